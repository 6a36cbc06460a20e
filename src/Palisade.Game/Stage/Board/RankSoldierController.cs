using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>Lets the player pick up a soldier between fights and drag it over the board.</summary>
public sealed partial class RankSoldierController : Singleton<RankSoldierController>
{
    private const float RayLength = 300;

    /// <summary>A held soldier stands ahead of the pointer, where a finger does not hide it.</summary>
    private static readonly Vector3 _hitPointOffest = new(0, 0, 3);

    private static readonly Color _unlockColor = new(0.213f, 0.835f, 0.962f);
    private static readonly Color _lockColor = new(0.877f, 0.111f, 0.045f);

    private RankSoldierInfo? _chooseRankSoldierInfo;
    private List<RankSoldierAi> _chooseRankSoldierAis = [];
    private BoardCell _movePos;
    private bool? _lastUnlock;

    public bool IsChoose { get; private set; }

    public bool IsDontCanClick { get; set; }

    /// <summary>The highlight under a held soldier. It goes with the scene, so each visit takes a new one.</summary>
    public SceneObject BoardCube
    {
        get
        {
            if (field.IsAlive()) return field;

            _lastUnlock = null;
            field = StageObject(nameof(BoardCube));
            field.SetActive(false);
            return field;
        }
    }

    private static readonly int BoardLayer = Layers.Index(nameof(Layer.ActorPoint));
    private static readonly int PickMask = LayerTool.OpenLayerMask(Layer.ActorPoint) | LayerTool.OpenLayerMask(Layer.Soldier);

    private static Vector3? PointOnBoard => PointerRay.Cast(Layer.ActorPoint, RayLength)?.Point;

    public void Update()
    {
        var input = PlayerInput.Current;
        if (Windows.IsOpenAnyNoPeatWindows() || input.WasCancelled)
        {
            if (IsChoose) EndHold(MoveBack);
            return;
        }

        if (Board.IsPauseBattle || Board.IsFighting || IsDontCanClick) return;

        if (input.WentDown) Press();
        if (IsChoose) Drag();
        if (IsChoose && input.WentUp) EndHold(Drop);
    }

    private void Press()
    {
        if (StageHud is { IsOpenAnyWindows: true } || Flow.IsLevelover || IsChoose || CellUnderPointer() is not { } cell) return;

        _chooseRankSoldierInfo = Progress.GetRankSoldierInfo(GetPosKey(cell));
        if (_chooseRankSoldierInfo is null) return;

        Army.ShowCombineRemind(_chooseRankSoldierInfo.SoldierId, cell);
        _chooseRankSoldierAis = Army.GetRankSoldierAi(cell);
        IsChoose = true;
        BoardCube.ShowAt(GetPos(cell));
        StageHud?.IsStop = true;
    }

    private void Drag()
    {
        if (_chooseRankSoldierInfo is not { } held) return;

        // Asked at every step, because a model change may replace the figures in the player's hand.
        _chooseRankSoldierAis = Army.GetRankSoldierAi(held.GetPos());
        if (PointOnBoard + _hitPointOffest is not { } point) return;

        SetSoldierPos(point, _chooseRankSoldierAis);
        _movePos = Clamp(CellUnderPointer() ?? GetRowColumn(point));
        BoardCube.Position = GetPos(_movePos);
        var isUnlock = Board.IsIndexUnlock(_movePos);
        if (isUnlock != _lastUnlock)
        {
            BoardCube.GetInChildren<MeshRenderer>().OwnMaterial().Set("_Color", isUnlock ? _unlockColor : _lockColor);
            _lastUnlock = isUnlock;
        }

        StageHud?.IsStop = true;
    }

    private void EndHold(Action putDown)
    {
        Army.HideCombineRemind();
        IsChoose = false;
        BoardCube.SetActive(false);
        putDown();
        _chooseRankSoldierAis = [];
        StageHud?.IsStop = false;
    }

    /// <summary>
    /// The cell that shows at a point of the screen: that of the nearest standing figure there, else that of the ground. A
    /// figure's upper body hides the cell behind it. The held figures are carried ahead of the pointer and do not count.
    /// </summary>
    public BoardCell? CellSeenAt(Vector2 pointer)
    {
        if (Camera.Main is not { } camera) return null;

        foreach (var hit in Physics.CastAll(camera.RayThrough(pointer), RayLength, PickMask))
        {
            if (hit.Object.Layer == BoardLayer) return GetRowColumn(hit.Point);

            var unit = Army.RankSoldierAis.Find(unit => unit.gameObject == hit.Object);
            if (unit is not null && !_chooseRankSoldierAis.Contains(unit)) return unit.RankSoldierInfo.GetPos();
        }

        return null;
    }

    private BoardCell? CellUnderPointer() => CellSeenAt(PlayerInput.Current.Pointer);
}
