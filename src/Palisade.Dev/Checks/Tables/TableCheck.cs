using System.Globalization;
using System.Runtime.CompilerServices;

namespace Palisade.Dev;

/// <summary>The base of the checks that state rules for table rows. It runs them on the tables of both modes.</summary>
public abstract class TableCheck : IContentCheck
{
    /// <summary>The highest soldier level, to which several tables must reach.</summary>
    protected static int TopLevel => Tables.SoldierAttributeTable.TopLevel;

    protected static TableService Tables => TableService.sharedInstance;

    public void Run(Host host)
    {
        foreach (var levelMode in (bool[])[false, true])
        {
            Tables.Init(levelMode);
            foreach (var rules in Rules()) host.Guard(rules);
        }
    }

    /// <summary>Groups of rules. One that throws does not stop the next.</summary>
    protected abstract IEnumerable<Action> Rules();

    /// <summary>
    /// Reports a broken rule at the row's file and line. The condition's own text explains it unless a reason is given.
    /// </summary>
    protected static void Need(TableRow row, bool holds, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (!holds) Host.Current.Log.Error(row.Error("", $"breaks the rule: {rule.Replace("row.", "")}"));
    }

    protected static void Need(string sheet, bool holds, string rule)
    {
        if (!holds) Host.Current.Log.Error(new ContentException($"content/tables/{sheet}", 0, "", $"breaks the rule: {rule}"));
    }

    /// <summary>The table must have a row for each of these keys.</summary>
    protected static void NeedRows<TKey, TRow>(LookupTable<TKey, TRow> table, params IEnumerable<TKey> keys)
        where TKey : notnull
        where TRow : TableRow
    {
        foreach (var key in keys)
        {
            Need(table.GetType().Name[..^"Table".Length], table.Table.ContainsKey(key), $"there is a row '{key}'");
        }
    }

    /// <summary>Each id that the row gives must be a key of the other table.</summary>
    protected static void Refers<TRow>(TableRow row, LookupTable<string, TRow> table, params IEnumerable<string> ids)
        where TRow : TableRow
    {
        foreach (var id in ids) Need(row, table.Table.ContainsKey(id), $"'{id}' is a row of {table.GetType().Name}");
    }

    protected static void Texts(TableRow row, params IEnumerable<string> ids) => Refers(row, Tables.LanguageTable, ids);

    protected static IEnumerable<string> Ids(int first, int count) =>
        Enumerable.Range(first, count).Select(id => id.ToString(CultureInfo.InvariantCulture));

    protected static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    /// <summary>The value of plain digits, and -1 for any other text.</summary>
    protected static BigInteger Amount(string text) => IsDigits(text) ? BigInteger.Parse(text, CultureInfo.InvariantCulture) : -1;

    protected static bool IsInt(string text) => IsDigits(text) && Amount(text) <= int.MaxValue;
}
