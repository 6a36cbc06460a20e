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
        if (LanguageTableCheck.ColumnFaults(host.Content).ToList() is { Count: > 0 } columnFaults)
        {
            Unloadable(host, columnFaults);
            return;
        }

        foreach (var levelMode in (bool[])[false, true])
        {
            Tables.Build(levelMode);
            foreach (var rules in Rules()) host.Guard(rules, Follow);
        }
    }

    /// <summary>
    /// Follows a group of rules up to a row that one of them needs and that is not there. Where a row names it, the reference
    /// check tells that row, and nothing more is said; a row that only the code names is told in one sentence.
    /// </summary>
    private void Follow(Action rules)
    {
        try
        {
            rules();
        }
        catch (MissingRowException missing)
        {
            if (TableReferences.Broken(Tables).Any(broken => broken.Id == missing.Key)) return;

            Host.Current.Log.Error($"{missing.Message}, which {GetType().Name} needs.");
        }
    }

    /// <summary>
    /// Called in place of the rules while the language sheets' columns differ from their row type, so that no table loads;
    /// the check that owns those columns reports them.
    /// </summary>
    protected virtual void Unloadable(Host host, IReadOnlyList<string> columnFaults)
    {
    }

    /// <summary>Groups of rules. One that throws does not stop the next.</summary>
    protected abstract IEnumerable<Action> Rules();

    /// <summary>Reports a broken rule, said in plain words as what must hold, at the row's file and line.</summary>
    protected static void Need(TableRow row, bool holds, string rule)
    {
        if (!holds) Fault(row, $"breaks the rule that {rule}");
    }

    /// <summary>Reports what is wrong with a row, said as a fact about it.</summary>
    protected static void Fault(TableRow row, string fault) => Host.Current.Log.Error(row.Error("", fault));

    /// <summary>Reports each of the row's cells that is not above 0, by name.</summary>
    protected static void AboveZero(TableRow row, params (string Column, double Value)[] cells)
    {
        foreach (var (column, value) in cells) Need(row, value > 0, $"{column} is above 0 (it is {Show(value)})");
    }

    /// <summary>
    /// Reports a broken rule of a whole sheet at the row that breaks it or, where no row does, at the sheet's last row, after
    /// which one would be added.
    /// </summary>
    protected static void Need(IReadOnlyList<TableRow> rows, bool holds, string rule, TableRow? at = null)
    {
        if (holds) return;
        if ((at ?? rows.LastOrDefault()) is not { } place)
        {
            Host.Current.Log.Error($"A sheet is empty, which breaks the rule that {rule}.");
            return;
        }

        var where = at is null ? " (a rule of the whole sheet, which ends here)" : "";
        Host.Current.Log.Error(place.Error("", $"breaks the rule that {rule}{where}"));
    }

    /// <summary>Reports what a sheet lacks, at its last row, after which it would be added.</summary>
    protected static void Lacks(IReadOnlyList<TableRow> rows, bool holds, string missing)
    {
        if (holds) return;
        if (rows.LastOrDefault() is not { } last) Host.Current.Log.Error($"A sheet is empty, so it has no {missing}.");
        else Host.Current.Log.Error(last.Error("", $"the sheet, which ends here, has no {missing}"));
    }

    /// <summary>The table must have a row for each of these keys.</summary>
    protected static void NeedRows<TKey, TRow>(LookupTable<TKey, TRow> table, params IEnumerable<TKey> keys)
        where TKey : notnull
        where TRow : TableRow
    {
        foreach (var key in keys) Lacks(table.Rows, table.Table.ContainsKey(key), $"row '{key}'");
    }

    /// <summary>Each id that the row gives must be a key of the other table.</summary>
    protected static void Refers<TRow>(TableRow row, LookupTable<string, TRow> table, params IEnumerable<string> ids)
        where TRow : TableRow
    {
        foreach (var id in ids.Where(id => !table.Table.ContainsKey(id)))
        {
            Host.Current.Log.Error(TableReferences.Missing(row, id, table).Error);
        }
    }

    protected static void Texts(TableRow row, params IEnumerable<string> ids) => Refers(row, Tables.LanguageTable, ids);

    protected static IEnumerable<string> Ids(int first, int count) =>
        Enumerable.Range(first, count).Select(id => id.ToString(CultureInfo.InvariantCulture));

    protected static bool IsDigits(string text) => text.Length > 0 && text.All(char.IsAsciiDigit);

    /// <summary>The value of plain digits, and -1 for any other text.</summary>
    protected static BigInteger Amount(string text) => IsDigits(text) ? BigInteger.Parse(text, CultureInfo.InvariantCulture) : -1;

    private static string Show(double value) => value.ToString(CultureInfo.InvariantCulture);

    protected static bool IsInt(string text) => IsDigits(text) && Amount(text) <= int.MaxValue;
}
