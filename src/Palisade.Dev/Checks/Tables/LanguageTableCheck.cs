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

    // The lesson that teaches the Boost button, and the button's own label, which the lesson must name.
    private const string BoostLesson = "23004", BoostButton = "40005";

    protected override IEnumerable<Action> Rules() => [Columns, Shown, Arguments, FrenchMarks, Lessons];

    /// <summary>
    /// What keeps the language sheets from loading, in a sentence each: a column that <see cref="LanguageData"/> lacks, or
    /// a sheet that lacks one of its columns or has them in another order. No table loads until there is none.
    /// </summary>
    public static IEnumerable<string> ColumnFaults(ContentLibrary content)
    {
        var properties = TableColumn.Of(typeof(LanguageData)).Select(column => column.Name).ToList();
        var sheets = content.Files("tables/Language", "*.csv")
            .Select(file => (File: $"content/{file}", Columns: Header(content.ReadText(file)))).ToList();
        foreach (var column in sheets.SelectMany(sheet => sheet.Columns).Except(properties).Distinct())
        {
            yield return $"The language column {column} has no property in LanguageData: add a property {column} at the end of "
                + $"LanguageData, in {Sources}LanguageData.cs, in the order of the columns.";
        }

        foreach (var (file, columns) in sheets)
        {
            var repeated = columns.Where((column, index) => columns.IndexOf(column) < index).Distinct().ToList();
            foreach (var column in repeated)
            {
                yield return $"{file}:1: the column {column} is there twice: remove one of them.";
            }

            if (repeated.Count > 0) continue;

            foreach (var missing in properties.Except(columns))
            {
                yield return $"{file}:1: the column {missing} of LanguageData is missing: add it to the first line, in the order "
                    + "of LanguageData, and fill it in every row.";
            }

            var known = columns.Where(properties.Contains).ToList();
            if (!known.SequenceEqual(properties.Where(known.Contains)) || !columns.Take(known.Count).SequenceEqual(known))
            {
                yield return $"{file}:1: the columns are not in the order of LanguageData: {string.Join(",", properties)}.";
            }
        }
    }

    private static List<string> Header(string text) =>
        [.. text.TrimStart('\uFEFF').Split('\n', 2)[0].TrimEnd('\r').Split(',')];

    /// <summary>The column faults, which no other table check reports, as it cannot load the tables while there are any.</summary>
    protected override void Unloadable(Host host, IReadOnlyList<string> columnFaults)
    {
        foreach (var fault in columnFaults) host.Log.Error(fault);
    }

    /// <summary>The Boost lesson tells the player which button to tap by its label, in every language.</summary>
    private static void Lessons()
    {
        var (lesson, button) = (Tables.LanguageTable[BoostLesson], Tables.LanguageTable[BoostButton]);
        foreach (var language in TableColumn.Of(typeof(LanguageData)).Skip(1))
        {
            var label = language.ValueIn(button) as string ?? "";
            Need(lesson, (language.ValueIn(lesson) as string ?? "").Contains(label, StringComparison.Ordinal),
                $"in {language.Name}, the Boost lesson {BoostLesson} names the Boost button by its label {BoostButton}, "
                + $"'{label}'");
        }
    }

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
                    $"{language.Name} has the placeholders of English, {Listed(Placeholders(row.English))} "
                    + $"(it has {Listed(Placeholders(text))})");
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
        // A text that is not there is told by the reference check.
        if (Tables.LanguageTable.Table.GetValueOrDefault(textId) is not { } row) return;

        Need(row, Placeholders(row.English).IsSubsetOf(given),
            $"the text has no placeholders beyond the {given.Length} that are filled");
    }

    private static string Listed(IEnumerable<string> placeholders) =>
        string.Join(" ", placeholders.Order(StringComparer.Ordinal).DefaultIfEmpty("none"));

    private static HashSet<string> Placeholders(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];
}
