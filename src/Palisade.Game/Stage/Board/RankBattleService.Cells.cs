using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

// Which cells are locked, free or taken, and the frames drawn on them.
public sealed partial class RankBattleService
{
    public static readonly Vector3 LittleUp = new(0, 0.1f, 0);

    private const string Locked = "-1";
    private const string Free = "0";
    private const string Taken = "1";

    private readonly Dictionary<string, string> _rankIndex = [];
    private readonly Dictionary<string, SceneObject> _indexBoard = [];
    private readonly Stored<List<string>> _unlockIndex = StoredKey.SecretText(nameof(UnlockIndex)).AsJson<List<string>>();
    private readonly Material? _unlockMaterial = ResourcesHelper.Load<Material>("Material/FrameUnlock");
    private readonly Material? _lockMaterial = ResourcesHelper.Load<Material>("Material/FrameLock");

    /// <summary>Holds the frames; none outside the stage scene.</summary>
    public SceneObject? FrameParent { get => field.OrNull(); private set; }

    /// <summary>The keys of the unlocked cells, oldest first.</summary>
    public List<string> UnlockIndex => _unlockIndex.Value;

    public void InitIndex()
    {
        _matLevels.Clear();
        foreach (var step in Tables.RankLevelTable.GetAllUnlockIndex(Progress.RankLevel)) UnlockNextIndex(step, isStart: true);

        foreach (var cell in BoardCell.All)
        {
            var isUnlock = UnlockIndex.Contains(cell.Key);
            _rankIndex[cell.Key] = isUnlock ? Free : Locked;
            _indexBoard[cell.Key] = GetBoard(isUnlock, cell.Row, cell.Column);
        }

        foreach (var placement in Progress.RankSoldierInfos.Values) AddIndex(placement.GetPos());
    }

    /// <summary>Unlocks the cells of an unlock step. With <paramref name="isStart"/> there are no frames to change yet.</summary>
    public bool UnlockNextIndex(int index, bool isStart)
    {
        foreach (var (row, column) in Tables.UnlockIndexTable.GetUnlockIndex(index))
        {
            var key = GetPosKey(row, column);
            if (!UnlockIndex.Contains(key)) UnlockIndex.Add(key);
            if (!isStart && _rankIndex[key] == Locked) Open(key);
        }

        StageCamera?.InitCamerTransformData();
        return true;
    }

    public string GetPosKey(int row, int column) => GetPosKey(new BoardCell(row, column));

    public string GetPosKey(BoardCell cell) => cell.Key;

    /// <summary>Makes the frame of a cell.</summary>
    public SceneObject GetBoard(bool isUnlock, int row, int column)
    {
        var frame = StageObject("Frame");
        frame.Get<MeshRenderer>().Material = isUnlock ? _unlockMaterial : _lockMaterial;
        frame.FindChild(MatChild)?.SetActive(false);
        frame.SetParent(FrameParent ??= new SceneObject(nameof(FrameParent)));
        frame.Position = BoardInput.GetPos(row, column) + (isUnlock ? LittleUp : Vector3.Zero);
        return frame;
    }

    public bool IsIndexUnlock(BoardCell cell) => _rankIndex.GetValueOrDefault(cell.Key, Locked) != Locked;

    public bool IsIndexIdle(BoardCell cell) => _rankIndex.GetValueOrDefault(cell.Key) == Free;

    public void AddIndex(BoardCell cell) => _rankIndex[cell.Key] = Taken;

    public void RemoveIndex(BoardCell cell) => _rankIndex[cell.Key] = Free;

    /// <summary>Where the next card lands: the first free cell, row by row.</summary>
    public BoardCell? GetIdleIndex() => BoardCell.All.Where(IsIndexIdle).Cast<BoardCell?>().FirstOrDefault();

    public int GetIdleNum() => _rankIndex.Values.Count(state => state == Free);

    public Vector3 GetBoardCenter()
    {
        var sum = Vector3.Zero;
        foreach (var key in UnlockIndex) sum += _indexBoard.GetValueOrDefault(key)?.Position ?? Vector3.Zero;
        return sum / Math.Max(UnlockIndex.Count, 1);
    }

    public void SaveData() => _unlockIndex.Save();

    /// <summary>The cell that comes next when each row is opened from its centre outwards.</summary>
    public BoardCell? GetUnlockIndex()
    {
        var (row, nth) = Math.DivRem(UnlockIndex.Count, BoardCell.Side);
        return row < BoardCell.Side ? new BoardCell(row, ColumnFromCenter(nth)) : null;
    }

    /// <summary>
    /// The cells that steps 2 to 8 add when the board is opened as a square that grows left and right by turns.
    /// </summary>
    public List<BoardCell> GetUnlockIndex(int step)
    {
        var side = step - 1;
        if (side is < 1 or > BoardCell.Side) return [];

        var column = ColumnFromCenter(side - 1);
        var inwards = side % 2 == 0 ? 1 : -1;
        return
        [
            .. Enumerable.Range(0, side).Select(row => new BoardCell(row, column)),
            .. Enumerable.Range(1, side - 1).Select(along => new BoardCell(side - 1, column + inwards * along)),
        ];
    }

    /// <summary>The columns from the centre outwards: 3, 2, 4, 1, 5, 0, 6.</summary>
    internal static int ColumnFromCenter(int nth) => BoardCell.Side / 2 + (nth % 2 == 0 ? 1 : -1) * ((nth + 1) / 2);

    private void Open(string key)
    {
        var frame = _indexBoard[key];
        frame.Get<MeshRenderer>().Material = _unlockMaterial;
        frame.Position += LittleUp;
        _rankIndex[key] = Free;
        SaveData();
        CustomEventType.CanBuyCard.Raise();
    }
}
