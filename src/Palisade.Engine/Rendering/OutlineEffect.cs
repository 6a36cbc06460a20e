namespace Palisade.Engine;

/// <summary>On a camera: how the <see cref="Outline"/>s in its view look.</summary>
public sealed class OutlineEffect : Component
{
    /// <summary>The colour for outlines whose owner has no wish of its own.</summary>
    public Color DefaultColor { get; set; } = Color.White;

    /// <summary>Takes "_Intensity".</summary>
    public Material BlurMaterial { get; } = new("outline", "outline");
}
