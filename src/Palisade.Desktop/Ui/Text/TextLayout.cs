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

    // Widths tried for a short text, between the narrowest that could hold it in its lines and the widest.
    private const int BalanceSteps = 24;

    // A last line of wide signs with no more than this many, punctuation aside, is a slip.
    private const int LoneSigns = 2;

    // What a layout is charged for a word broken, for signs left alone on its last line and for a line added to a long text,
    // and what it is given for a line ended at a clause's mark, against the squares of how far a short text's lines fall
    // short of its longest, in widths of a sign.
    private const float WordBroken = 60;
    private const float LeftAlone = 1000;
    private const float ClauseKept = 6;
    private const float LineAdded = 20;

    // What a long text is charged for each square of the room, in widths of a sign, that a line but its last leaves.
    private const float SlackCharge = 0.1f;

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

    private float Height => HeightOf(_lines.Count);

    private float HeightOf(int lines) => FontSize * (1 + LineSpacing * (lines - 1));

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

    /// <summary>The wide signs of a line that are not punctuation, or none where the line holds other writing.</summary>
    private static int SignsOf(List<TextRun> line) =>
        line.Exists(run => run.IsSpace || !Script.IsWide(run.Text[0])) ? int.MaxValue
        : line.Sum(run => run.Text.Count(sign => !char.IsPunctuation(sign)));

    /// <summary>
    /// One or two wide signs alone on the last line, with the punctuation that follows them, read as a slip: the line above
    /// hands on the fewest runs that give the last line company, or more where that lets the last line start with a word,
    /// as long as the line above keeps three signs or more and the last line still fits.
    /// </summary>
    private void GiveLoneSignCompany()
    {
        if (_lines is not [.., var above, var last] || SignsOf(last) > LoneSigns) return;

        int? chosen = null;
        for (var cut = above.Count - 1; cut > 0; cut--)
        {
            if (!above[cut].MayStartLine || SignsOf([.. above[cut..], .. last]) <= LoneSigns) continue;
            if (SignsOf(above[..cut]) <= LoneSigns || WidthOf([.. above[cut..], .. last]) > Room) break;

            chosen ??= cut;
            if (!above[cut].StartsWord) continue;
            chosen = cut;
            break;
        }

        if (chosen is not { } at) return;
        last.InsertRange(0, above[at..]);
        above.RemoveRange(at, above.Count - at);
    }

    private bool TryFit()
    {
        _lines = Wrap(Wraps ? Room : float.PositiveInfinity, Breaks.Anywhere);
        return Height <= _box.Y && _lines.TrueForAll(line => WidthOf(line) <= Room);
    }

    /// <summary>
    /// Fills each line as far as a width allows; where a line may not break, it runs wider. A line that is full where it
    /// would break less well than it may goes back to its last such break, if it has one.
    /// </summary>
    private List<List<TextRun>> Wrap(float room, Breaks breaks)
    {
        List<List<TextRun>> lines = [[]];
        foreach (var (index, run) in _runs.Index())
        {
            var word = _runs.Skip(index + 1).TakeWhile(next => next is { MayStartLine: false, IsSpace: false, IsNewLine: false });
            if (run.IsNewLine || (run.MayStartLine && lines[^1].Count > 0 && WidthOf([.. lines[^1], run, .. word]) > room))
            {
                while (lines[^1] is [.., { IsSpace: true }] line) line.RemoveAt(line.Count - 1);
                lines.Add(run.IsNewLine ? [] : GoBack(lines[^1], run, breaks));
            }

            if (!run.IsNewLine) lines[^1].Add(run);
        }

        return lines;
    }

    /// <summary>Takes from a full line the runs after its last break of the kind asked for, and gives them.</summary>
    private static List<TextRun> GoBack(List<TextRun> line, TextRun next, Breaks breaks)
    {
        if (BreakKind(line, line.Count, next) >= breaks) return [];

        var cut = line.Count - 1;
        while (cut > 0 && BreakKind(line, cut, line[cut]) < breaks) cut--;
        if (cut <= 0 || line[cut..].Exists(run => run.IsSpace)) return [];

        var moved = line[cut..];
        line.RemoveRange(cut, line.Count - cut);
        return moved;
    }

    /// <summary>How well a line breaks before a run that would follow the first runs of a line.</summary>
    private static Breaks BreakKind(List<TextRun> line, int count, TextRun next) =>
        !next.MayStartLine ? Breaks.Never
        : !next.StartsWord ? Breaks.Anywhere
        : count > 0 && Script.IsClauseEnd(line[count - 1].Text[^1]) ? Breaks.AfterClause
        : Breaks.BetweenWords;

    private enum Breaks
    {
        Never,
        Anywhere,
        BetweenWords,
        AfterClause,
    }

    /// <summary>
    /// A short text is laid out at widths from the narrowest that could hold it in its lines to the widest it has, and keeps
    /// the layout that breaks fewest words, leaves no sign or two alone at its end, and has lines of the most even length. A
    /// break after a clause's mark counts in its favour. Lines that the text breaks itself are kept as they are.
    /// </summary>
    private void Balance()
    {
        if (_lines.Count < 2 || _runs.Exists(run => run.IsNewLine)) return;
        if (_lines.Count > ShortText)
        {
            _lines = Paragraph() ?? _lines;
            return;
        }

        var (best, lowest) = (_lines, Cost(_lines));
        var narrow = WidthOf(_runs) / _lines.Count;
        for (var step = 0; step <= BalanceSteps; step++)
        {
            var room = narrow + (Room - narrow) * step / BalanceSteps;
            foreach (var breaks in (ReadOnlySpan<Breaks>)[Breaks.Anywhere, Breaks.BetweenWords, Breaks.AfterClause])
            {
                var lines = Wrap(room, breaks);
                if (lines.Count > _lines.Count || !lines.TrueForAll(line => WidthOf(line) <= Room)) continue;
                var cost = Cost(lines);
                if (cost < lowest) (best, lowest) = (lines, cost);
            }
        }

        _lines = best;
    }

    /// <summary>
    /// A longer text keeps its full width and takes the breaks that cost least in all: a word broken, signs left alone at
    /// its end, a line added where its box has room for one, and a little for the room each line but the last leaves.
    /// Gives nothing where no such breaks fit.
    /// </summary>
    private List<List<TextRun>>? Paragraph()
    {
        var most = _lines.Count + (HeightOf(_lines.Count + 1) <= _box.Y ? 1 : 0);
        var count = _runs.Count;

        // The least cost of the runs before each index in some number of lines, and where the last of those lines began.
        var least = new float[most + 1, count + 1];
        var began = new int[most + 1, count + 1];
        for (var lines = 0; lines <= most; lines++)
        {
            for (var end = 0; end <= count; end++) least[lines, end] = float.PositiveInfinity;
        }

        least[0, 0] = 0;
        for (var lines = 1; lines <= most; lines++)
        {
            for (var end = 1; end <= count; end++)
            {
                if (end < count && !_runs[end].MayStartLine) continue;
                for (var start = end - 1; start >= 0; start--)
                {
                    if (start > 0 && !_runs[start].MayStartLine) continue;
                    var line = Trimmed(start, end);
                    var width = WidthOf(line);
                    if (width > Room) break;
                    if (float.IsPositiveInfinity(least[lines - 1, start])) continue;

                    var slack = (Room - width) / FontSize;
                    var cost = least[lines - 1, start] + (end == count ? 0 : slack * slack * SlackCharge);
                    if (end < count) cost += BreakCharge(line, _runs[end]);
                    if (end == count && SignsOf(line) <= LoneSigns) cost += LeftAlone;
                    if (cost < least[lines, end]) (least[lines, end], began[lines, end]) = (cost, start);
                }
            }
        }

        var cheapest = Enumerable.Range(1, most).Where(lines => !float.IsPositiveInfinity(least[lines, count]))
            .OrderBy(lines => least[lines, count] + Math.Max(0, lines - _lines.Count) * LineAdded).Cast<int?>().FirstOrDefault();
        if (cheapest is not { } chosen) return null;

        var result = new List<List<TextRun>>();
        for (var (lines, end) = (chosen, count); lines > 0; end = began[lines, end], lines--)
        {
            result.Insert(0, Trimmed(began[lines, end], end));
        }

        return result;
    }

    private List<TextRun> Trimmed(int start, int end)
    {
        while (end > start + 1 && _runs[end - 1].IsSpace) end--;
        return _runs[start..end];
    }

    private static float BreakCharge(List<TextRun> line, TextRun next) =>
        BreakKind(line, line.Count, next) switch
        {
            < Breaks.BetweenWords => WordBroken,
            Breaks.AfterClause => -ClauseKept,
            _ => 0,
        };

    /// <summary>
    /// How badly a short text reads in these lines: in squared widths of a sign of its size, how far its lines fall short of
    /// its longest, and what it is charged for each word broken and for signs left alone at its end.
    /// </summary>
    private float Cost(List<List<TextRun>> lines)
    {
        var widths = lines.Select(line => WidthOf(line) / FontSize).ToList();
        var longest = widths.Max();
        var cost = widths.Sum(width => (longest - width) * (longest - width));
        for (var index = 1; index < lines.Count; index++) cost += BreakCharge(lines[index - 1], lines[index][0]);
        return SignsOf(lines[^1]) <= LoneSigns ? cost + LeftAlone : cost;
    }
}
