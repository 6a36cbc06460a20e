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

    protected override IEnumerable<Action> Rules() => [Columns, Arguments, FrenchMarks];

    private static void Columns()
    {
        var languages = TableColumn.Of(typeof(LanguageData)).Skip(1).ToList();
        foreach (var row in Tables.LanguageTable.Rows)
        {
            Need(row, IsDigits(row.Id));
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
            Need(row, !BreakableFrenchMark.IsMatch(row.French), "French puts a narrow no-break space before ! ? : ;");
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
