using System.Globalization;
using System.Text.RegularExpressions;

namespace Palisade.Dev;

/// <summary>Every text is there in every language, with the placeholders that its caller fills.</summary>
public sealed partial class LanguageTableCheck : TableCheck
{
    [GeneratedRegex(@"\{\d+[^{}]*\}|[{}]")]
    private static partial Regex Placeholder { get; }

    // French sets ! ? : ; off with a narrow no-break space, so that the mark never wraps onto a line of its own.
    [GeneratedRegex(@"[ \u00A0][!?:;]")]
    private static partial Regex BreakableFrenchMark { get; }

    private const string Sources = "src/Palisade.Game/Tables/Language/";

    // Their columns are kept, but the game shows English to players of these languages.
    private static readonly ImmutableArray<DeviceLanguage> KeptButNotShown = [DeviceLanguage.Portuguese, DeviceLanguage.Dutch];

    protected override IEnumerable<Action> Rules() => [Columns, Shown, Arguments, FrenchMarks];

    /// <summary>Each language column reaches the screen: the game picks it for a language that a system can name.</summary>
    private static void Shown()
    {
        var columns = TableColumn.Of(typeof(LanguageData)).Skip(1).Select(column => column.Name);
        foreach (var fault in Unshown(columns)) Host.Current.Log.Error(fault);
    }

    /// <summary>What is missing for each of these language columns to be shown, in a sentence each.</summary>
    public static IEnumerable<string> Unshown(IEnumerable<string> columns)
    {
        var probe = new LanguageData();
        probe.DeSerialize(["0", .. TableColumn.Of(typeof(LanguageData)).Skip(1).Select(column => column.Name)]);
        var cultures = CultureInfo.GetCultures(CultureTypes.AllCultures);
        foreach (var column in columns)
        {
            if (!Enum.TryParse<DeviceLanguage>(column, out var language))
            {
                yield return $"The language column {column} is not a DeviceLanguage: add {column} to DeviceLanguage, "
                    + $"in {Sources}DeviceLanguage.cs.";
                continue;
            }

            if (KeptButNotShown.Contains(language)) continue;
            if (Tables.LanguageTable.ChooseString(probe, language) != column)
            {
                yield return $"The language column {column} is never shown: let LanguageTable.ChooseString, "
                    + $"in {Sources}LanguageTable.cs, choose it for DeviceLanguage.{column}.";
            }

            if (!cultures.Any(culture => DeviceLanguages.Of(culture.Name) == language))
            {
                yield return $"No system language is read as {column}: add its language code to DeviceLanguages.Of, "
                    + $"in {Sources}DeviceLanguages.cs.";
            }
        }
    }

    private static void Columns()
    {
        var languages = TableColumn.Of(typeof(LanguageData)).Skip(1).ToList();
        foreach (var row in Tables.LanguageTable.Rows)
        {
            Need(row, IsDigits(row.Id), "Id is a number");
            foreach (var language in languages)
            {
                var text = language.ValueIn(row) as string ?? "";
                Need(row, !string.IsNullOrWhiteSpace(text), $"{language.Name} is filled");
                Need(row, Placeholders(text).SetEquals(Placeholders(row.English)),
                    $"{language.Name} has the placeholders of English");
            }
        }
    }

    private static void FrenchMarks()
    {
        foreach (var row in Tables.LanguageTable.Rows)
        {
            Need(row, !BreakableFrenchMark.IsMatch(row.French), "in French, a space before ! ? : ; is a narrow no-break one");
        }
    }

    private static void Arguments()
    {
        foreach (var row in Tables.AchievementTable.Rows) Takes(row.Describe, "{0}", "{1}");
        foreach (var row in Tables.SoldierAttributeTable.Rows) Takes(row.NameKey);
        foreach (var row in Tables.NewScienceTable.Rows)
        {
            Takes(row.DescribeText, row.ScienceType == ScienceAdditionType.RankReinforce ? ["{0}", "{1}"] : ["{0}"]);
        }
    }

    private static void Takes(string textId, params string[] given)
    {
        var row = Tables.LanguageTable[textId];
        Need(row, Placeholders(row.English).IsSubsetOf(given),
            $"the text has no placeholders beyond the {given.Length} that are filled");
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];
}
