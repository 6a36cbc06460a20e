namespace Palisade.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    public bool Overlaps(Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>The smallest box along the axes that holds this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(m.X.AsVector3()) * Extents.X + Vector3.Abs(m.Y.AsVector3()) * Extents.Y
            + Vector3.Abs(m.Z.AsVector3()) * Extents.Z);
}
