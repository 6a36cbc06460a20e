namespace Palisade.Game;

/// <summary>A cell of the stage board. Row 0 is nearest to the enemy.</summary>
public readonly record struct BoardCell(int Row, int Column)
{
    /// <summary>The board's cells along each side.</summary>
    public const int Side = 7;

    /// <summary>Every cell of the board, row by row.</summary>
    public static IEnumerable<BoardCell> All => Enumerable.Range(0, Side * Side).Select(i => new BoardCell(i / Side, i % Side));

    /// <summary>How saves name the cell.</summary>
    public string Key => FormattableString.Invariant($"{Row}{Column}");

    public bool IsOnBoard => Row is >= 0 and < Side && Column is >= 0 and < Side;
}
