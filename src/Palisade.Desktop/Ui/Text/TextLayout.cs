using Palisade.Engine.Ui;

namespace Palisade.Desktop.Ui;

/// <summary>A text broken into lines and shrunk until it fits its box.</summary>
public sealed class TextLayout
{
    /// <summary>Twelve pixels in a window 540 wide.</summary>
    public const float SmallestReadable = 16.6f;

    private const float LineSpacing = 1.22f;
    private const float ShrinkStep = 0.96f;
    private const float SmallestDrawn = 6;

    // A one-line label that would have to shrink further than this may take more lines instead, so that a long word in a
    // button keeps about the size of its neighbours.
    private const float WrapBelow = 0.86f;

    // A text of up to this many lines is short: a heading, a card, a button or a bubble. Its lines are made even.
    private const int ShortText = 4;

    // Halvings of the width in the search for the narrowest that keeps a short text to its lines.
    private const int BalanceSteps = 10;

    private readonly TextStyle _style;
    private readonly Vector2 _box;
    private readonly List<TextRun> _runs;
    private List<List<TextRun>> _lines = [];

    public TextLayout(string text, TextStyle style, Vector2 box, FontSet fonts)
    {
        (_style, _box) = (style, box);
        _runs = TextRun.Split(text, fonts);
        for (FontSize = style.FontSize; !TryFit() && FontSize > SmallestDrawn;) FontSize *= ShrinkStep;
        if (!Wraps) return;

        Balance();
        GiveLoneSignCompany();
    }

    public float FontSize { get; }

    public int LineCount => _lines.Count;

    /// <summary>Whether the text fits its box only at a size too small to read.</summary>
    public bool Overflows => _runs.Count > 0 && FontSize < SmallestReadable;

    internal float Shrink => FontSize / _style.FontSize;

    private float Height => FontSize * (1 + LineSpacing * (_lines.Count - 1));

    private float Room => _box.X - _style.Outline * Shrink * 2;

    private bool Wraps => _style.Wrap || Shrink < WrapBelow;

    /// <summary>Each run with its left edge and the middle of its line, in the label's coordinates.</summary>
    internal IEnumerable<(TextRun Run, Vector2 At)> Placed()
    {
        var y = (_box.Y - Height) * _style.Align.Y + FontSize / 2;
        foreach (var line in _lines)
        {
            var x = (_box.X - Room) / 2 + (Room - WidthOf(line)) * _style.Align.X;
            foreach (var run in InVisualOrder(line))
            {
                yield return (run, new Vector2(x, y));
                x += run.Width(FontSize, Shrink);
            }

            y += FontSize * LineSpacing;
        }
    }

    private static List<TextRun> InVisualOrder(List<TextRun> line)
    {
        if (line.TrueForAll(run => run.Level == 0)) return line;
        var ordered = new List<TextRun>();
        var leftToRight = 0;
        foreach (var run in line)
        {
            if (run.Level % 2 == 1) leftToRight = 0;
            ordered.Insert(run.Level % 2 == 1 ? 0 : leftToRight++, run);
        }

        return ordered;
    }

    private float WidthOf(IEnumerable<TextRun> runs) => runs.Sum(run => run.Width(FontSize, Shrink));

    /// <summary>The text of each line, as it is drawn.</summary>
    public IReadOnlyList<string> Lines => [.. _lines.Select(line => string.Concat(line.Select(run => run.Text)))];

    private static bool IsLoneSign(List<TextRun> line) =>
        line is [{ Text: [var sign] }, ..] && Script.IsWide(sign) && line.Skip(1).All(run => !run.MayStartLine);

    /// <summary>
    /// One wide sign alone on the last line, with no more than the punctuation that follows it, reads as a slip: the line
    /// above hands it the sign before it as well, where a line may break there and the line above keeps two or more.
    /// </summary>
    private void GiveLoneSignCompany()
    {
        if (_lines is not [.., var above, var last] || !IsLoneSign(last)) return;

        var cut = above.Count - 1;
        while (cut > 0 && !above[cut].MayStartLine) cut--;
        if (cut < 2 || above[cut] is not { Text: [var sign] } || !Script.IsWide(sign)) return;
        if (WidthOf([.. above[cut..], .. last]) > Room) return;

        last.InsertRange(0, above[cut..]);
        above.RemoveRange(cut, above.Count - cut);
    }

    private bool TryFit()
    {
        _lines = Wrap(Wraps ? Room : float.PositiveInfinity);
        return Height <= _box.Y && _lines.TrueForAll(line => WidthOf(line) <= Room);
    }

    /// <summary>Fills each line as far as a width allows; where a line may not break, it runs wider.</summary>
    private List<List<TextRun>> Wrap(float room)
    {
        List<List<TextRun>> lines = [[]];
        foreach (var (index, run) in _runs.Index())
        {
            var word = _runs.Skip(index + 1).TakeWhile(next => next is { MayStartLine: false, IsSpace: false, IsNewLine: false });
            if (run.IsNewLine || (run.MayStartLine && lines[^1].Count > 0 && WidthOf([.. lines[^1], run, .. word]) > room))
            {
                while (lines[^1] is [.., { IsSpace: true }] line) line.RemoveAt(line.Count - 1);
                lines.Add(run.IsNewLine ? [] : AfterClause(lines[^1], room));
            }

            if (!run.IsNewLine) lines[^1].Add(run);
        }

        return lines;
    }

    /// <summary>
    /// Where a full line of wide signs has ended a clause past half of its width, the signs after that go to the next line:
    /// a break there does not cut a word. Gives the runs taken from the line.
    /// </summary>
    private List<TextRun> AfterClause(List<TextRun> line, float room)
    {
        var cut = line.FindLastIndex(run => run.MayStartLine);
        while (cut > 0 && !(line[cut].MayStartLine && line[cut - 1].Text is [.., var end] && Script.IsClauseEnd(end))) cut--;
        if (cut <= 0 || line[cut..].Exists(run => !Script.IsWide(run.Text[0])) || WidthOf(line[..cut]) < room / 2) return [];

        var moved = line[cut..];
        line.RemoveRange(cut, line.Count - cut);
        return moved;
    }

    /// <summary>
    /// A short text takes the narrowest width at which it needs no more lines, so that its lines are of about one length and
    /// none is left with a word or two. Lines that the text breaks itself are kept as they are.
    /// </summary>
    private void Balance()
    {
        if (_lines.Count < 2 || _lines.Count > ShortText || _runs.Exists(run => run.IsNewLine)) return;

        var (narrow, wide) = (WidthOf(_runs) / _lines.Count, Room);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var lines = Wrap(middle);
            if (lines.Count <= _lines.Count && lines.TrueForAll(line => WidthOf(line) <= Room)) wide = middle;
            else narrow = middle;
        }

        _lines = Wrap(wide);
    }
}
