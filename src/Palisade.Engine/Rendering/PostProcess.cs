namespace Palisade.Engine;

/// <summary>On a camera: the grading of its picture.</summary>
public sealed class PostProcess : Component
{
    public PostProfile Profile { get; set; } = new();

    /// <summary>The layer that the profile counts as being on.</summary>
    public int ProfileLayer { get; set; } = 8;

    /// <summary>The layers whose profiles this camera heeds; a weak device leaves the profile's layer out.</summary>
    public int VolumeMask { get; set; } = Layers.All;

    public bool Applies => (VolumeMask & (1 << ProfileLayer)) != 0;
}
