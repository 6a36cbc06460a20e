namespace Palisade.Game.Table;

/// <summary>The rows of a sheet by their key. The rows are shared between hosts, so nothing may change them.</summary>
public abstract class LookupTable<TKey, TRow> where TKey : notnull where TRow : TableRow
{
    protected LookupTable(IEnumerable<TRow> rows, Func<TRow, TKey> keyOf)
    {
        Rows = [.. rows];
        Table = Rows.KeyedBy(keyOf);
    }

    public IReadOnlyDictionary<TKey, TRow> Table { get; }

    /// <summary>Every row in the sheet's order, which first-match searches follow.</summary>
    public IReadOnlyList<TRow> Rows { get; }

    /// <summary>The row of a key that must exist.</summary>
    public TRow this[TKey key] => Find(key) ?? throw new MissingRowException(GetType().Name, $"{key}");

    protected TRow? Find(TKey? key) => key is null ? null : Table.GetValueOrDefault(key);

    /// <summary>The row of the key; a miss is logged as the message followed by the key.</summary>
    protected TRow? Find(TKey? key, string missMessage) => Find(key) ?? Miss($"{missMessage}{key}");

    protected static TRow? Miss(string message)
    {
        Log.Error(message);
        return null;
    }
}
