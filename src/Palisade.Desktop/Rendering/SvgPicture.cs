/*
 * Reads an SVG from the content library and paints it onto a new bitmap, which the caller owns.
 * Parse turns malformed XML, a failed read or a missing picture into a ContentException.
 */
using SkiaSharp;
using Svg.Skia;

namespace Palisade.Desktop.Rendering;

/// <summary>Rasterises SVG files.</summary>
public static class SvgPicture
{
    /// <param name="longestSide">In pixels; the file's own size if none is given.</param>
    public static SKBitmap Draw(ContentLibrary content, string file, int? longestSide = null)
    {
        using var svg = new SKSvg();
        var picture = Parse(svg, content, file);
        var size = picture.CullRect.Size;
        // Without a longest side the quotient is null and the scale 1. A 200 by 100 picture with a
        // longest side of 50 gets 0.25 and becomes 50 by 25.
        var scale = longestSide / MathF.Max(size.Width, size.Height) ?? 1;
        var bitmap = new SKBitmap(Pixels(size.Width), Pixels(size.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(scale);
        canvas.DrawPicture(picture);
        return bitmap;

        // A very thin picture would otherwise round to a side of 0.
        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * scale));
    }

    private static SKPicture Parse(SKSvg svg, ContentLibrary content, string file)
    {
        try
        {
            return svg.FromSvg(content.ReadText(file))
                ?? throw new ContentException($"content/{file}", 1, "", "this is no SVG picture");
        }
        catch (Exception error) when (error is System.Xml.XmlException or IOException)
        {
            throw new ContentException($"content/{file}", (error as System.Xml.XmlException)?.LineNumber ?? 1, "", error.Message);
        }
    }
}
