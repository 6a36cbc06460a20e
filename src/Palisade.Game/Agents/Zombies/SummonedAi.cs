namespace Palisade.Game.AI;

/// <summary>The goblin boss's minion: an ordinary zombie that first rises out of the ground.</summary>
public sealed class SummonedAi : ZombieAI
{
    private const float RisePerStep = 0.06f;

    private bool _isInOutShow;

    public override void Init(ZombieData data)
    {
        base.Init(data);
        CanBeFind = false;
        _isInOutShow = true;
        Animation.Stop();
    }

    public override void Move()
    {
        if (!_isInOutShow)
        {
            base.Move();
            return;
        }

        Animation.Play(nameof(AnimateMode.Idle));

        // Not a distance: a minion called by a boss that hovers must stop rising as well.
        _isInOutShow = Position.Y < -RisePerStep / 2;
        if (_isInOutShow) Position += Vector3.Up * RisePerStep;
        else CanBeFind = !IsMoveBack;
    }
}
