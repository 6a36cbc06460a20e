namespace Palisade.Game.Table;

/// <summary>A row that code asked for by its key, and that the table does not have.</summary>
public sealed class MissingRowException(string table, string key) : KeyNotFoundException($"{table} has no row \"{key}\"")
{
    public string Table => table;

    public string Key => key;
}
