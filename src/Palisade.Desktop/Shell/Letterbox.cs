namespace Palisade.Desktop;

/// <summary>Where the game's picture lies in a window, in pixels from its top left.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public static Letterbox In(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        var width = Math.Max(1, (int)MathF.Round(Screen.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(Screen.Height * scale));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>
    /// The band of a window at the picture's height over which the world is drawn: the window's whole width, up to the widest
    /// shape in which the world is shown, around the picture. The picture's own place in a window of its shape or taller.
    /// </summary>
    public Letterbox Widened(int windowWidth)
    {
        var width = Math.Clamp(windowWidth, Width, Math.Max(Width, (int)MathF.Round(Height * Screen.WidestAspect)));
        return this with { X = X - (width - Width) / 2, Width = width };
    }

    /// <summary>The game's screen point under a pixel of the window; off the screen for a pixel in the bars.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        Screen.FlipY(new Vector2((pixel.X - X) * Screen.Width / Width, (pixel.Y - Y) * Screen.Height / Height));
}
