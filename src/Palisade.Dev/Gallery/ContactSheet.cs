/*
 * Gathers captioned strips of bitmaps as cells and draws them into one picture, row by row from
 * the top left. Add copies the sequence into an array at once, so a lazy strip is drawn during
 * that call, and Compose then sizes the grid from the cells gathered. The sheet owns the added
 * pictures until Dispose, while the composed bitmap belongs to the caller.
 */
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>Captioned strips of pictures in a grid.</summary>
public sealed class ContactSheet(int columns) : IDisposable
{
    private const int Gap = 6, CaptionHeight = 18;
    private static readonly SKColor Paper = new(0x2c, 0x30, 0x3a);

    private readonly List<(string Caption, SKBitmap[] Pictures)> _cells = [];

    public bool IsEmpty => _cells.Count == 0;

    /// <summary>Adds a cell and takes its pictures over.</summary>
    public void Add(string caption, IEnumerable<SKBitmap> pictures) => _cells.Add((caption, [.. pictures]));

    /// <summary>
    /// Needs at least one cell, since Max throws on an empty list; check IsEmpty first. The widest
    /// strip and the tallest picture set the size of each cell.
    /// </summary>
    public SKBitmap Compose()
    {
        var width = _cells.Max(cell => cell.Pictures.Sum(picture => picture.Width)) + Gap;
        var height = _cells.SelectMany(cell => cell.Pictures).Max(picture => picture.Height) + CaptionHeight + Gap;
        // The row count rounds up: 9 cells in 4 columns give (9 - 1) / 4 + 1 = 3 rows. Fewer cells
        // than columns narrow the sheet.
        var sheet =
            new SKBitmap(width * Math.Min(columns, _cells.Count) + Gap, height * ((_cells.Count - 1) / columns + 1) + Gap);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Paper);
        foreach (var (index, (caption, pictures)) in _cells.Index())
        {
            var (x, y) = (Gap + index % columns * width, Gap + index / columns * height);
            // Back to full width before measuring, or the squeeze of the previous caption would
            // distort this one's measure.
            font.ScaleX = 1;
            font.ScaleX = MathF.Min(1, (width - Gap) / font.MeasureText(caption));
            canvas.DrawText(caption, x, y + font.Size, SKTextAlign.Left, font, ink);
            foreach (var picture in pictures)
            {
                canvas.DrawBitmap(picture, x, y + CaptionHeight, SKSamplingOptions.Default);
                x += picture.Width;
            }
        }

        return sheet;
    }

    public void Dispose()
    {
        foreach (var picture in _cells.SelectMany(cell => cell.Pictures)) picture.Dispose();
    }
}
