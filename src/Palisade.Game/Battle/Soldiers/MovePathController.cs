using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Builds the routes that lead a soldier out through its side's gate, home again, or off the field.</summary>
public sealed class MovePathController : Component
{
    private const float InsideCampDepth = 10.5f;

    private readonly Vector3 _leftBirthPlace = new(1.87f, 0f, 30f);
    private readonly Vector3 _rightBirthPlace = new(-1.87f, 0f, 30f);
    private readonly double[] _nextBirthSetTime = new double[2];
    private int _birthIndex;

    public static MovePathController Instance => Host.Current.Require<MovePathController>();

    public SceneObject? LeftDoor { get; set; }

    public SceneObject? RightDoor { get; set; }

    /// <summary>The lane along the left side, by row: entry 0 lies next to the collecting slot.</summary>
    public List<SceneObject> LeftTrans { get; set; } = [];

    /// <summary>The lane along the right side, by row.</summary>
    public List<SceneObject> RightTrans { get; set; } = [];

    /// <summary>The way off the field: entry 0 on the left, 2 and 3 on the right, and 1 at the end of both.</summary>
    public List<SceneObject> LeavaPos { get; set; } = [];

    public static float GetStartHigh(int slot) => Slots.Row(slot) switch { 0 => 33f, 1 => 35f, _ => 38f };

    public static int LayerOfIndex(int slot) => Slots.Row(slot);

    public static int GetLeftRight(int slot) => Slots.IsRight(slot) ? 1 : 0;

    public Vector3 GetBirthPos(int slot) => Slots.IsRight(slot) ? _rightBirthPlace : _leftBirthPlace;

    public void AddOutPath(SoldierAI soldier)
    {
        var (slot, route) = Plan(soldier);
        if (Slots.IsCollector(slot) && soldier.Position.Z < GateOf(Slots.LeftCollector).Z) return;

        AddOutToDoorPath(soldier);
        route.AddRange([Slots.PositionOf(Slots.CollectorBeside(slot)), GateOf(slot)]);
    }

    public void AddOutToDoorPath(SoldierAI soldier)
    {
        var (slot, route) = Plan(soldier);
        if (Slots.Row(slot) == 0) return;

        for (var row = Slots.Row(slot); row >= 0; row--) route.Add(Lane(slot, row));
    }

    public void AddBackPath(SoldierAI soldier)
    {
        var (slot, route) = Plan(soldier);
        if (soldier.Position.Z <= InsideCampDepth)
        {
            route.AddRange([GateOf(slot), Slots.PositionOf(Slots.CollectorBeside(slot))]);
            AddBackToPointPath(soldier);
        }

        route.Add(Slots.PositionOf(slot));
    }

    public void AddBackToPointPath(SoldierAI soldier)
    {
        var (slot, route) = Plan(soldier);
        if (Slots.Row(slot) > 0) route.AddRange([Lane(slot, 0), Lane(slot, Slots.Row(slot))]);
    }

    public void AddLeavaPath(SoldierAI soldier)
    {
        AddOutPath(soldier);
        var (slot, route) = Plan(soldier);
        int[] points = Slots.IsRight(slot) ? [2, 3, 1] : [0, 1];
        route.AddRange(points.Select(point => LeavaPos[point].Position));
    }

    /// <summary>Lets a soldier walk to its slot: from behind the camp at start-up, else from the lane beside its row.</summary>
    public void AddBirthToPoint(SoldierAI soldier, bool isInit)
    {
        var (slot, route) = Plan(soldier);
        var lane = Lane(slot, Slots.Row(slot));
        soldier.Position = isInit ? NextPlaceInQueue(slot) : lane;
        if (isInit) route.AddRange([new Vector3(GetBirthPos(slot).X, 2f, 16.61f), lane]);
        route.Add(Slots.PositionOf(slot));
    }

    protected override void OnCreated() => Host.Set(this);

    private static (int Slot, List<Vector3> Route) Plan(SoldierAI soldier) =>
        (soldier.SoldierInfo.Index, soldier.soldierAiData.MoveList);

    // An open gate is sunk into the ground, and a soldier must not follow it down.
    private Vector3 GateOf(int slot) =>
        (Slots.IsRight(slot) ? RightDoor : LeftDoor)?.Position.Flat ?? throw Missing("the two gates");

    private Vector3 Lane(int slot, int row) => (Slots.IsRight(slot) ? RightTrans : LeftTrans)[row].Position;

    /// <summary>Soldiers that arrive within a second of each other line up behind the birth place.</summary>
    private Vector3 NextPlaceInQueue(int slot)
    {
        var side = GetLeftRight(slot);
        _birthIndex = Time.Now < _nextBirthSetTime[side] ? _birthIndex + 1 : 0;
        _nextBirthSetTime[side] = Time.Now + 1;
        return GetBirthPos(slot) + Vector3.Forward * (2f * _birthIndex);
    }
}
