/*
 * Splits marked-up label text into spans. Parse walks the tags in order, turning the text between
 * them into spans that carry the current colour and word number, and each picture tag into a span
 * of its own. Plain joins the spans' text again, so a picture counts there as one placeholder
 * character.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Engine.Ui;

/// <summary>
/// Reads the three kinds of mark-up that labels take: colour tags, inline pictures, and words that no line may break, written
/// <c>[word]…[/word]</c> where a script has no spaces to tell them.
/// </summary>
public static partial class RichText
{
    private const string IconPlaceholder = "\uFFFC";

    /// <summary>The mark-up of a square picture in the line.</summary>
    public static string Icon(string address, int size) => $"<img src='{address}' width='{size}' height='{size}'/>";

    public static string Plain(string text) => string.Concat(Parse(text).Select(span => span.Text));

    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        // The null at the bottom means no colour of its own. It is never popped, so Peek always
        // finds an entry, even after a stray closing tag.
        var colors = new Stack<Color?>([null]);
        // In order: where the unread text begins, how many words have been opened, and the number
        // of the current word, or 0 outside one.
        var (read, words, word) = (0, 0, 0);
        foreach (Match tag in Tag().Matches(text))
        {
            if (tag.Index > read) spans.Add(new TextSpan(text[read..tag.Index], colors.Peek(), Word: word));
            read = tag.Index + tag.Length;
            // Only a closing colour tag falls through to the last branch. In
            // "a[color=#ff0000]b[/color]c", b gets the colour while a and c get null.
            if (Color.TryParse(tag.Groups["color"].Value, out var color)) colors.Push(color);
            else if (tag.Groups["image"].Success) spans.Add(ReadImage(tag.Value) with { Word = word });
            else if (tag.Groups["word"].Success) word = ++words;
            else if (tag.Groups["wordEnd"].Success) word = 0;
            else if (colors.Count > 1) colors.Pop();
        }

        if (read < text.Length) spans.Add(new TextSpan(text[read..], colors.Peek(), Word: word));
        return spans;
    }

    private static TextSpan ReadImage(string tag)
    {
        // A lookup accepts repeated attributes, of which the first counts, and gives an empty
        // sequence for missing ones.
        var attributes = Attribute().Matches(tag).ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
        var size = new Vector2(Length("width"), Length("height"));
        return new TextSpan(IconPlaceholder, Icon: attributes["src"].FirstOrDefault() ?? "", IconSize: size);

        // A missing or unreadable length becomes 32.
        float Length(string name) =>
            float.TryParse(attributes[name].FirstOrDefault(), CultureInfo.InvariantCulture, out var length) ? length : 32;
    }

    /// <summary>
    /// Colours need six or eight hex digits; a tag with any other count stays in the text as
    /// written.
    /// </summary>
    [GeneratedRegex(@"\[color=(?<color>#(?:[0-9a-fA-F]{2}){3,4})\]|\[/color\]|(?<image><img\b[^>]*>)|(?<word>\[word\])|(?<wordEnd>\[/word\])")]
    private static partial Regex Tag();

    [GeneratedRegex("""(\w+)\s*=\s*['"]([^'"]*)['"]""")]
    private static partial Regex Attribute();
}
