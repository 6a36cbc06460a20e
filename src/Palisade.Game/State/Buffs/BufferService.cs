/*
 * Keeps the running buffs in a stored dictionary keyed by buff id. Add creates or lengthens an
 * entry, and Update takes the elapsed seconds off. When one reaches 0, Update removes it and then
 * calls BuffEnd to undo its effects on the soldiers and the scene. Adding and removing save at
 * once, while plain counting down is saved only every few seconds.
 */
namespace Palisade.Game;

/// <summary>The running timed buffs: grants them, counts them down and announces each change.</summary>
public sealed class BufferService : Singleton<BufferService>
{
    public const string AttackRate = "800000";
    public const string EarningRate = "800001";
    public const string EnergyRate = "800002";
    public const string BossWork = "800003";

    private const float SecondsBetweenSaves = 5f;

    private readonly Stored<Dictionary<string, BuffData>> _buffer =
        StoredKey.SecretText("Buffer").AsJson<Dictionary<string, BuffData>>();

    private double _lastSaveTime;

    public IReadOnlyDictionary<string, BuffData> Buffer => _buffer.Value;

    public BuffData? GetAttackRate() => Buffer.GetValueOrDefault(AttackRate);

    public BuffData? GetEarningRate() => Buffer.GetValueOrDefault(EarningRate);

    public BuffData? GetEnergyRate() => Buffer.GetValueOrDefault(EnergyRate);

    public BuffData? GetBossWork() => Buffer.GetValueOrDefault(BossWork);

    /// <summary>Starts the buff, or lengthens it when it already runs.</summary>
    public void Add(string buffId)
    {
        var seconds = buffId == BossWork
            ? (int)ScienceDataService.sharedInstance.GetAddition(ScienceAdditionType.RageWorkTime)
            : TableService.sharedInstance.BuffTable.GetBuffTime(buffId);
        // A length of 0 means there is nothing to grant, so no entry is made and no event raised.
        if (seconds == 0) return;

        _buffer.Value.TryAdd(buffId, new BuffData(buffId));
        // A new entry starts at 0, so one sum serves both cases: 60 seconds give a new buff 60,
        // and one with 30 left 90.
        Buffer[buffId].LeftTime += seconds;
        if (buffId == AttackRate) RefreshSoldierSpeed();
        Save();
        CustomEventType.BufferChange.Raise();
    }

    /// <summary>
    /// Does not run BuffEnd; a caller that wants the effects undone must call that afterwards, as
    /// Update does.
    /// </summary>
    public void Remove(string buffId)
    {
        _buffer.Value.Remove(buffId);
        Save();
        CustomEventType.BufferChange.Raise();
    }

    /// <summary>Counts the buffs down. At most one ends in a call.</summary>
    public void Update(int seconds)
    {
        foreach (var buff in Buffer.Values)
        {
            // These two stand still while nobody is collecting; the others run on regardless.
            if (buff.BuffId is EarningRate or BossWork && !SoldierDataService.sharedInstance.IsAnyoneCollecting()) continue;

            // Stops at 0: with 3 seconds left and 5 elapsed, the buff ends now.
            buff.LeftTime = Math.Max(0, buff.LeftTime - seconds);
            if (buff.LeftTime > 0) continue;

            Remove(buff.BuffId);
            CustomEventType.BufferChange.Raise();
            BuffEnd(buff.BuffId);
            // The dictionary has just changed under the loop, so the walk stops here, and buffs
            // further along are not counted down in this call.
            break;
        }

        var now = Time.Now;
        // Limits writes to the store; time counted since the last save is lost if the game closes
        // without calling Save.
        if (now - _lastSaveTime < SecondsBetweenSaves) return;

        _lastSaveTime = now;
        Save();
    }

    public void BuffEnd(string buffId)
    {
        // The soldiers took their double speed when the buff began, and keep it until they are told otherwise.
        if (buffId == AttackRate) RefreshSoldierSpeed();
        if (buffId != BossWork) return;

        BattleService.sharedInstance.StopCrystalEffect();
        SoldierService.sharedInstance.BuffStatus();
    }

    public void Save() => _buffer.Save();

    private static void RefreshSoldierSpeed()
    {
        foreach (var soldier in SoldierService.sharedInstance.soldierAis)
        {
            if (!soldier.soldierAiData.discard) soldier.BuffStatus(false);
        }
    }
}
