using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>What a widget inherits from those around it when it is drawn.</summary>
/// <param name="ToPixels">From the widget's coordinates to the canvas; not affine under a turn.</param>
/// <param name="Tint">Straight colour and alpha.</param>
/// <param name="Clip">In pixels.</param>
internal readonly record struct Pen(Matrix4x4 ToPixels, Vector4 Tint, SKRect Clip)
{
    public bool Gray { get; init; }

    public Engine.Ui.Blend Blend { get; init; }

    /// <summary>The box of a hole in pixels, and the radius of its corners; a negative radius makes it an ellipse.</summary>
    public (SKRect Box, float Radius)? Hole { get; init; }

    public bool HasPerspective => ToPixels.M14 != 0 || ToPixels.M24 != 0;

    /// <summary>Pixels to a unit, along the axis that is stretched most.</summary>
    public float Magnification =>
        MathF.Max(new Vector2(ToPixels.M11, ToPixels.M12).Length(), new Vector2(ToPixels.M21, ToPixels.M22).Length());

    public Pen Within(Matrix3x2 transform) => this with { ToPixels = new Matrix4x4(transform) * ToPixels };

    public Vector2 Map(Vector2 point)
    {
        var mapped = Vector4.Transform(point, ToPixels);
        return new Vector2(mapped.X, mapped.Y) / mapped.W;
    }

    /// <summary>The upright box, in pixels, around a rectangle.</summary>
    public SKRect Map(SKRect area)
    {
        var (a, b) = (Map(new Vector2(area.Left, area.Top)), Map(new Vector2(area.Right, area.Top)));
        var (c, d) = (Map(new Vector2(area.Left, area.Bottom)), Map(new Vector2(area.Right, area.Bottom)));
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        return new SKRect(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Moves the origin onto a whole pixel, which keeps an unscaled sprite sharp.</summary>
    public Pen Snapped() =>
        this with { ToPixels = ToPixels with { M41 = MathF.Round(ToPixels.M41), M42 = MathF.Round(ToPixels.M42) } };
}
