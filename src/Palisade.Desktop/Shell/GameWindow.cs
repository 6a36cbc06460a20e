using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Palisade.Desktop.Rendering;
using Raylib_cs;

namespace Palisade.Desktop;

/// <summary>The native window and its OpenGL context. A process has one at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Palisade";
    private const int UsualWidth = 540, UsualHeight = 960, IconSize = 128;
    private const float ShareOfMonitor = 0.89f;

    private readonly X11WindowLoss? _loss;

    private GameWindow(
        (int Width, int Height)? size, ConfigFlags flags, delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void> onWarning)
    {
        if (!HasDisplay) throw new StartupException("There is no display to open the game's window on.");

        NativeHeap.KeepFreedMemory();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(onWarning);
        // The other systems measure windows in real pixels already.
        Raylib.SetConfigFlags(OperatingSystem.IsMacOS() ? flags | ConfigFlags.HighDpiWindow : flags);
        Raylib.InitWindow(size?.Width ?? UsualWidth, size?.Height ?? UsualHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (OperatingSystem.IsLinux()) _loss = new X11WindowLoss();
        if (size is null) SuitMonitor();
    }

    public static bool HasDisplay => !OperatingSystem.IsLinux() || X11.CanConnect();

    /// <summary>The player asked to close the window, or it is gone.</summary>
    public bool IsClosing => Raylib.WindowShouldClose() || _loss is { IsLost: true };

    /// <summary>On Linux the process can be ended without a close when the display goes; this is then done first.</summary>
    public void BeforeForcedEnd(Action last) => _loss?.BeforeForcedEnd = last;

    public bool HasFocus => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    public Letterbox Picture => Letterbox.In(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Where the world may be drawn: the picture's place and, in a wider window, beside it.</summary>
    public Letterbox WorldBand => Picture.Widened(Raylib.GetRenderWidth());

    public static GameWindow Open((int Width, int Height)? size) => new(size, ConfigFlags.ResizableWindow, &ExplainFailure);

    /// <summary>A window that is never shown, for drawing off screen.</summary>
    public static GameWindow OpenHidden() => new((64, 64), ConfigFlags.HiddenWindow, &ExplainFailure);

    /// <summary>A window for a last word. If it cannot open, the process ends with its exit code and says no more.</summary>
    internal static GameWindow OpenForRefusal(int width, int height) => new((width, height), 0, &GiveUp);

    public void SetIcon(ContentLibrary content)
    {
        using var drawn = SvgPicture.Draw(content, "icons/app_icon.svg", IconSize);
        using var straight = new SkiaSharp.SKBitmap(drawn.Info.WithAlphaType(SkiaSharp.SKAlphaType.Unpremul));
        using var pixels = drawn.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        Raylib.SetWindowIcon(Bitmaps.AsImage(straight));
    }

    /// <summary>Shows a canvas around the game's picture, with dressed bars where nothing is drawn.</summary>
    public void Present(Canvas canvas)
    {
        var place = Picture;
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.ClearColor(0.09f, 0.06f, 0.05f, 1);
        Gl.Clear(Gl.ColorBit);
        canvas.CopyToWindow(place, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Raylib.CloseWindow();
        _loss?.Dispose();
    }

    private static void SuitMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y <= 0) return;

        var scale = OperatingSystem.IsMacOS() ? 1 : MathF.Max(Raylib.GetWindowScaleDPI().Y, 1);
        var height = (int)MathF.Min(UsualHeight * scale, room.Y * ShareOfMonitor);
        var size = new Vector2(MathF.Round(height * Screen.Aspect), height);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    // The window library carries on after failing to open a window, and crashes; its warning is the only chance to stop in order.
    private static bool IsFatal(sbyte* warning, sbyte* arguments)
    {
        const int NoOpenGl = 65542, VersionTooOld = 65543, NoPixelFormat = 65545;
        if (Raylib.IsWindowReady()) return false;

        var text = Logging.GetLogMessage((nint)warning, (nint)arguments);
        return text.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
            || new[] { NoOpenGl, VersionTooOld, NoPixelFormat }.Any(code => text.StartsWith($"GLFW: Error: {code}", StringComparison.Ordinal));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ExplainFailure(int level, sbyte* warning, sbyte* arguments)
    {
        if (!IsFatal(warning, arguments)) return;

        const string Sentence = "The game needs OpenGL 3.3, which this display's graphics driver does not offer.";
        Console.Error.WriteLine(Sentence);
        // Elsewhere a window of the game's own would need the very OpenGL that is missing.
        if (OperatingSystem.IsWindows()) Win32.Tell(Sentence);
        Environment.Exit(1);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void GiveUp(int level, sbyte* warning, sbyte* arguments)
    {
        if (IsFatal(warning, arguments)) Environment.Exit(Environment.ExitCode);
    }
}
