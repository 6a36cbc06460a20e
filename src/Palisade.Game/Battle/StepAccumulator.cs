namespace Palisade.Game;

/// <summary>Paces a service that has its own step length: at most one step per fixed step, the remainder carried over.</summary>
public sealed class StepAccumulator
{
    private float _deltaTime;

    public bool Advance(float elapsed, float stepLength)
    {
        _deltaTime += elapsed;
        if (_deltaTime <= stepLength) return false;

        _deltaTime -= stepLength;
        return true;
    }
}
