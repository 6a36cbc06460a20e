using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop.Rendering;

/// <summary>
/// Fills the window around the game's picture with <see cref="BarBackdrop"/>. Only the window's pixels change: the game
/// sees none of it. The backdrop is painted once for each size of the window and then only copied.
/// </summary>
internal sealed unsafe class BarDressing : IDisposable
{
    private RenderTexture2D _backdrop;
    private (int Width, int Height, Letterbox Place) _paintedFor;

    /// <summary>Draws the dressing into the window's framebuffer, which stays bound.</summary>
    public void Draw(Letterbox place, int windowWidth, int windowHeight)
    {
        if (place.Width >= windowWidth && place.Height >= windowHeight) return;

        if (_paintedFor != (windowWidth, windowHeight, place)) Repaint(place, windowWidth, windowHeight);
        Gl.BindFramebuffer(Gl.ReadFramebuffer, _backdrop.Id);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, 0);

        // Only the bars: the picture covers the rest. Rows count from the bottom here.
        var (right, top) = (place.X + place.Width, windowHeight - place.Y);
        Copy(0, 0, place.X, windowHeight);
        Copy(right, 0, windowWidth, windowHeight);
        Copy(place.X, top, right, windowHeight);
        Copy(place.X, 0, right, top - place.Height);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    private static void Copy(int x0, int y0, int x1, int y1)
    {
        if (x1 > x0 && y1 > y0) Gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, Gl.ColorBit, Gl.Nearest);
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_backdrop);

    private void Repaint(Letterbox place, int windowWidth, int windowHeight)
    {
        _paintedFor = (windowWidth, windowHeight, place);
        Raylib.UnloadRenderTexture(_backdrop);
        _backdrop = Raylib.LoadRenderTexture(windowWidth, windowHeight);
        using var painted = new SKBitmap(windowWidth, windowHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        BarBackdrop.Paint(painted, place);
        var texture = Raylib.LoadTextureFromImage(Bitmaps.AsImage(painted));
        Raylib.BeginTextureMode(_backdrop);
        Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
        Raylib.UnloadTexture(texture);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }
}
