using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>Hands rasterised pictures to the window library.</summary>
internal static unsafe class Bitmaps
{
    /// <summary>The image shares the bitmap's pixels.</summary>
    public static Image AsImage(SKBitmap rgba) => new()
    {
        Data = (void*)rgba.GetPixels(),
        Width = rgba.Width,
        Height = rgba.Height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
