namespace Palisade.Desktop.Rendering;

/// <summary>The cuts of one mesh that the passes draw.</summary>
internal enum MeshForm
{
    Surface,

    /// <summary>With shared corners and rounded normals, for contours.</summary>
    Hull,

    /// <summary>For a figure that is small in the picture: slightly simplified, and with one colour to a facet.</summary>
    SmallSurface,
    SmallHull,

    /// <summary>Of a figure, only its bulk.</summary>
    Shadow,
}
