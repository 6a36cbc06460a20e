/*
 * Paints with Skia, back to front, the wall and rails that surround the game's picture. Paint runs
 * the layers in a fixed order, each lying over the ones before: planks, battens, a darkening
 * towards the window's edges, then a shadow and a rail for each side of the picture that borders a
 * bar. Widths of planks, rails and studs scale with one unit taken from the window's shorter side,
 * which keeps the layers in proportion to each other. Nothing is kept between calls, and the
 * scatter in the wood comes from a hash of the plank's index, so equal sizes and places give equal
 * pictures.
 */
using SkiaSharp;

namespace Palisade.Desktop.Rendering;

/// <summary>
/// What stands in the window around the game's picture: a calm wall of dark planks with two battens, darker towards the
/// window's edges, and a wooden rail with iron studs along each edge of the picture, which casts a soft shadow on the
/// wall. It depends only on the window and the picture's place, so it is painted once for each size of the window.
/// </summary>
public static class BarBackdrop
{
    private static readonly SKColor Plank = new(0x34, 0x20, 0x13), Seam = new(0x18, 0x0f, 0x0a), SeamLight = new(0x46, 0x2d, 0x1c);
    private static readonly SKColor Batten = new(0x29, 0x19, 0x0f), Nail = new(0x14, 0x0e, 0x0b), Outline = new(0x2a, 0x1c, 0x14);
    /// <summary>
    /// Colours across the rail, from its outer edge to the picture. Their number must match the
    /// four gradient stops in RailAlong.
    /// </summary>
    private static readonly ImmutableArray<SKColor> Rail =
        [new(0x6a, 0x42, 0x24), new(0x9c, 0x66, 0x38), new(0x7a, 0x4d, 0x2a), new(0x5a, 0x38, 0x1f)];
    private static readonly SKColor Stud = new(0x4a, 0x4e, 0x55), StudLight = new(0x9a, 0xa2, 0xac);

    /// <summary>Paints the window's whole picture, opaque, into a bitmap of the window's size; the game's picture is to be
    /// drawn over its place.</summary>
    public static void Paint(SKBitmap bitmap, Letterbox place)
    {
        var (windowWidth, windowHeight) = (bitmap.Width, bitmap.Height);
        using var canvas = new SKCanvas(bitmap);
        // One unit is a pixel when the shorter side is 900. A window of 1920 by 1080 gives 1.2, so
        // planks are 76.8 pixels wide; below 360 pixels the floor of 0.4 keeps details from
        // shrinking away.
        var unit = MathF.Max(Math.Min(windowWidth, windowHeight) / 900f, 0.4f);
        Planks(canvas, windowWidth, windowHeight, unit);
        Battens(canvas, windowWidth, windowHeight, unit);
        Vignette(canvas, windowWidth, windowHeight, place);
        // A rail covers the inner part of its own shadow, 14 of 46 units, so shadows must be
        // painted first.
        foreach (var edge in Edges(place, windowWidth, windowHeight)) Shadow(canvas, edge, unit);
        foreach (var edge in Edges(place, windowWidth, windowHeight)) RailAlong(canvas, edge, unit);
    }

    /// <summary>Each edge of the picture that borders a bar, as a line and the way out into the bar.</summary>
    private static IEnumerable<(SKPoint From, SKPoint To, SKPoint Out)> Edges(Letterbox place, int windowWidth, int windowHeight)
    {
        // A side that touches the window's edge has no bar and yields nothing: a picture 1440 wide
        // at x = 240, filling the height of a 1920 by 1080 window, gives only the left and right
        // edges. Out has length 1, so callers scale it straight to pixels.
        var (left, top, right, bottom) = (place.X, place.Y, place.X + place.Width, place.Y + place.Height);
        if (left > 0) yield return (new(left, top), new(left, bottom), new(-1, 0));
        if (right < windowWidth) yield return (new(right, top), new(right, bottom), new(1, 0));
        if (top > 0) yield return (new(left, top), new(right, top), new(0, -1));
        if (bottom < windowHeight) yield return (new(left, bottom), new(right, bottom), new(0, 1));
    }

    private static void Planks(SKCanvas canvas, int width, int height, float unit)
    {
        var plank = 64 * unit;
        using var fill = new SKPaint { IsAntialias = false };
        using var grain = new SKPaint { IsAntialias = true, StrokeWidth = MathF.Max(unit, 1), Style = SKPaintStyle.Stroke };
        // The index seeds the hash, and the last plank may run past the right edge, where the
        // canvas cuts it off.
        for (var (x, index) = (0f, 0); x < width; x += plank, index++)
        {
            // A steady mixture per plank, so that the wall looks the same on every run.
            var shade = 0.9f + 0.2f * Hash(index);
            fill.Color = Scaled(Plank, shade);
            canvas.DrawRect(x, 0, plank, height, fill);
            for (var line = 0; line < 4; line++)
            {
                // Grain keeps between 15% and 85% of the plank's width, clear of the seams. Steps
                // of 7 with four lines give neighbouring planks separate hash inputs.
                var along = x + plank * (0.15f + 0.7f * Hash(index * 7 + line));
                grain.Color = Scaled(Plank, line % 2 == 0 ? shade * 0.82f : shade * 1.12f).WithAlpha(110);
                // Subtracting a half lets the foot of the line lean either way, by at most 2% of
                // the plank's width.
                canvas.DrawLine(along, 0, along + plank * 0.04f * (Hash(index * 13 + line) - 0.5f), height, grain);
            }

            fill.Color = Seam;
            // At the smallest unit 2 * unit is only 0.8, so the seam is held to at least one
            // pixel; the light strip starts where it ends.
            canvas.DrawRect(x, 0, MathF.Max(2 * unit, 1), height, fill);
            fill.Color = SeamLight;
            canvas.DrawRect(x + MathF.Max(2 * unit, 1), 0, MathF.Max(unit, 1), height, fill);
        }
    }

    private static void Battens(SKCanvas canvas, int width, int height, float unit)
    {
        // The plank's width must equal the one in Planks, or the nails drift off the planks'
        // middles.
        var (tall, plank) = (40 * unit, 64 * unit);
        using var fill = new SKPaint { IsAntialias = true };
        foreach (var middle in (float[])[height * 0.16f, height * 0.84f])
        {
            var top = middle - tall / 2;
            fill.Color = Seam;
            // Two units taller on each side than the batten painted over it, which leaves a dark
            // line above and below.
            canvas.DrawRect(0, top - 2 * unit, width, tall + 4 * unit, fill);
            fill.Color = Batten;
            canvas.DrawRect(0, top, width, tall, fill);
            fill.Color = SeamLight.WithAlpha(120);
            canvas.DrawRect(0, top, width, MathF.Max(2 * unit, 1), fill);
            fill.Color = Nail;
            for (var x = plank / 2; x < width; x += plank) canvas.DrawCircle(x, middle, 3.5f * unit, fill);
        }
    }

    private static void Vignette(SKCanvas canvas, int width, int height, Letterbox place)
    {
        // Centred on the picture rather than the window, so the darkening surrounds the picture
        // evenly even when it sits off centre.
        var middle = new SKPoint(place.X + place.Width / 2f, place.Y + place.Height / 2f);
        // Half the window's diagonal, 1101 pixels for 1920 by 1080. The first 35% of it, 385
        // pixels, stays clear, and Clamp holds the darkest tone beyond its end.
        var reach = MathF.Sqrt(width * width + height * height) / 2;
        using var shader = SKShader.CreateRadialGradient(middle, reach, [new SKColor(8, 5, 3, 0), new SKColor(8, 5, 3, 170)],
            [0.35f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, width, height, paint);
    }

    private static void Shadow(SKCanvas canvas, (SKPoint From, SKPoint To, SKPoint Out) edge, float unit)
    {
        var (from, to, outward) = edge;
        var reach = 46 * unit;
        // The gradient runs straight out from the edge, so the shadow is strongest at the picture
        // and gone after 46 units.
        var end = from + new SKPoint(outward.X * reach, outward.Y * reach);
        using var shader = SKShader.CreateLinearGradient(from, end, [new SKColor(6, 4, 2, 190), new SKColor(6, 4, 2, 0)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(Span(from, to + new SKPoint(outward.X * reach, outward.Y * reach)), paint);
    }

    private static void RailAlong(SKCanvas canvas, (SKPoint From, SKPoint To, SKPoint Out) edge, float unit)
    {
        var (from, to, outward) = edge;
        // Rounded so that the rail's outer side falls on a whole pixel; a unit of 1.2 gives 16.8,
        // thus 17.
        var thick = MathF.Round(14 * unit);
        var outer = new SKPoint(outward.X * thick, outward.Y * thick);
        var area = Span(from, to + outer);
        using var outline = new SKPaint { Color = Outline };
        // Reaches two units further out than the rail, whose body then covers all but that outer
        // strip.
        canvas.DrawRect(Span(from, to + outer + new SKPoint(outward.X * 2 * unit, outward.Y * 2 * unit)), outline);
        using var shader = SKShader.CreateLinearGradient(from + outer, from, [.. Rail], [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp);
        using var body = new SKPaint { Shader = shader };
        canvas.DrawRect(area, body);

        using var stud = new SKPaint { IsAntialias = true };
        var length = SKPoint.Distance(from, to);
        var along = new SKPoint((to.X - from.X) / length, (to.Y - from.Y) / length);
        var spacing = 110 * unit;
        // Starting half a spacing in keeps studs off the corner. With a unit of 1.2 an edge of
        // 1080 pixels has eight, from 66 to 990.
        for (var at = spacing / 2; at < length; at += spacing)
        {
            var centre = from + new SKPoint(along.X * at + outer.X / 2, along.Y * at + outer.Y / 2);
            stud.Color = Outline;
            canvas.DrawCircle(centre, thick * 0.3f, stud);
            stud.Color = Stud;
            canvas.DrawCircle(centre, thick * 0.22f, stud);
            stud.Color = StudLight;
            // Shifted up and to the left on all rails alike, so the light seems to come from one
            // side.
            canvas.DrawCircle(centre + new SKPoint(-thick * 0.06f, -thick * 0.06f), thick * 0.08f, stud);
        }
    }

    /// <summary>
    /// Sorts the corners, because an offset to the left or upwards puts the second before the
    /// first.
    /// </summary>
    private static SKRect Span(SKPoint a, SKPoint b) =>
        new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    /// <summary>
    /// Factors above 1 can exceed a byte, hence the cap. The result is opaque, so callers set alpha
    /// afterwards.
    /// </summary>
    private static SKColor Scaled(SKColor color, float factor) =>
        new((byte)Math.Min(255, color.Red * factor), (byte)Math.Min(255, color.Green * factor),
            (byte)Math.Min(255, color.Blue * factor));

    /// <summary>A number in [0, 1) that depends only on the index.</summary>
    private static float Hash(int index)
    {
        // The product wraps around in 32 bits. Index 0 stays 0 throughout, so the first plank gets
        // the lowest shade, 0.9.
        var bits = (uint)index * 2654435761u;
        bits ^= bits >> 15;
        bits *= 2246822519u;
        bits ^= bits >> 13;
        return (bits & 0xffff) / 65536f;
    }
}
