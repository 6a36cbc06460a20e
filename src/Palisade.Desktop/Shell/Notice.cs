using System.Diagnostics;
using Raylib_cs;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Palisade.Desktop;

/// <summary>Tells the player something without the game's UI, which may be the very thing that failed to load.</summary>
internal static class Notice
{
    private const int AloneWidth = 620, AloneHeight = 280;

    /// <summary>A script that starts the game with a display must not hang on its refusal.</summary>
    private static readonly TimeSpan AloneFor = TimeSpan.FromSeconds(8);

    private static readonly SKColor Parchment = new(0xf6, 0xe7, 0xc1), Ink = new(0x2a, 0x1c, 0x14);

    /// <summary>
    /// Shows a message in a window of its own: the system's message box on Windows, elsewhere one of the game's own for a
    /// while, if one can be opened.
    /// </summary>
    public static void ShowAlone(string message, int exitCode)
    {
        if (OperatingSystem.IsWindows())
        {
            Win32.Tell(message);
            return;
        }

        if (!GameWindow.HasDisplay) return;

        Environment.ExitCode = exitCode;
        using var window = GameWindow.OpenForRefusal(AloneWidth, AloneHeight);
        var shown = Stopwatch.StartNew();
        Show(window, message, () => $"Click to close; it closes by itself in {Math.Ceiling((AloneFor - shown.Elapsed).TotalSeconds):0} s.",
            () => shown.Elapsed > AloneFor);
    }

    /// <summary>Fills the window with a message until a click or a key.</summary>
    public static void Show(GameWindow window, string message, string hint, Func<bool> enough) =>
        Show(window, message, () => hint, enough);

    private static void Show(GameWindow window, string message, Func<string> hint, Func<bool> enough)
    {
        while (!enough() && !window.IsClosing && !InputReader.PollForAnyPress())
        {
            Raylib.BeginDrawing();
            Draw(message, hint(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.SwapScreenBuffer();
            Thread.Sleep(50);
        }
    }

    /// <param name="typeface">One that has the message's letters; the system's usual one if none is given.</param>
    public static void Draw(string message, string hint, int width, int height, SKTypeface? typeface = null)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(typeface ?? SKTypeface.Default, Math.Clamp(width / 26f, 10, 40));
        using var shaper = new SKShaper(font.Typeface);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.Clear(Parchment);

        List<string> lines = [.. Wrap(message, font, width * 0.88f), .. hint.Length > 0 ? ["", hint] : Array.Empty<string>()];
        var top = (height - lines.Count * font.Spacing) / 2 + font.Size;
        foreach (var (row, line) in lines.Index())
        {
            // Shaped, so that joined scripts join and right-to-left ones read the right way.
            canvas.DrawShapedText(shaper, line, width / 2f, top + row * font.Spacing, SKTextAlign.Center, font, ink);
        }

        var texture = Raylib.LoadTextureFromImage(Bitmaps.AsImage(bitmap));
        Raylib.DrawTexture(texture, 0, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
    }

    private static IEnumerable<string> Wrap(string text, SKFont font, float width)
    {
        while (text.Length > 0)
        {
            var fits = Math.Max(font.BreakText(text, width), 1);
            if (fits < text.Length && text.LastIndexOf(' ', fits) is > 0 and var space) fits = space;
            yield return text[..fits];
            text = text[fits..].TrimStart();
        }
    }
}
