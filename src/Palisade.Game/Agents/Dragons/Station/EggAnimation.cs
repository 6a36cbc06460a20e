namespace Palisade.Game;

/// <summary>A marker for an egg in a scene. The cracking itself is played by <see cref="DragonAnimatorController"/>.</summary>
public sealed class EggAnimation : Component
{
    public void PlayPipAnimtion()
    {
    }
}
