using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>
/// Lets one play-through stand for all languages. The game is given a tag in place of each English text; it formats and
/// joins tags as it would texts, and what ends up in a label can then be spelt out in any language.
/// </summary>
/// <remarks>A tag holds the text's id and then its placeholders, which formatting turns into the arguments.</remarks>
public sealed partial class TextTags(LanguageTable texts)
{
    private const string Open = "\uE000";
    private const string Separator = "\uE001";
    private const string Close = "\uE002";

    /// <summary>For a placeholder to which the tag has no argument.</summary>
    private const string AnyNumber = "100";

    /// <summary>The sheet to play with.</summary>
    public LanguageInfo Sheet { get; } = new()
    {
        Data =
        [
            .. texts.Rows.Select(row => row with
            {
                English = Open + string.Join(Separator, [row.Id, .. PlaceholdersOf(row)]) + Close,
            }),
        ],
    };

    [GeneratedRegex(@"\{\d+[^{}]*\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex($"{Open}([^{Open}{Close}]*){Close}")]
    private static partial Regex InnermostTag { get; }

    [GeneratedRegex($"(?<={Open})[^{Separator}{Close}]+")]
    private static partial Regex TagId { get; }

    /// <summary>The tagged text itself, and what it would be with each other text of its first tag's family.</summary>
    public static IEnumerable<string> Variants(string tagged, IEnumerable<IReadOnlySet<string>> families) => families
        .Where(family => family.Contains(TagId.Match(tagged).Value))
        .SelectMany(family => family.Select(id => TagId.Replace(tagged, id, count: 1)))
        .Prepend(tagged);

    public string Spell(string tagged, DeviceLanguage language)
    {
        while (InnermostTag.IsMatch(tagged))
        {
            tagged = InnermostTag.Replace(tagged, tag => Spell(tag.Groups[1].Value.Split(Separator), language));
        }

        return tagged;
    }

    private static List<string> PlaceholdersOf(LanguageData row) =>
        [.. Placeholder.Matches(row.English).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)];

    private string Spell(string[] fields, DeviceLanguage language)
    {
        var (id, arguments) = (fields[0], fields[1..]);
        var placeholders = PlaceholdersOf(texts[id]);
        return Placeholder.Replace(
            texts.GetString(id, language), match => arguments.ElementAtOrDefault(placeholders.IndexOf(match.Value)) ?? AnyNumber);
    }
}
