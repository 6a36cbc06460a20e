namespace Palisade.Engine;

/// <summary>A renderer whose colours a clip can fade or shade without a material of its own.</summary>
public abstract class TintedRenderer : Renderer, IDrawable
{
    /// <summary>Multiplies every colour. Copies that differ only in this are still drawn together.</summary>
    public Color Tint { get; set; } = Color.White;

    public abstract void Draw(DrawList list);
}
