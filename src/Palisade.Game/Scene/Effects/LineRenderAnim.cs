namespace Palisade.Game;

/// <summary>Runs a texture along its renderer.</summary>
public sealed class LineRenderAnim : TextureScroller
{
    public int uvSpeed { get; set; } = 3;

    protected override void OnFrame() => Scroll(uvSpeed);
}
