/*
 * Checks the routes that MovePathController writes into a soldier's MoveList, by turning each
 * point into a short name and comparing the names in order. The constructor sets up lanes, exits,
 * gates and slots with known places and records a name for each.
 */
namespace Palisade.Game.Tests.Agents;

public sealed class WalkingRouteTests : IDisposable
{
    private readonly Arena _arena = new();
    /// <summary>
    /// Looked up by exact position, so a route through a point without a name fails with an
    /// exception.
    /// </summary>
    private readonly Dictionary<Vector3, string> _names = [];

    public WalkingRouteTests()
    {
        var paths = MovePathController.Instance;
        paths.LeftTrans = [.. new[] { 13f, 16f, 20f }.Select((z, lane) => Point($"L{lane}", new Vector3(10, 0, z)))];
        paths.RightTrans = [.. new[] { 13f, 16f, 20f }.Select((z, lane) => Point($"R{lane}", new Vector3(-10, 0, z)))];
        // The index serves as X, which keeps the places, and so the names, distinct.
        paths.LeavaPos = [.. new[] { -20f, -40f, -22f, -30f }.Select((z, point) => Point($"off{point}", new Vector3(point, 0, z)))];
        _names[Scene.Current.Get("LeftDoor").Position] = "leftGate";
        _names[Scene.Current.Get("RightDoor").Position] = "rightGate";
        for (var slot = 0; slot < 12; slot++) _names[Slots.PositionOf(slot)] = $"slot{slot}";
    }

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Slot 10 leaves through lanes 2, 1 and 0, slot 0 and the left gate, but skips lane 1 on its
    /// way home. Slot 1 lies in front of the lanes and needs none.
    /// </summary>
    [Theory]
    [InlineData(10, "L2 L1 L0 slot0 leftGate", "leftGate slot0 L0 L2 slot10", "off0 off1")]
    [InlineData(8, "R1 R0 slot4 rightGate", "rightGate slot4 R0 R1 slot8", "off2 off3 off1")]
    [InlineData(1, "slot0 leftGate", "leftGate slot0 slot1", "off0 off1")]
    public void Routes_lead_through_the_lanes_of_the_soldiers_side(int slot, string way, string home, string off)
    {
        var soldier = _arena.Soldier(SoldierAnimatorType.SwordShield, slot);
        var paths = MovePathController.Instance;

        Assert.Equal(way, Route(soldier, paths.AddOutPath));
        Assert.Equal($"{way} {off}", Route(soldier, paths.AddLeavaPath));
        // A soldier still on its slot gets only that slot as its way back; the full way home needs
        // a position beyond the gate.
        Assert.Equal($"slot{slot}", Route(soldier, paths.AddBackPath));

        soldier.Position = new Vector3(0, 0, -5);
        Assert.Equal(home, Route(soldier, paths.AddBackPath));
    }

    [Fact]
    public void A_collector_already_past_its_gate_needs_no_way_out()
    {
        var soldier = _arena.Soldier(SoldierAnimatorType.SwordShield, Slots.LeftCollector);
        soldier.Position = new Vector3(8, 0, 5);

        Assert.Equal("", Route(soldier, MovePathController.Instance.AddOutPath));
    }

    private SceneObject Point(string name, Vector3 place)
    {
        _names[place] = name;
        return new SceneObject(name) { Position = place };
    }

    private string Route(SoldierAI soldier, Action<SoldierAI> build)
    {
        // Cleared first, so that the names come only from the route built here.
        soldier.soldierAiData.ClearMoveList();
        build(soldier);
        return string.Join(' ', soldier.soldierAiData.MoveList.Select(point => _names[point]));
    }
}
