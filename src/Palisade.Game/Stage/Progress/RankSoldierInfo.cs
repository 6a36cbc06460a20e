namespace Palisade.Game;

/// <summary>A saved placement: one soldier card on one cell. All the figures of the card share it.</summary>
public sealed class RankSoldierInfo
{
    public int Row { get; set; }
    public int Column { get; set; }
    public string SoldierId { get; set; } = "";

    /// <summary>The level it was bought at, 0 after a merge. The real level is that of the soldier's table row.</summary>
    public int Level { get; set; }

    public BoardCell GetPos() => new(Row, Column);

    public void SetPos(BoardCell cell) => (Row, Column) = cell;

    public string GetPosKey() => GetPos().Key;
}
