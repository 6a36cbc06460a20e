namespace Palisade.Game.AI;

/// <summary>The short look ahead with which walkers avoid their own kind.</summary>
internal static class Steering
{
    /// <summary>For how many steps a walker keeps the heading of a dodge.</summary>
    public const int DodgeSteps = 3;

    private const float StartBehind = 0.5f;
    private const float Reach = 3;

    /// <summary>The nearest object along a heading. The ray starts inside the walker, and so misses it.</summary>
    public static SceneObject? Probe(SceneObject walker, Vector3 heading, int mask) =>
        Physics.Cast(new Ray(walker.Position - walker.Forward * StartBehind, heading), out var hit, Reach, mask)
            ? hit.Object
            : null;
}
