using System.Globalization;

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

    /// <summary>Reports a broken rule, said in plain words, at the row's file and line.</summary>
    protected static void Need(TableRow row, bool holds, string rule)
    {
        if (!holds) Host.Current.Log.Error(row.Error("", $"breaks the rule: {rule}"));
    }

    /// <summary>
    /// Reports a broken rule of a whole sheet at the row that breaks it or, where no row does, such as a missing one, at the
    /// sheet's last row, after which one would be added.
    /// </summary>
    protected static void Need(IReadOnlyList<TableRow> rows, bool holds, string rule, TableRow? at = null)
    {
        if (holds) return;
        if ((at ?? rows.LastOrDefault()) is not { } place)
        {
            Host.Current.Log.Error($"A sheet is empty, which breaks the rule: {rule}.");
            return;
        }

        var where = at is null ? " (a rule of the whole sheet, which ends here)" : "";
        Host.Current.Log.Error(place.Error("", $"breaks the rule: {rule}{where}"));
    }

    /// <summary>The table must have a row for each of these keys.</summary>
    protected static void NeedRows<TKey, TRow>(LookupTable<TKey, TRow> table, params IEnumerable<TKey> keys)
        where TKey : notnull
        where TRow : TableRow
    {
        foreach (var key in keys) Need(table.Rows, table.Table.ContainsKey(key), $"there is a row '{key}'");
    }

    /// <summary>Each id that the row gives must be a key of the other table.</summary>
    protected static void Refers<TRow>(TableRow row, LookupTable<string, TRow> table, params IEnumerable<string> ids)
        where TRow : TableRow
    {
        foreach (var id in ids) Need(row, table.Table.ContainsKey(id), $"there is a row '{id}' in {FilesOf(table.Rows)}");
    }

    /// <summary>The files that a table's rows come from, to say where to add one.</summary>
    protected static string FilesOf(IEnumerable<TableRow> rows) =>
        string.Join(" or ", rows.Select(row => row.Source.File).Distinct().DefaultIfEmpty("its sheet"));

    protected static void Texts(TableRow row, params IEnumerable<string> ids) => Refers(row, Tables.LanguageTable, ids);

    protected static IEnumerable<string> Ids(int first, int count) =>
        Enumerable.Range(first, count).Select(id => id.ToString(CultureInfo.InvariantCulture));

    protected static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    /// <summary>The value of plain digits, and -1 for any other text.</summary>
    protected static BigInteger Amount(string text) => IsDigits(text) ? BigInteger.Parse(text, CultureInfo.InvariantCulture) : -1;

    protected static bool IsInt(string text) => IsDigits(text) && Amount(text) <= int.MaxValue;
}
