namespace Palisade.Game.Table;

/// <summary>One row of the board's unlock map. Row -1 is the header, which gives the board column of each line.</summary>
public sealed record UnlockIndexData : TableRow
{
    public int Row { get; init; }
    public int Line0 { get; init; }
    public int Line1 { get; init; }
    public int Line2 { get; init; }
    public int Line3 { get; init; }
    public int Line4 { get; init; }
    public int Line5 { get; init; }
    public int Line6 { get; init; }
}
