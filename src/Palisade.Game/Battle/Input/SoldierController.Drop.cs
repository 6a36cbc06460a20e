using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class SoldierController
{
    private const int LevelsKeptFromDiscard = 5;

    /// <summary>The collecting slots whose soldier has just stopped working and takes no drop yet.</summary>
    private readonly HashSet<int> _settlingSlots = [];

    /// <summary>Only a soldier far below the best one, and without a partner to merge with, may be thrown away.</summary>
    public bool CanDiscard()
    {
        if (!Tutorial.isCompleted || _soldierAi is not { } held) return false;

        var level = held.SoldierAttributeData.Level;
        return level < Player.UnlockLevel - LevelsKeptFromDiscard
            && !Soldiers.soldierAis.Exists(other => other != held && other.SoldierAttributeData.Level == level);
    }

    public bool CanDiscard(SoldierAI? soldier) => soldier is not null && Tutorial.isCompleted;

    public void Discard() => Discard(_soldierAi);

    public void Discard(SoldierAI? soldier)
    {
        if (soldier is null) return;

        var identify = soldier.SoldierInfo.Identify;
        CustomEventType.SoldierDie.Raise(identify);
        Roster.Discard(identify);
        Soldiers.Delete(identify);
        _soldierAi = null;
    }

    /// <summary>Puts the held soldier on a free slot.</summary>
    public void Move(int slot)
    {
        if (_soldierAi is not { } soldier) return;

        _soldierAi = null;
        if (Slots.IsCollector(slot) && !Tutorial.isCompleted)
        {
            if (!Tutorial.isFirstCombine || Zombies.zombieAis.Count > 0) return;
            if (!Tutorial.isFirstCollect) FinishTutorial();
        }

        if (!Player.IsIndexIdle(slot)) return;

        soldier.BuffStatus(true);
        soldier.soldierAiData.ClearMoveList();
        soldier.soldierAiData.collect = false;
        PlayMoveVoice(soldier);
        Roster.Move(soldier.SoldierInfo.Identify, slot);
        soldier.soldierAiData.Target = Slots.PositionOf(slot);
    }

    /// <summary>Merges the held soldier into an equal one. The result carries on with whatever that one was doing.</summary>
    public void Combine(SoldierAI held, SoldierAI target)
    {
        var (heldId, targetId, slot) = (held.SoldierInfo.Identify, target.SoldierInfo.Identify, target.SoldierInfo.Index);
        if (target == held || target.soldierAiData.Airborne || SoldierMaskController.IsHaveSoldierMask(targetId)) return;
        if (target.SoldierAttributeData.Level != held.SoldierAttributeData.Level) return;

        AchievementDataService.sharedInstance.AddCombineTime(1);
        held.soldierAiData.Target = Slots.PositionOf(slot);
        if (Roster.Combine(heldId, targetId) is not { } merged) return;

        _soldierAi = null;
        var wasBuffed = held.buffClock?.time > 0 || target.buffClock?.time > 0;
        PlaceMerged(merged, target, slot);
        Soldiers.Delete(heldId);
        Soldiers.Delete(targetId);
        if (wasBuffed) Soldiers.Get(merged.Identify)?.BuffStatus(false);
        CustomEventType.SoldierCombileLevelUp.Raise($"{heldId}|{targetId}|{merged.Identify}");
    }

    /// <summary>Swaps the slots of the held soldier and another.</summary>
    public void Exchange(SoldierAI held, SoldierAI target)
    {
        var data = target.soldierAiData;
        if (data.MoveList.Count > 0 || data.Airborne || target.lockIndex || data.IsOutSideAttack > 0) return;

        var (from, to) = (held.SoldierInfo.Index, target.SoldierInfo.Index);
        held.soldierAiData.ClearMoveList();
        data.ClearMoveList();
        Roster.Exchange(held.SoldierInfo.Identify, target.SoldierInfo.Identify);
        held.soldierAiData.Target = Slots.PositionOf(to);

        // A collector keeps its mask for a moment after it has stopped working, so this must not depend on its work.
        SoldierMaskController.DeleteSoldierMask(target.SoldierInfo.Identify, target.ConfigId);
        if (Slots.IsCollector(to) && data.collect) Slots.StatusEventOf(to).Raise(CollectStatus.TakenOff);
        target.Position = data.Target = Slots.PositionOf(from);
        if (Slots.IsCollector(to)) data.collect = false;

        if (Slots.Row(from) != Slots.Row(to))
        {
            PlayMoveVoice(held);
            PlayMoveVoice(target);
        }

        held.BuffStatus(false);
        target.BuffStatus(false);
        _soldierAi = null;
    }

    private static void PlaceMerged(SoldierInfo merged, SoldierAI replaced, int slot)
    {
        var (place, route) = (replaced.Position, replaced.soldierAiData.MoveList);
        var collects = Slots.IsCollector(slot) && replaced.soldierAiData.collect;
        if (Slots.IsCollector(slot))
        {
            route.Clear();
            route.Add(Slots.PositionOf(collects ? Slots.CollectPointOf(slot) : slot));
            Battlefield.CollectCombine(slot);
        }

        Soldiers.Generate(merged, SoldierService.Merged, place, route.Count > 0 ? place : Slots.PositionOf(slot), route, false);
        if (!collects) return;

        SoldierMaskController.AddSoldierMask(merged.Identify, merged.SoldierId, Battlefield.GetIndex(slot));
        Soldiers.Get(merged.Identify)?.soldierAiData.collect = true;
    }

    private static void FinishTutorial()
    {
        Battlefield.Guide(false);
        UIGuidelines.Instance.Present().handTipOver(TipType.TipMining);
        UIGuidelines.Instance.Present().Hide();
        Tutorial.isFirstCollect = true;
        Tutorial.isCompleted = true;
        Hud.Present().FirstStartLevl();
        Levels.StartLevel();
        Zombies.StartSpawnZombie();
    }

    private static void PlayMoveVoice(SoldierAI soldier)
    {
        var voice = soldier.SoldierAttributeData.Gender == 1 ? "Soldier_Woman_Move" : "Soldier_Man_Move";
        Sounds.PlayEffect(voice + RandomHelper.RandomNumber(1, 7).IntToString());
    }

    private void WatchCollector(int slot) => EventDispatchService.sharedInstance.Register(Slots.StatusEventOf(slot), status =>
    {
        if (status.message != CollectStatus.Stopped)
        {
            _settlingSlots.Remove(slot);
            return;
        }

        _settlingSlots.Add(slot);
        CountDown(1.1f, () => _settlingSlots.Remove(slot));
    });

    private void Drop(SoldierAI held)
    {
        // The bin shows only after a moment of dragging; until then its place is field like any other, except to a soldier
        // that may not be discarded at all.
        if (PointerRay.Cast(Layer.Touch, PlaneReach)?.Object.Tag == TagAndLayerHelper.TAG_DEl && Hud is { AnswersDrop: true })
        {
            Hud.Present().DeleteSoldier();
            return;
        }

        var marker = PointerRay.Cast(Layer.ActorPoint, PlaneReach)?.Object;
        if (int.TryParse(marker?.Name, out var slot) && Roster.GetWithIndex(slot) is null)
        {
            Move(slot);
            return;
        }

        // The held soldier hangs under the pointer and is itself one of the hits.
        var hits = PointerRay.CastAll(Layer.Soldier, Layer.SoldierMask, PickReach);
        if (hits.Count <= 1)
        {
            TellBin();
            return;
        }

        if (hits.Select(hit => TargetAt(hit.Object, held)).FirstOrDefault(found => found is not null) is { } target)
        {
            var level = target.SoldierAttributeData.Level;
            if (level == held.SoldierAttributeData.Level && level < Player.maxLevel) Combine(held, target);
            else Exchange(held, target);
        }

        _soldierAi = null;
    }

    /// <summary>The soldier behind a body or a mask, if it can take a drop. A mask calls its soldier back.</summary>
    private SoldierAI? TargetAt(SceneObject hit, SoldierAI held)
    {
        var mask = hit.Find<SoldierMaskController>();
        if ((mask?.Identify ?? hit.Find<SoldierAnimatorController>()?.Identify) is not { } identify) return null;
        if (!Roster.soldiers.TryGetValue(identify, out var info) || info.Index == held.SoldierInfo.Index) return null;

        // Checked before the recall, which would leave a refused collector standing on its slot without a mask.
        if (info.Index == Slots.None || _settlingSlots.Contains(info.Index)) return null;

        var target = mask is null ? Soldiers.Get(identify) : GetSoldierByMask(identify);
        return target?.soldierAiData is { IsOutSideAttack: < 1, IsLeaving: false, FirstAirborne: false } ? target : null;
    }
}
