using Palisade.Engine.Ui;
using SkiaSharp.HarfBuzz;

namespace Palisade.Desktop.Ui;

/// <summary>A stretch of text in one font, colour and direction inside which no line breaks; or one inline picture.</summary>
/// <param name="StartsWord">Whether a line that starts with the run starts with a word, rather than inside one.</param>
internal sealed record TextRun(int Start, string Text, TextSpan Span, FontSet.Face Face, int Level, bool MayStartLine, bool StartsWord)
{
    public SKShaper.Result? Glyphs { get; } = Span.Icon is null && Text != "\n" ? Face.Shape(Text, Level % 2 == 1) : null;

    public bool IsSpace => Text[0] == ' ';

    public bool IsNewLine => Text == "\n";

    /// <summary>Cuts rich text into runs, in reading order.</summary>
    public static List<TextRun> Split(string richText, FontSet fonts)
    {
        var spans = RichText.Parse(richText);
        var text = string.Concat(spans.Select(span => span.Text));
        var spanAt = spans.SelectMany(span => Enumerable.Repeat(span, span.Text.Length)).ToList();
        var levels = Script.Levels(text);
        var chinese = !text.Any(code => Script.IsKana(code));
        var runs = new List<TextRun>();
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceAt(start);
            for (end = start + 1; end < text.Length && Continues(end, face);) end++;
            var mayStartLine = start > 0 && Script.MayBreakBetween(text[start - 1], text[start]) && !InOneWord(start);
            var startsWord = mayStartLine
                && (Script.BreaksBetweenWords(text[start - 1], text[start], !chinese) || BoundsMarkedWord(start));
            runs.Add(new TextRun(start, text[start..end], spanAt[start], face, levels[start], mayStartLine, startsWord));
        }

        return runs;

        FontSet.Face FaceAt(int index) => fonts.For(
            char.IsSurrogatePair(text, index) ? char.ConvertToUtf32(text, index)
            : char.IsControl(text[index]) || char.IsSurrogate(text[index]) || spanAt[index].Icon is not null ? ' '
            : text[index],
            chinese);

        bool InOneWord(int index) => spanAt[index].Word != 0 && spanAt[index].Word == spanAt[index - 1].Word;

        // A marked word starts a phrase, and so does what follows it, unless that is kana, which belong to it as its particle
        // or its ending.
        bool BoundsMarkedWord(int index) => spanAt[index].Word != spanAt[index - 1].Word
            && (spanAt[index].Word != 0 || !Script.IsHiragana(text[index]));

        bool Continues(int index, FontSet.Face face)
        {
            var (before, after) = (text[index - 1], text[index]);
            if (char.IsLowSurrogate(after)) return true;
            if (before is '\n' or ' ' || after is '\n' or ' ' || (Script.MayBreakBetween(before, after) && !InOneWord(index)))
            {
                return false;
            }

            return ReferenceEquals(spanAt[index], spanAt[index - 1]) && levels[index] == levels[index - 1]
                && FaceAt(index) == face;
        }
    }

    /// <summary>The width at a font size; pictures follow the share by which the text has been shrunk.</summary>
    public float Width(float fontSize, float shrink) =>
        Glyphs is null ? Span.IconSize.X * shrink : Glyphs.Width * fontSize / FontSet.Face.Em;
}
