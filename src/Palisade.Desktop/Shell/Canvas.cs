using Palisade.Desktop.Rendering;
using Palisade.Desktop.Ui;
using Raylib_cs;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>
/// The game's frames in real pixels: the scene with the UI over it. A frame is painted apart and shown only when it is whole,
/// so that one that leaves out a screen, as the UI waits for it, is never seen: the last whole frame stays in its place.
/// Needs an open window.
/// </summary>
public sealed unsafe class Canvas : IDisposable
{
    private static readonly TimeSpan UiPatience = TimeSpan.FromMilliseconds(15);

    /// <summary>
    /// How many frames in a row may leave a screen out before one is shown all the same, so that a screen that never comes
    /// whole, such as a window whose panel is never filled, cannot hold the window still.
    /// </summary>
    private const int MostHeld = 30;

    private readonly UiPainter _ui;
    private readonly BarDressing _bars = new();
    private RenderTexture2D _painting, _target;
    private int _screenWidth, _paintingLeft, _held;

    public Canvas(ContentLibrary content)
    {
        Scene = new SceneRenderer(content);
        _ui = new UiPainter(Scene);
    }

    public SceneRenderer Scene { get; }

    /// <summary>The size of the frame shown.</summary>
    public (int Width, int Height) Size => (_target.Texture.Width, _target.Texture.Height);

    /// <summary>How far in from the shown frame's left edge the game's screen begins: the world may go on beside it.</summary>
    public int ScreenLeft { get; private set; }

    /// <summary>Whether a whole frame has been painted yet; until then there is nothing to show.</summary>
    public bool HasFrame => _target.Id != 0;

    /// <summary>Paints a frame, which is shown from now on if it is whole; says whether it was.</summary>
    /// <param name="camera">The host's main camera if none is given.</param>
    /// <param name="whole">Whether to wait for every new picture of the UI, as a screenshot must.</param>
    /// <param name="reach">
    /// How wide in pixels the frame may be, around the game's screen, so that the camera's world goes on beside it. A scene
    /// without a camera keeps to the screen.
    /// </param>
    public bool Paint(Host host, int width, int height, Camera? camera = null, bool whole = false, int reach = 0)
    {
        _ui.Patience = whole ? null : UiPatience;
        host.MakeCurrent();
        var eye = camera ?? Camera.Main;
        var frameWidth = eye is null ? width : Math.Max(width, reach);
        (_paintingLeft, _screenWidth) = ((frameWidth - width) / 2, width);
        if ((_painting.Texture.Width, _painting.Texture.Height) != (frameWidth, height))
        {
            Raylib.UnloadRenderTexture(_painting);
            _painting = Raylib.LoadRenderTexture(frameWidth, height);
        }

        Raylib.BeginTextureMode(_painting);
        if (eye is not null) Scene.Draw(eye, (_paintingLeft, width));
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        Scene.Meter?.Enter(Pass.Ui);
        _ui.Paint(host, width, height, _paintingLeft, frameWidth);
        Raylib.EndTextureMode();
        if (!_ui.IsWhole && ++_held <= MostHeld) return false;

        _held = 0;
        (_target, _painting, ScreenLeft) = (_painting, _target, _paintingLeft);
        return true;
    }

    /// <summary>Where the frame lies in a window whose game screen lies at a place.</summary>
    public Letterbox PlaceFor(Letterbox screen) => screen with { X = screen.X - ScreenLeft, Width = Size.Width };

    /// <summary>Lays a strip of text over the top of the frame shown.</summary>
    public void Warn(string message)
    {
        if (!HasFrame) return;
        Raylib.BeginTextureMode(_target);
        Notice.Draw(message, "", Size.Width, _screenWidth / 4, _ui.Fonts.TypefaceFor(message));
        Raylib.EndTextureMode();
    }

    /// <summary>The frame shown; before there is one, the frame painted last.</summary>
    public SKBitmap Read()
    {
        var frame = HasFrame ? _target : _painting;
        // Blending leaves holes in the alpha channel that a window ignores and a file would not.
        using var state = new BorrowedState();
        Gl.BindFramebuffer(Gl.Framebuffer, frame.Id);
        Gl.ColorMask(0, 0, 0, 1);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBit);
        Gl.WriteColor(true);
        return RenderTarget.Read(frame.Id, frame.Texture.Width, frame.Texture.Height, SKAlphaType.Opaque);
    }

    /// <summary>Waits until the frame is really drawn, for timing it.</summary>
    public void Finish() => Gl.Finish();

    public void Dispose()
    {
        _ui.Dispose();
        _bars.Dispose();
        Scene.Dispose();
        Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadRenderTexture(_painting);
    }

    /// <summary>Puts the frame in its place in the window, around the game's screen, over the dressed bars around it.</summary>
    internal void CopyToWindow(Letterbox screen, int windowWidth, int windowHeight)
    {
        var place = PlaceFor(screen);
        _bars.Draw(place, windowWidth, windowHeight);
        Gl.Copy(_target.Id, 0, Size.Width, Size.Height, Gl.ColorBit, place.X, windowHeight - place.Y - place.Height);
    }
}
