namespace Palisade.Engine;

/// <summary>A shape that rays can hit. A trigger also tells its object's components who enters and leaves it.</summary>
public abstract class Collider : Component
{
    public Vector3 Center { get; set; }
    public bool IsTrigger { get; set; }

    public abstract Bounds WorldBounds { get; }

    internal List<Collider> Inside => field ??= [];

    /// <summary>How far along the ray it enters the shape; false when it misses or starts inside.</summary>
    internal abstract bool Intersect(in Ray ray, out float distance);
}
