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

    private readonly TextStyle _style;
    private readonly Vector2 _box;
    private readonly List<TextRun> _runs;
    private List<List<TextRun>> _lines = [];

    public TextLayout(string text, TextStyle style, Vector2 box, FontSet fonts)
    {
        (_style, _box) = (style, box);
        _runs = TextRun.Split(text, fonts);
        for (FontSize = style.FontSize; !TryFit() && FontSize > SmallestDrawn;) FontSize *= ShrinkStep;
    }

    public float FontSize { get; }

    public int LineCount => _lines.Count;

    /// <summary>Whether the text fits its box only at a size too small to read.</summary>
    public bool Overflows => _runs.Count > 0 && FontSize < SmallestReadable;

    internal float Shrink => FontSize / _style.FontSize;

    private float Height => FontSize * (1 + LineSpacing * (_lines.Count - 1));

    private float Room => _box.X - _style.Outline * Shrink * 2;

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
        var wraps = _style.Wrap || Shrink < WrapBelow;
        _lines = [[]];
        foreach (var (index, run) in _runs.Index())
        {
            var word = _runs.Skip(index + 1).TakeWhile(next => next is { MayStartLine: false, IsSpace: false, IsNewLine: false });
            if (run.IsNewLine
                || (wraps && run.MayStartLine && _lines[^1].Count > 0 && WidthOf([.. _lines[^1], run, .. word]) > Room))
            {
                while (_lines[^1] is [.., { IsSpace: true }] line) line.RemoveAt(line.Count - 1);
                _lines.Add([]);
            }

            if (!run.IsNewLine) _lines[^1].Add(run);
        }

        if (wraps) GiveLoneSignCompany();
        return Height <= _box.Y && _lines.TrueForAll(line => WidthOf(line) <= Room);
    }
}
