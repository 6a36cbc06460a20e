using static Palisade.Game.StoredKey;

namespace Palisade.Game;

// The twelve slots of the camp, and the soldiers that wait for one.
public sealed partial class PlayerData
{
    public const int SlotCount = 12;
    public const string LockedSlot = "-1";
    public const string FreeSlot = "0";

    private const int SlotsOpenAtStart = 5;
    private const float UnlockSeconds = 1f;
    private const string UnlockEffect = "CylinderUnlock";

    private readonly Dictionary<int, string> _indices = [];
    private readonly Stored<List<string>> _soldierQueue = Queue("SoldierQueue");
    private readonly Stored<List<string>> _soldierQueue2 = Queue("SoldierQueue2");
    private readonly Stored<List<string>> _soldierQueue3 = Queue("SoldierQueue3");

    /// <summary>Per slot: <see cref="LockedSlot"/>, <see cref="FreeSlot"/> or the identity of the soldier on it.</summary>
    public Dictionary<int, string> indices
    {
        get
        {
            if (_indices.Count == 0) BuildIndices();
            return _indices;
        }
    }

    /// <summary>Soldier ids that wait for the air drop's carrier. A queue changed in place is stored by setting it.</summary>
    public List<string> soldierQueue { get => _soldierQueue.Value; set => _soldierQueue.Value = value; }

    /// <summary>Accepted upgrades that wait for a slot, each a soldier id and the levels gained, joined by "*".</summary>
    public List<string> soldierQueue2 { get => _soldierQueue2.Value; set => _soldierQueue2.Value = value; }

    /// <summary>Soldier ids won by an advert that wait for a slot.</summary>
    public List<string> soldierQueue3 { get => _soldierQueue3.Value; set => _soldierQueue3.Value = value; }

    /// <summary>The slot that takes the next soldier, or -1. The tutorial keeps off the collecting slots.</summary>
    public int GetIdleIndex()
    {
        var (first, last) = Guide.isCompleted ? (0, SlotCount - 1) : (Slots.LeftCollector + 1, Slots.RightCollector - 1);
        for (var index = first; index <= last; index++)
        {
            if (IsIndexIdle(index)) return index;
        }

        return -1;
    }

    public bool IsIndexIdle(int index) => indices.GetValueOrDefault(index) == FreeSlot;

    public void AddIndex(SoldierInfo soldier, int index) => indices[index] = soldier.Identify;

    public void DeleteIndex(SoldierInfo soldier)
    {
        if (indices.ContainsKey(soldier.Index)) DelIndex(soldier.Index);
    }

    public void DelIndex(int index) => indices[index] = FreeSlot;

    public void MoveIndex(SoldierInfo soldier, int index)
    {
        DeleteIndex(soldier);
        AddIndex(soldier, index);
    }

    public void ExchangeIndex(SoldierInfo first, SoldierInfo second)
    {
        AddIndex(second, first.Index);
        AddIndex(first, second.Index);
    }

    /// <summary>Sets the slots of a fresh field up, or plays the opening of the slot that the player's level brings.</summary>
    public void UnlockIndeces(bool isInit)
    {
        if (!isInit)
        {
            if (SlotOpenedBy(Level) is > 0 and var opened) PlayUnlock(opened);
            return;
        }

        BuildIndices();
        foreach (var (index, content) in _indices)
        {
            if (content != LockedSlot) BattleService.sharedInstance.ShowSlot(index);
        }
    }

    /// <summary>Drops the slot map, for when the roster or the level was replaced behind it.</summary>
    public void ForgetIndices() => _indices.Clear();

    private void BuildIndices()
    {
        for (var index = 0; index < SlotCount; index++) _indices[index] = index < SlotsOpenAtStart ? FreeSlot : LockedSlot;
        for (var level = 1; level <= Level; level++) _indices[SlotOpenedBy(level)] = FreeSlot;
        foreach (var soldier in SoldierDataService.sharedInstance.soldiers.Values) _indices[soldier.Index] = soldier.Identify;
    }

    private void PlayUnlock(int index)
    {
        var slot = BattleService.sharedInstance.GetIndex(index);
        var effect = ResourcesService.sharedInstance.GetGObjFromPool(UnlockEffect, AssetsBundles.Unit);
        if (effect is not null)
        {
            effect.Position = slot.Position;
            effect.Get<ActorUnlockAnimatorController>().Unlock(false);
        }

        TimerService.sharedInstance.Decrease(UnlockSeconds, () =>
        {
            ObjectPoolTool.Instance.Push(effect);
            BattleService.sharedInstance.ShowSlot(index);

            // The opening plays again when the level-up screen closes, and by then a soldier may stand there.
            if (indices[index] == LockedSlot) indices[index] = FreeSlot;
        });
    }

    private static int SlotOpenedBy(int level) => TableService.sharedInstance.CharacterTable.GetDataByLevel(level)?.Unlock ?? 0;

    private static Stored<List<string>> Queue(string key) =>
        PlainText(key).As(text => text.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList(), ids => string.Join('|', ids));
}
