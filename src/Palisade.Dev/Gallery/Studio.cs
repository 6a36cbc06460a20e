using Palisade.Desktop;
using Palisade.Desktop.Rendering;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>
/// Draws any host off screen, exactly as the game's window would. A process can have one at a time, on one thread.
/// </summary>
public sealed class Studio(ContentLibrary content) : IDisposable
{
    public const int UsualWidth = 540;

    private readonly GameWindow _window = GameWindow.OpenHidden();
    private readonly Canvas _canvas = new(content);

    public SceneRenderer Renderer => _canvas.Scene;

    public static void Save(SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        using var file = File.Create(path);
        using var pixels = picture.PeekPixels();
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }

    /// <summary>Draws a frame to its end without keeping it, for timing.</summary>
    /// <param name="reach">How wide the frame may be around the screen, as in a wider window, where the world goes on.</param>
    public void Paint(Host host, int width = UsualWidth, Camera? camera = null, bool whole = false, int reach = 0)
    {
        _canvas.Paint(host, width, (int)MathF.Round(width / Screen.Aspect), camera, whole, reach);
        _canvas.Finish();
    }

    /// <summary>The scene through a camera, the main one if none is given, with the UI over it.</summary>
    public SKBitmap Shoot(Host host, int width = UsualWidth, Camera? camera = null)
    {
        Paint(host, width, camera, whole: true);
        return _canvas.Read();
    }

    /// <summary>Whether a whole frame has been painted, which the window would show.</summary>
    public bool HasFrame => _canvas.HasFrame;

    /// <summary>The frame that the window would show: the last whole one that was painted.</summary>
    public SKBitmap Read() => _canvas.Read();

    public void Dispose()
    {
        _canvas.Dispose();
        _window.Dispose();
    }
}
