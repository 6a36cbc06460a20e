namespace Palisade.Desktop.Rendering;

/// <summary>One copy of a mesh or, with no mesh, a run of sprite triangles.</summary>
internal readonly record struct DrawItem
{
    public GpuMesh? Mesh { get; init; }

    /// <summary>The first of its matrices, or of its sprite vertices, in the frame's draw list.</summary>
    public int First { get; init; }

    public int SpriteVertices { get; init; }

    public required Look Look { get; init; }

    /// <summary>Equal for equal looks, and cheaper to compare.</summary>
    public int LookId { get; init; }

    public Vector4 Tint { get; init; }

    /// <summary>Figures are small enough to be lit by the lamps as a whole.</summary>
    public Vector3 LampLight { get; init; }

    public Vector4 Outline { get; init; }

    public float Distance { get; init; }

    public bool IsMirrored { get; init; }

    /// <summary>Whether it is a figure so small in the picture that its cheaper forms look the same.</summary>
    public bool IsSmall { get; init; }

    public bool BatchesWith(in DrawItem other) =>
        Mesh == other.Mesh && LookId == other.LookId && IsMirrored == other.IsMirrored && Outline == other.Outline
        && IsSmall == other.IsSmall;
}
