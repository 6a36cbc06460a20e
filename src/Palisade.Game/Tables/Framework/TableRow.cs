namespace Palisade.Game.Table;

/// <summary>The base of all rows. The columns are the derived record's properties, in the order of their declaration.</summary>
public abstract record TableRow : IDataTemplete
{
    public bool IsEmpty { get; internal set; } = true;

    /// <summary>The file and line that the row came from.</summary>
    public (string File, int Line) Source { get; internal set; } = ("table", 0);

    public void DeSerialize(object?[] cells) => Fill(TableColumn.Of(GetType()), cells);

    /// <summary>A mistake in one of this row's cells, with the file and line that the row came from.</summary>
    public ContentException Error(string column, string problem) => new(Source.File, Source.Line, column, problem);

    internal void Fill(IReadOnlyList<TableColumn> columns, IReadOnlyList<object?> cells)
    {
        for (var i = 0; i < columns.Count; i++)
        {
            columns[i].Fill(this, i < cells.Count ? cells[i] : null);
        }

        IsEmpty = false;
    }
}
