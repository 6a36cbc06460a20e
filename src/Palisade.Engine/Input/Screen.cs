namespace Palisade.Engine;

/// <summary>The screen as the game sees it, whatever the window's size. Its origin is bottom left and y runs up.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;
    public const float Aspect = (float)Width / Height;

    /// <summary>Turns a screen point into a UI point (y runs down), or back.</summary>
    public static Vector2 FlipY(Vector2 point) => new(point.X, Height - point.Y);
}
