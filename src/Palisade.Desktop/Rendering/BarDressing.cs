using Raylib_cs;

namespace Palisade.Desktop.Rendering;

/// <summary>
/// Fills the window around the game's picture with the picture itself, spread to the window's edges, blurred and dimmed,
/// with a soft shadow where the picture stands on it. Only the window's pixels change: the game sees none of it.
/// </summary>
internal sealed unsafe class BarDressing : IDisposable
{
    // Each step halves the picture, averaging four pixels into one; the last is this many times smaller than the window.
    private const int Steps = 6;
    private const int Coarsest = 1 << Steps;

    private static readonly Raylib_cs.Color Dim = new(30, 18, 12, 165), Shadow = new(14, 8, 5, 230), Clear = new(18, 10, 6, 0);

    private readonly RenderTexture2D[] _steps = new RenderTexture2D[Steps];
    private (int Width, int Height) _window;

    /// <summary>Draws the dressing into the window's framebuffer, which stays bound.</summary>
    /// <param name="canvas">The framebuffer that holds the game's picture.</param>
    /// <param name="size">The picture's size, which is the place's unless the window has just changed.</param>
    public void Draw(uint canvas, (int Width, int Height) size, Letterbox place, int windowWidth, int windowHeight)
    {
        if (place.Width >= windowWidth && place.Height >= windowHeight) return;

        Resize(windowWidth, windowHeight);

        // The picture scaled to cover the whole window, cut to the window's shape.
        var (coverWidth, coverHeight) = CoverOf(size.Width, size.Height, windowWidth, windowHeight);
        var (left, bottom) = ((size.Width - coverWidth) / 2, (size.Height - coverHeight) / 2);
        var first = _steps[0].Texture;
        Blit(canvas, _steps[0].Id, (left, bottom, left + coverWidth, bottom + coverHeight), (first.Width, first.Height));
        for (var step = 1; step < Steps; step++)
        {
            var (from, to) = (_steps[step - 1], _steps[step]);
            Blit(from.Id, to.Id, (0, 0, from.Texture.Width, from.Texture.Height), (to.Texture.Width, to.Texture.Height));
        }

        Shade(_steps[^1], place, windowWidth);

        // Up again one halving at a time, so that the squares of the smallest picture melt into each other.
        for (var step = Steps - 1; step > 0; step--)
        {
            var (from, to) = (_steps[step], _steps[step - 1]);
            Blit(from.Id, to.Id, (0, 0, from.Texture.Width, from.Texture.Height), (to.Texture.Width, to.Texture.Height));
        }

        Blit(_steps[0].Id, 0, (0, 0, first.Width, first.Height), (windowWidth, windowHeight));
    }

    public void Dispose()
    {
        foreach (var step in _steps) Raylib.UnloadRenderTexture(step);
    }

    private static (int Width, int Height) CoverOf(int width, int height, int windowWidth, int windowHeight)
    {
        var aspect = (float)windowWidth / windowHeight;
        return width / (float)height < aspect
            ? (width, Math.Max(1, (int)MathF.Round(width / aspect)))
            : (Math.Max(1, (int)MathF.Round(height * aspect)), height);
    }

    private static void Blit(uint from, uint to, (int X0, int Y0, int X1, int Y1) source, (int Width, int Height) target)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, from);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, to);
        Gl.BlitFramebuffer(
            source.X0, source.Y0, source.X1, source.Y1, 0, 0, target.Width, target.Height, Gl.ColorBit, Gl.Linear);
        Gl.BindFramebuffer(Gl.Framebuffer, to);
    }

    /// <summary>Dims the smallest picture and darkens it towards the game's edges, where the picture casts its shadow.</summary>
    private static void Shade(RenderTexture2D smallest, Letterbox place, int windowWidth)
    {
        var (width, height) = (smallest.Texture.Width, smallest.Texture.Height);
        var scale = (float)width / windowWidth;
        var (left, right) = ((int)MathF.Floor(place.X * scale), (int)MathF.Ceiling((place.X + place.Width) * scale));
        var reach = Math.Max(2, width / 10);
        Raylib.BeginTextureMode(smallest);
        Raylib.DrawRectangle(0, 0, width, height, Dim);
        Raylib.DrawRectangleGradientH(left - reach, 0, reach, height, Clear, Shadow);
        Raylib.DrawRectangleGradientH(right, 0, reach, height, Shadow, Clear);

        // The outer edges darken too, so that the eye stays in the middle.
        Raylib.DrawRectangleGradientH(0, 0, reach * 2, height, Shadow, Clear);
        Raylib.DrawRectangleGradientH(width - reach * 2, 0, reach * 2, height, Clear, Shadow);
        Raylib.EndTextureMode();
    }

    private void Resize(int windowWidth, int windowHeight)
    {
        if (_window == (windowWidth, windowHeight)) return;

        _window = (windowWidth, windowHeight);
        for (var step = 0; step < Steps; step++)
        {
            Raylib.UnloadRenderTexture(_steps[step]);
            var shrink = Coarsest >> (Steps - 1 - step);
            _steps[step] = Raylib.LoadRenderTexture(Math.Max(1, windowWidth / shrink), Math.Max(1, windowHeight / shrink));
        }
    }
}
