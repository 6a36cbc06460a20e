/*
 * Draws the placed runs of a finished layout in two passes, edges first and faces second, so that
 * no run's outline covers its neighbour's letters. Letter paints one run's glyphs, which are
 * shaped at a fixed em, by scaling the canvas to the layout's font size. The limit shownCharacters
 * hides later characters but leaves Bounds as it is.
 */
using Palisade.Engine.Ui;
using SkiaSharp;

namespace Palisade.Desktop.Ui;

/// <summary>Letters a laid-out text: shadow, then outline, then the letters and pictures.</summary>
internal sealed class TextArt(TextLayout layout, TextStyle style, Color color, int? shownCharacters, SvgLibrary pictures) : IArt
{
    // From the middle of a line down to its baseline, in ems: half the height of a capital.
    private const float Baseline = 0.37f;

    private readonly List<(TextRun Run, Vector2 At)> _placed = [.. layout.Placed()];

    public SKRect Bounds
    {
        get
        {
            // A text without runs yields one empty box, since Aggregate throws on an empty
            // sequence.
            var boxes = _placed.Select(item => BoxOf(item.Run, item.At)).DefaultIfEmpty().Aggregate(SKRect.Union);
            return SKRect.Inflate(boxes, style.Outline + layout.FontSize * 0.1f, style.Outline + style.Shadow);
        }
    }

    public void Draw(SKCanvas canvas)
    {
        using var edge = new SKPaint { IsAntialias = true, Color = style.OutlineColor.ToSkia(), StrokeJoin = SKStrokeJoin.Round };
        edge.Style = SKPaintStyle.StrokeAndFill;
        // Doubled because half of a stroke falls inside the letter, and given in glyph units
        // because Letter scales it: outline 3 at size 50 is 12 here, and 6 once drawn.
        edge.StrokeWidth = style.Outline * 2 * FontSet.Face.Em / style.FontSize;
        using var fill = new SKPaint { IsAntialias = true };
        foreach (var (run, at) in _placed)
        {
            if (style.Shadow > 0) Letter(canvas, run, at + new Vector2(0, style.Shadow * layout.Shrink), edge);
            if (style.Outline > 0) Letter(canvas, run, at, edge);
        }

        foreach (var (run, at) in _placed)
        {
            fill.Color = (run.Span.Color ?? color).ToSkia();
            // The run's first character decides for all of it, so a run's text must not be empty.
            fill.StrokeWidth = Script.IsIdeograph(run.Text[0]) ? 0 : run.Face.Thickening;
            fill.Style = fill.StrokeWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            Letter(canvas, run, at, fill);
            if (run.Span.Icon is { } icon && !(run.Start >= shownCharacters)) pictures.DrawInline(canvas, icon, BoxOf(run, at));
        }
    }

    private SKRect BoxOf(TextRun run, Vector2 at)
    {
        // The position marks the middle of the line, so the box extends equally above and below
        // it.
        var height = run.Span.Icon is null ? layout.FontSize * 1.6f : run.Span.IconSize.Y * layout.Shrink;
        return SKRect.Create(at.X, at.Y - height / 2, run.Width(layout.FontSize, layout.Shrink), height);
    }

    private void Letter(SKCanvas canvas, TextRun run, Vector2 at, SKPaint paint)
    {
        if (run.Glyphs is not { } glyphs || run.IsSpace) return;
        // A comparison with null is false, so the negated form shows everything when there is no
        // limit. With a limit of 12, a glyph at start 10 and cluster 2 is still hidden.
        var shown = Enumerable.Range(0, glyphs.Codepoints.Length)
            .Where(i => !(run.Start + glyphs.Clusters[i] >= shownCharacters)).ToList();
        if (shown.Count == 0) return;

        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(
            [.. shown.Select(i => (ushort)glyphs.Codepoints[i])], run.Face.Font, [.. shown.Select(i => glyphs.Points[i])]);
        using var blob = builder.Build();
        canvas.Save();
        canvas.Translate(at.X, at.Y + layout.FontSize * Baseline);
        canvas.Scale(layout.FontSize / FontSet.Face.Em);
        canvas.DrawText(blob, 0, 0, paint);
        canvas.Restore();
    }
}
