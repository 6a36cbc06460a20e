using Palisade.Desktop.Rendering;
using Palisade.Desktop.Ui;
using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>One frame of the game in real pixels: the scene with the UI over it. Needs an open window.</summary>
public sealed unsafe class Canvas : IDisposable
{
    private static readonly TimeSpan UiPatience = TimeSpan.FromMilliseconds(15);

    private readonly UiPainter _ui;
    private readonly BarDressing _bars = new();
    private RenderTexture2D _target;
    private int _screenWidth;

    public Canvas(ContentLibrary content)
    {
        Scene = new SceneRenderer(content);
        _ui = new UiPainter(Scene);
    }

    public SceneRenderer Scene { get; }

    public (int Width, int Height) Size => (_target.Texture.Width, _target.Texture.Height);

    /// <summary>How far in from the frame's left edge the game's screen begins: the world may go on beside it.</summary>
    public int ScreenLeft { get; private set; }

    /// <param name="camera">The host's main camera if none is given.</param>
    /// <param name="whole">Whether to wait for every new picture of the UI, as a screenshot must.</param>
    /// <param name="reach">
    /// How wide in pixels the frame may be, around the game's screen, so that the camera's world goes on beside it. A scene
    /// without a camera keeps to the screen.
    /// </param>
    public void Paint(Host host, int width, int height, Camera? camera = null, bool whole = false, int reach = 0)
    {
        _ui.Patience = whole ? null : UiPatience;
        host.MakeCurrent();
        var eye = camera ?? Camera.Main;
        var frameWidth = eye is null ? width : Math.Max(width, reach);
        (ScreenLeft, _screenWidth) = ((frameWidth - width) / 2, width);
        if (Size != (frameWidth, height))
        {
            Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(frameWidth, height);
        }

        Raylib.BeginTextureMode(_target);
        if (eye is not null) Scene.Draw(eye, (ScreenLeft, width));
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        Scene.Meter?.Enter(Pass.Ui);
        _ui.Paint(host, width, height, ScreenLeft, frameWidth);
        Raylib.EndTextureMode();
    }

    /// <summary>Where the frame lies in a window whose game screen lies at a place.</summary>
    public Letterbox PlaceFor(Letterbox screen) => screen with { X = screen.X - ScreenLeft, Width = Size.Width };

    /// <summary>Lays a strip of text over the top of the frame.</summary>
    public void Warn(string message)
    {
        Raylib.BeginTextureMode(_target);
        Notice.Draw(message, "", Size.Width, _screenWidth / 4, _ui.Fonts.TypefaceFor(message));
        Raylib.EndTextureMode();
    }

    public SKBitmap Read()
    {
        // Blending leaves holes in the alpha channel that a window ignores and a file would not.
        using var state = new BorrowedState();
        Gl.BindFramebuffer(Gl.Framebuffer, _target.Id);
        Gl.ColorMask(0, 0, 0, 1);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBit);
        Gl.WriteColor(true);
        return RenderTarget.Read(_target.Id, Size.Width, Size.Height, SKAlphaType.Opaque);
    }

    /// <summary>Waits until the frame is really drawn, for timing it.</summary>
    public void Finish() => Gl.Finish();

    public void Dispose()
    {
        _ui.Dispose();
        _bars.Dispose();
        Scene.Dispose();
        Raylib.UnloadRenderTexture(_target);
    }

    /// <summary>Puts the frame in its place in the window, around the game's screen, over the dressed bars around it.</summary>
    internal void CopyToWindow(Letterbox screen, int windowWidth, int windowHeight)
    {
        var place = PlaceFor(screen);
        _bars.Draw(place, windowWidth, windowHeight);
        Gl.Copy(_target.Id, 0, Size.Width, Size.Height, Gl.ColorBit, place.X, windowHeight - place.Y - place.Height);
    }
}
