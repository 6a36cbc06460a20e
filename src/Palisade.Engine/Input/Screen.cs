namespace Palisade.Engine;

/// <summary>The screen as the game sees it, whatever the window's size. Its origin is bottom left and y runs up.</summary>
public static class Screen
{
    public const int Width = 750;
    public const int Height = 1334;
    public const float Aspect = (float)Width / Height;

    /// <summary>
    /// The widest shape in which a window shows the world: the same view, reaching further to the sides than the screen.
    /// </summary>
    public const float WidestAspect = 2;

    /// <summary>How far left of the screen, in its pixels, the widest window's world begins; it ends as far right of it.</summary>
    public const float WidestOverhang = (Height * WidestAspect - Width) / 2;

    /// <summary>Turns a screen point into a UI point (y runs down), or back.</summary>
    public static Vector2 FlipY(Vector2 point) => new(point.X, Height - point.Y);
}
