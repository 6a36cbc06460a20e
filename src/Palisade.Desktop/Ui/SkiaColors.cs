using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Converts the engine's colours for the rasteriser.</summary>
internal static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
