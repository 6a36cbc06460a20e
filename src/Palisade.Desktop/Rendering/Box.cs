/*
 * Box arithmetic for bounding geometry, grown from Empty point by point or box by box.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>An axis-aligned volume.</summary>
public readonly record struct Box(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Reversed extremes, so the first point added becomes both corners.
    /// </summary>
    public static Box Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public bool IsEmpty => Min.X > Max.X;

    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Box With(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Box With(Box other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Box Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>
    /// The union is unchanged only when the other box adds nothing; touching faces count as held.
    /// </summary>
    public bool Holds(Box other) => With(other) == this;

    public Box Transformed(in Matrix4x4 matrix)
    {
        // Size overflows for the reversed extremes.
        if (IsEmpty) return this;

        var (center, half) = (Vector3.Transform(Center, matrix), Size / 2);
        // Absolute rows add up the furthest reach of any corner.
        var reach = (Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z)
            .AsVector3();
        return new Box(center - reach, center + reach);
    }
}
