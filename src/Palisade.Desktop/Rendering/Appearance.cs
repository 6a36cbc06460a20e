namespace Palisade.Desktop.Rendering;

/// <summary>What is remembered of one renderer from frame to frame: its look, and how long it has stood still.</summary>
internal sealed class Appearance
{
    private const int FramesToSettle = 150;

    private (Material?, int, int) _source;
    private int? _pose;
    private int _restless;

    public Look Look { get; private set; } = new(Shading.Scenery);

    public int LookId { get; private set; }

    public Vector4 Tint { get; private set; }

    public void Refresh(Material material, MaterialProperties overrides, TextureCache textures)
    {
        var source = (material, material.Version, overrides.Version);
        if (source == _source) return;

        _source = source;
        (Look, Tint) = new MaterialReader(material, overrides, textures).Read();
        LookId = Look.GetHashCode();
    }

    /// <summary>Takes this frame's fingerprint of the renderer's meshes and matrices.</summary>
    public bool IsStill(int pose)
    {
        _restless = pose != (_pose ?? pose) ? FramesToSettle : Math.Max(_restless - 1, 0);
        _pose = pose;
        return _restless == 0;
    }
}
