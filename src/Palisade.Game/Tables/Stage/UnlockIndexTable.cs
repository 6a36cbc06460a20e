namespace Palisade.Game.Table;

/// <summary>Which unlock step opens each cell of the board.</summary>
public sealed class UnlockIndexTable(UnlockIndexInfo asset) : LookupTable<int, UnlockIndexData>(asset.Data, row => row.Row)
{
    public const int HeaderRow = -1;

    /// <summary>The cells that a step opens; X is the board row and Y the board column.</summary>
    public List<(int X, int Y)> GetUnlockIndex(int index) =>
    [
        .. from row in Rows
           where row.Row != HeaderRow
           from cell in Lines(row).Zip(Lines(this[HeaderRow]), (step, column) => (step, column))
           where cell.step == index
           select (row.Row, cell.column),
    ];

    public static int[] Lines(UnlockIndexData row) =>
        [row.Line0, row.Line1, row.Line2, row.Line3, row.Line4, row.Line5, row.Line6];
}
