using static Palisade.Game.BattleServices;

namespace Palisade.Game.Oribel;

/// <summary>Brings soldiers onto the idle field, steps them and takes them off again.</summary>
public sealed class SoldierService : Singleton<SoldierService>
{
    public const float frameTime = 0.033f;

    // The ways a soldier arrives.
    public const int Bought = 0;
    public const int Merged = 1;
    public const int Restored = 4;

    private const float LeftTheFieldDepth = -40f;

    private readonly StepAccumulator _steps = new();
    private readonly List<SoldierAI> tempList = [];

    /// <summary>The live soldiers, oldest first.</summary>
    public List<SoldierAI> soldierAis { get; } = [];

    public void Update()
    {
        if (!_steps.Advance(Time.FixedStep, frameTime)) return;

        for (var i = 0; i < soldierAis.Count; i++)
        {
            if (soldierAis[i].Position.Z < LeftTheFieldDepth) Die(soldierAis[i--]);
            else soldierAis[i].Move();
        }
    }

    /// <summary>Puts a soldier on the field: a merge result at once, a bought or restored one when its rope is down.</summary>
    public void Generate(SoldierInfo info, int type, Vector3 origin, Vector3 target, List<Vector3>? route, bool airborne)
    {
        if (type is Bought or Restored)
        {
            LowerOnRope(info, type, airborne);
            return;
        }

        var soldier = new SoldierAI(info);
        if (type == Merged) soldier.CombineStatus(origin, target);
        else soldier.DiscardStatus();
        soldierAis.Add(soldier);
        if (type != Merged) return;

        if (route is not null) soldier.soldierAiData.MoveList = route;
        if (Slots.IsCollector(info.Index)) CustomEventType.SoldierAddAndCombile.Raise();
    }

    /// <summary>A pooled model of that kind of soldier.</summary>
    public SceneObject GetIdle(string configId)
    {
        var model = Spawn(Tables.SoldierAttributeTable[configId].Model, AssetsBundles.Soldier);
        model.LocalScale = Vector3.One;
        return model;
    }

    public SoldierAI? Get(string identify) => soldierAis.Find(soldier => soldier.SoldierInfo.Identify == identify);

    /// <summary>Takes a soldier off the field without announcing it.</summary>
    public void Delete(string identify)
    {
        if (Get(identify) is { } soldier) Remove(soldier);
    }

    public void Die(SoldierAI soldier)
    {
        var info = soldier.SoldierInfo;
        CustomEventType.SoldierDie.Raise(info.Identify);
        Roster.discardSoldiers.Remove(info.Identify);
        Remove(soldier);
        if (!Slots.IsCollector(info.Index)) return;

        if (info.Index == Slots.LeftCollector) Battlefield.HideLeftLock();
        else Battlefield.HideRightLock();
        Slots.StatusEventOf(info.Index).Raise(CollectStatus.Stopped);
    }

    /// <summary>The soldiers that fight outside the camp within a distance of a point.</summary>
    public List<SoldierAI> GetRange(Vector3 point, float distance) => soldierAis.FindAll(soldier =>
        soldier.soldierAiData.IsOutSideAttack >= 2 && Vector3.Distance(soldier.Position, point) < distance);

    /// <summary>The soldiers that are not on a collecting slot. The list is reused by the next call.</summary>
    public List<SoldierAI> GetSoldierWithOutCollect()
    {
        tempList.Clear();
        tempList.AddRange(soldierAis.Where(soldier => !Slots.IsCollector(soldier.SoldierInfo.Index)));
        return tempList;
    }

    public void ComBackHome() => soldierAis.ForEach(soldier => soldier.soldierAiData.IsBackHome = true);

    /// <summary>Makes every soldier take up the speed and look of the buffs that run now.</summary>
    public void BuffStatus() => soldierAis.ForEach(soldier => soldier.BuffStatus(true));

    public void RecycleAllSoldier()
    {
        foreach (var soldier in soldierAis)
        {
            SoldierMaskController.DeleteSoldierMask(soldier.SoldierInfo.Identify, soldier.ConfigId);
            Recycle(soldier);
        }

        soldierAis.Clear();
    }

    private static void Recycle(SoldierAI soldier)
    {
        soldier.RecycleEffect();
        ObjectPoolTool.Instance.Push(soldier.HpPro);
        Timers.Remove(soldier.m_Self);
        ObjectPoolTool.Instance.Push(soldier.m_Self, Define.Root);
    }

    private void Remove(SoldierAI soldier)
    {
        soldierAis.Remove(soldier);
        Recycle(soldier);
        soldier.Die();
    }

    private void LowerOnRope(SoldierInfo info, int type, bool airborne)
    {
        var rope = Battlefield.GetIndex(info.Index).GetInChildren<RopeAnimationController>();
        rope.PlayRopeFall(airborne);
        if (type == Bought) CustomEventType.SoldierAddAndCombile.Raise();

        CountDown(1f, () =>
        {
            rope.PlayRopeWait();
            var soldier = new SoldierAI(info);
            soldier.NewSoldierStatus(type == Restored);
            soldierAis.Add(soldier);
        });
    }
}
