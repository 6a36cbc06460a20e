namespace Palisade.Game;

// Between cells and the world. x grows with the column and z falls with the row.
public sealed partial class RankSoldierController
{
    public const int MaxRow = BoardCell.Side - 1;
    public const int MaxColumn = BoardCell.Side - 1;

    private const float _disOneRow = 0.209f;
    private const float _disOneColumn = 0.209f;

    private static readonly Vector3 _startPos = new(-16.75f, 0, -16.8f);
    private static readonly Vector3 GroupShift = new(-0.35f, 0, -0.42f);

    /// <summary>How one to five figures stand on a cell.</summary>
    private static readonly ImmutableArray<(ImmutableArray<Vector3> Places, float ShiftZ)> Groups =
    [
        ([Vector3.Zero], 0),
        ([new(-1, 0, 0), new(1, 0, 0)], 0),
        ([new(0, 0, 1.2f), new(-1.0380001f, 0, -0.6f), new(1.0380001f, 0, -0.6f)], -0.11f),
        ([new(-1.1f, 0, 1.1f), new(1.1f, 0, 1.1f), new(-1.1f, 0, -1.1f), new(1.1f, 0, -1.1f)], 0.11f),
        ([Vector3.Zero, new(-1, 0, 1), new(1, 0, 1), new(-1, 0, -1), new(1, 0, -1)], 0),
    ];

    /// <summary>The centre of a cell.</summary>
    public Vector3 GetPos(BoardCell cell) => GetPos(cell.Row, cell.Column);

    public Vector3 GetPos(int row, int column) => new(GetXPosByColumn(column), 0, GetZPosByRow(row));

    public float GetXPosByColumn(int column) => _startPos.X + (column + 0.5f) / _disOneColumn;

    public float GetZPosByRow(int row) => _startPos.Z - (row + 0.5f) / _disOneRow;

    /// <summary>The whole columns in a distance along x.</summary>
    public int GetColumnPos(float x) => (int)(x * _disOneColumn);

    /// <summary>The whole rows in a distance along z.</summary>
    public int GetRowPos(float z) => (int)-(z * _disOneRow);

    /// <summary>Rounds towards zero, so that a point just before the first row or column still counts as on it.</summary>
    public BoardCell GetRowColumn(Vector3 point) => new(GetRowPos(point.Z - _startPos.Z), GetColumnPos(point.X - _startPos.X));

    public BoardCell GetRowColumnClamp(Vector3 point) => Clamp(GetRowColumn(point));

    private static BoardCell Clamp(BoardCell cell) => new(Math.Clamp(cell.Row, 0, MaxRow), Math.Clamp(cell.Column, 0, MaxColumn));

    public string GetPosKey(BoardCell cell) => cell.Key;

    /// <summary>Where one figure of a group stands that is centred on a point.</summary>
    public Vector3 GetSoldierPos(Vector3 point, int total, int index)
    {
        if (total < 1 || total > Groups.Length) return GroupShift;

        var (places, shiftZ) = Groups[total - 1];
        return point + places[index] + new Vector3(0, 0, shiftZ) + GroupShift;
    }

    public void SetSoldierPos(Vector3 point, List<RankSoldierAi> units)
    {
        foreach (var (index, unit) in units.Index()) unit.Position = GetSoldierPos(point, units.Count, index);
    }
}
