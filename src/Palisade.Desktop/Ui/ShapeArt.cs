/*
 * Paints one styled shape from back to front, in coordinates that start at the box's top left
 * corner. Draw has Outline build one path, pulled in by half the stroke so that a box's outline
 * ends at its edge, and passes it to each layer except the shine, which asks for a smaller one.
 * Blur serves glow, shadow and, through ShadeEdge, the inner shading. Bounds tells the caller how
 * much room the soft layers need around the box.
 */
using Palisade.Engine.Ui;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Paints a shape: halo and shadow, fill, inner shading, shine, outline.</summary>
internal sealed class ShapeArt(ShapeStyle style, Vector2 size) : IArt
{
    private readonly SKRect _box = SKRect.Create(size.X, size.Y);

    public SKRect Bounds
    {
        get
        {
            // A blur is given room for 3.2 times its sigma, and sigma is half the style's value. A
            // shadow of 10 drops by 10 and spreads by 16, hence 26.
            var margin = MathF.Max(style.Glow * 1.6f, style.Shadow * 2.6f);
            return SKRect.Inflate(_box, margin, margin);
        }
    }

    public void Draw(SKCanvas canvas)
    {
        using var path = Outline(style.Outline / 2);
        if (style.Glow > 0) Blur(canvas, path, style.GlowColor.ToSkia(), style.Glow / 2, 0);
        if (style.Shadow > 0) Blur(canvas, path, SKColors.Black.WithAlpha(110), style.Shadow / 2, style.Shadow);
        if (style.Fill.Items.Count > 0)
        {
            Fill(canvas, path, [.. style.Fill.Items.Select(color => color.ToSkia())], style.Gradient, _box);
        }

        canvas.Save();
        // The inner layers paint beyond the shape and rely on this clip. It is lifted before the
        // stroke, whose outer half lies outside the path.
        canvas.ClipPath(path, antialias: true);
        // The stroke later hides the first half of its width, so the shading reaches that much
        // further: a well of 6 under an outline of 4 slides by 8.
        if (style.Well > 0) ShadeEdge(canvas, path, style.Well + style.Outline / 2, style.Well / 3);
        if (style.Lip > 0) ShadeEdge(canvas, path, -style.Lip - style.Outline / 2, 0);
        if (style.Gloss > 0) Shine(canvas);
        canvas.Restore();

        if (style.Outline <= 0) return;
        using var stroke = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = style.Outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        stroke.Color = style.OutlineColor.ToSkia();
        canvas.DrawPath(path, stroke);
    }

    private static void Fill(SKCanvas canvas, SKPath path, SKColor[] colors, Gradient gradient, SKRect box)
    {
        // The radial gradient is made in a unit square and stretched, so a box of 200 by 100 gets
        // an ellipse with radii 100 and 50.
        using var shader = colors.Length == 1 ? SKShader.CreateColor(colors[0]) : gradient switch
        {
            Gradient.Radial => SKShader.CreateRadialGradient(new SKPoint(0.5f, 0.5f), 0.5f, colors, null, SKShaderTileMode.Clamp,
                SKMatrix.CreateScale(box.Width, box.Height)),
            Gradient.Across => SKShader.CreateLinearGradient(
                box.Location, new SKPoint(box.Right, box.Top), colors, SKShaderTileMode.Clamp),
            _ => SKShader.CreateLinearGradient(box.Location, new SKPoint(box.Left, box.Bottom), colors, SKShaderTileMode.Clamp),
        };
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    private static void Blur(SKCanvas canvas, SKPath path, SKColor color, float sigma, float drop)
    {
        // With no filter the edge stays sharp, which the lip relies on.
        using var blur = sigma > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) : null;
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = blur };
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>Darkens what the shape would uncover if it slid down by a distance, or up by a negative one.</summary>
    private static void ShadeEdge(SKCanvas canvas, SKPath path, float distance, float sigma)
    {
        // The inverse fill covers everything but the shape, so sliding it down lets it in over the
        // top edge. The copy keeps the caller's path unchanged.
        using var outside = new SKPath(path) { FillType = SKPathFillType.InverseWinding };
        Blur(canvas, outside, new SKColor(92, 40, 0, 70), sigma, distance);
    }

    private void Shine(SKCanvas canvas)
    {
        var inset = style.Outline + Math.Clamp(size.Y * 0.05f, 2, 4);
        // The shine covers just under half of the height left inside, up to 56: height 60, outline
        // 2 and lip 4 give an inset of 5 and a shine of about 22.
        var upper = new SKRect(0, inset, size.X, inset + MathF.Min((size.Y - inset * 2 - style.Lip) * 0.48f, 56));
        using var inner = Outline(inset);
        // This cuts the inner shape off where the gradient ends, and holds until Draw restores the
        // canvas.
        canvas.ClipRect(upper with { Top = 0 }, antialias: true);
        SKColor[] whites = [new Color(1, 1, 1, style.Gloss).ToSkia(), new Color(1, 1, 1, style.Gloss * 0.27f).ToSkia()];
        Fill(canvas, inner, whites, Gradient.Down, upper);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose of it.
    /// </summary>
    private SKPath Outline(float inset)
    {
        var box = SKRect.Inflate(_box, -inset, -inset);
        using var builder = new SKPathBuilder();
        // Taking the inset off the radius keeps inner and outer corners concentric. The inner
        // maximum guards a box that the inset has turned inside out, since Clamp throws if its
        // upper limit is below the lower.
        var radius = Math.Clamp(style.Radius - inset, 0, MathF.Max(0, MathF.Min(box.Width, box.Height) / 2));
        if (style.Kind == ShapeKind.Box) builder.AddRoundRect(box, radius, radius);
        else if (style.Kind == ShapeKind.Ellipse) builder.AddOval(box);
        else builder.AddPoly(
            [.. Corners().Select(share => new SKPoint(box.Left + share.X * box.Width, box.Top + share.Y * box.Height))]);

        var path = builder.Detach();
        if (style.Kind is ShapeKind.Box or ShapeKind.Ellipse || style.Radius <= 0) return path;
        // Polygons have no radius of their own, so the effect bakes rounded corners into a new
        // path and the sharp one is disposed of.
        using var rounding = SKPathEffect.CreateCorner(style.Radius);
        using var paint = new SKPaint { PathEffect = rounding };
        using (path) return paint.GetFillPath(path);
    }

    private IEnumerable<Vector2> Corners()
    {
        var spokes = Enumerable.Range(0, style.Spokes);
        // Corners are shares of the box. A star alternates tips and notches, so five spokes give
        // ten points; rays return to the centre for each spoke and fill half of its angle.
        return style.Kind switch
        {
            ShapeKind.Star => spokes.SelectMany(i => new[] { Polar(i, 0.5f), Polar(i + 0.5f, style.Spokes > 6 ? 0.4f : 0.26f) }),
            ShapeKind.Rays => spokes.SelectMany(i => new[] { Polar(i, 0), Polar(i, 0.5f), Polar(i + 0.5f, 0.5f) }),
            _ => style.Points.Items,
        };

        Vector2 Polar(float spoke, float reach)
        {
            // Spoke 0 points straight up and the rest follow clockwise: of four, spoke 1 at reach
            // 0.5 is (1, 0.5).
            var (sin, cos) = MathF.SinCos(spoke / style.Spokes * MathF.Tau);
            return new Vector2(0.5f + sin * reach, 0.5f - cos * reach);
        }
    }
}
