namespace Palisade.Game.Table;

/// <summary>Indexing of table rows.</summary>
internal static class TableRows
{
    /// <summary>The rows by key, in their order. A repeated key is an error that names both rows.</summary>
    public static OrderedDictionary<TKey, TRow> KeyedBy<TKey, TRow>(this IEnumerable<TRow> rows, Func<TRow, TKey> keyOf)
        where TKey : notnull
        where TRow : TableRow
    {
        var map = new OrderedDictionary<TKey, TRow>();
        foreach (var row in rows)
        {
            var key = keyOf(row);
            if (map.TryAdd(key, row)) continue;

            var (file, line) = map[key].Source;
            throw row.Error("", $"the key '{key}' is already used at {file}:{line}");
        }

        return map;
    }
}
