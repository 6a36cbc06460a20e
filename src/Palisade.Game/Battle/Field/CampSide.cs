/*
 * Moves one collecting slot's soldier between mining and defending. BattleService calls Collect or
 * Defend on every unpaused step, so both must do nothing when their work is already under way.
 * Collect sends the soldier to the crystal after a short delay; Defend stops the mining, then
 * turns the soldier to fight and closes the gate. The clocks are kept so that a change of mind can
 * cancel pending steps.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>One side of the camp: its gate, and the soldier of its collecting slot who mines or defends.</summary>
internal sealed class CampSide(int slot, string gateName)
{
    private DoorAnimationController? _gate;
    private Clock? _collectClock;
    private Clock? _defenceClock1;
    private Clock? _defenceClock2;
    private ParticleSystem? _lockEffect;
    private ParticleSystem? _unlockEffect;

    public bool IsLockShown { get; private set; }

    public void BindGate() => _gate = Scene.Current.Get(gateName).GetInChildren<DoorAnimationController>();

    public void Collect()
    {
        _gate?.CanClose = false;
        // Data.collect counts as busy, so a soldier already mining is not sent again.
        if (_collectClock is { isTerminate: false } || Occupant() is not { } soldier || IsBusy(soldier.soldierAiData)) return;

        Cancel(_defenceClock1);
        Cancel(_defenceClock2);
        // The cancelled TurnToFight would have cleared this, so it is done here.
        soldier.soldierAiData.ColToFigWait = false;
        soldier.lockIndex = true;
        _collectClock = CountDown(0.5f, () => SendToCrystal(soldier));
    }

    public void Defend()
    {
        _gate?.CanClose = true;
        // Clearing collect below makes the next calls return here, so the two countdowns start
        // once per alarm.
        if (Occupant() is not { soldierAiData.collect: true } soldier) return;

        Cancel(_collectClock);
        soldier.soldierAiData.ColToFigWait = true;
        soldier.soldierAiData.collect = false;
        Slots.StatusEventOf(slot).Raise(CollectStatus.Stopped);
        _defenceClock1 = CountDown(1f, () => TurnToFight(soldier));
        _defenceClock2 = CountDown(2f, CloseGate);
    }

    public void CancelSteps()
    {
        // The pending steps hold on to a soldier who may no longer be on this slot.
        Cancel(_defenceClock1);
        Cancel(_defenceClock2);
        Cancel(_collectClock);
    }

    public void ShowLock(bool locked)
    {
        // Repeated calls must not restart the effect. A side starts unlocked, so a first
        // ShowLock(false) shows nothing.
        if (locked == IsLockShown) return;

        IsLockShown = locked;
        (locked ? _unlockEffect : _lockEffect).OrNull()?.Object.SetActive(false);
        if (locked) Restart(ref _lockEffect, "fx_Prohibited_Start");
        else Restart(ref _unlockEffect, "fx_Prohibited_End");
    }

    private static bool IsBusy(SoldierAIData data) =>
        data.IsLeaving || data.FirstAirborne || data.IsAttackFly > 0 || data.Airborne
        || data.collect || data.MoveList.Count > 0 || data.Struggle;

    /// <summary>
    /// Searched afresh on each call, because soldiers can be moved or merged between steps; null
    /// when the slot is empty.
    /// </summary>
    private SoldierAI? Occupant()
    {
        foreach (var soldier in Soldiers.soldierAis)
        {
            if (soldier.SoldierInfo.Index == slot) return soldier;
        }

        return null;
    }

    private void SendToCrystal(SoldierAI soldier)
    {
        // Released before the check, so a soldier who has left the slot does not stay locked.
        soldier.lockIndex = false;
        if (Occupant() != soldier) return;

        var data = soldier.soldierAiData;
        data.collect = true;
        data.IsOutSideAttack = 0;
        // Walking off abandons any attack, whose closing event may not come.
        soldier.soldierAnimatorController.IsInAttack = false;
        soldier.HoldEffectEnd();
        data.ClearMoveList();
        data.MoveList.Add(Slots.PositionOf(Slots.CollectPointOf(slot)));
        SoldierMaskController.AddSoldierMask(soldier.SoldierInfo.Identify, soldier.ConfigId, Battlefield.GetIndex(slot));
        soldier.BuffStatus(false);
    }

    private void TurnToFight(SoldierAI soldier)
    {
        var data = soldier.soldierAiData;
        // Cleared before the checks, so a soldier who was moved does not stay waiting.
        data.ColToFigWait = false;

        // The player may have picked the soldier up, or put it elsewhere, during the wait.
        if (Occupant() != soldier || data.Struggle) return;

        data.Attack = true;
        data.ClearMoveList();
        soldier.ZombieAi = Zombies.GetLowestZombie();
        // A melee soldier with a target goes straight for it and keeps the mask; a ranged one, or
        // one without a target, walks back to the slot and loses it.
        if (soldier.SoldierAttributeData.AttackType != AttackType.CloseAttack || soldier.ZombieAi is null)
        {
            data.MoveList.Add(Slots.PositionOf(slot));
            SoldierMaskController.DeleteSoldierMask(soldier.SoldierInfo.Identify, soldier.ConfigId);
        }

        soldier.BuffStatus(false);
        ShowLock(false);
    }

    private void CloseGate()
    {
        _gate?.PlayCloseDoor();
        // Set once, at the first closing above level 3: level 3 does not count, level 4 does.
        if (!Tutorial.isFirstDefensive && Player.UnlockLevel > 3) Tutorial.isFirstDefensive = true;
    }

    private void Restart(ref ParticleSystem? effect, string name)
    {
        // Created once per side and reused while it lives; the ref parameter stores it in the
        // caller's field.
        if (!effect.IsAlive())
        {
            effect = Particles.CreateEffect(name) ?? throw Missing(name);
            effect.Object.SetParent(Battlefield.GetIndex(slot));
            effect.Object.LocalPosition = Vector3.Zero;
        }

        effect.Object.SetActive(true);
        // Removes particles left from the last showing before playing again.
        effect.Clear();
        effect.Play();
    }
}
