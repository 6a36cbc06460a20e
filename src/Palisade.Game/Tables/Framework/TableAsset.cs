/*
 * Collects the rows that the importer delivers untyped and hands them on typed.
 */
namespace Palisade.Game.Table;

/// <summary>The rows of one sheet, in the sheet's order.</summary>
public abstract class TableAsset<TRow> : IDataCollectionTemplete where TRow : TableRow
{
    public List<TRow> Data { get; init; } = [];

    public Type GetContenType() => typeof(TRow);

    /// <summary>
    /// The cast completes before anything is added, so a wrong row type throws and leaves Data
    /// unchanged.
    /// </summary>
    public void ConvertToContentList(IEnumerable<IDataTemplete> rows) => Data.AddRange([.. rows.Cast<TRow>()]);

    public void ClearData() => Data.Clear();

    public List<IDataTemplete> GetContentList() => [.. Data];

    /// <summary>
    /// Null unless T is exactly TRow.
    /// </summary>
    public List<T>? GetContentList<T>() => Data as List<T>;
}
