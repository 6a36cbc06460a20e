using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public partial class ZombieAI
{
    private const float BossFightsFromZ = -3;
    private const float AimedWithinDegrees = 2;
    private const float ChaseWithinX = 7;

    private bool _arriveAttackPos;
    private bool _isAttackZhaLan;

    /// <summary>Seconds until the next attack.</summary>
    public float AttackSpeed { get; protected set; }

    /// <summary>The soldier outside the camp that this zombie fights.</summary>
    public SoldierAI? OutTargetSoldierAi { get; private set; }

    /// <summary>The target, as long as a blow can reach it: it has neither gone home nor been merged or discarded.</summary>
    protected SoldierAI? Victim =>
        OutTargetSoldierAi is { HasModel: true, soldierAiData.IsOutSideAttack: not OutsideState.Home } soldier ? soldier : null;

    public float GetAttackDis() => IsBoss ? ZombieModelData.BossAttackDis : ZombieModelData.AttackDis;

    /// <summary>Turns on an attacker, unless the zombie is busy with another soldier.</summary>
    public void SetAttackTarget(SoldierAI soldier)
    {
        if (OutTargetSoldierAi is not { HasModel: true }) OutTargetSoldierAi = soldier;
    }

    public virtual void PlayAttackAni() => BeginAttack(nameof(AnimateMode.Attack_0));

    /// <summary>The moment of the attack clip at which the blow lands.</summary>
    public virtual void PlayEvent(int attackType) => NormalAttack();

    /// <summary>Deals a blow that a timer may have delayed, unless either side has left the fight since.</summary>
    public void SubtractSoldierHealthy(SoldierAI soldier, double power, bool isBoss)
    {
        if (CanBeFind && m_Healthy > 0 && soldier.HasModel) soldier.SubtractHealthy(power, isBoss);
    }

    protected void BeginAttack(string clip)
    {
        Animation.Play(clip);
        AttackSpeed = ZombieModelData.AttackSpeed;
    }

    protected void FlashFenceIfStruck()
    {
        if (_isAttackZhaLan) Battlefield.ChangeZhaLanColor();
        _isAttackZhaLan = false;
    }

    /// <summary>After a blow: lets go of a beaten soldier, and makes any other fight back.</summary>
    protected void SettleBlow(SoldierAI soldier)
    {
        if (soldier.m_Healthy <= 0) OutTargetSoldierAi = null;
        else soldier.SetZombieTarget(this);
    }

    private void NormalAttack()
    {
        FlashFenceIfStruck();
        if (m_Healthy <= 0 || Victim is not { } soldier) return;

        soldier.SubtractHealthy(m_Power, IsBoss);
        SettleBlow(soldier);
    }

    private void AttackFence()
    {
        if (AttackSpeed <= 0) _isAttackZhaLan = true;
        AttackOrRest();
    }

    private void AttackOrRest()
    {
        if (AttackSpeed <= 0) PlayAttackAni();
        else Animation.Play(nameof(AnimateMode.Idle));
        AttackSpeed -= Step;
    }

    /// <summary>True when the step went into fighting a soldier.</summary>
    private bool AttackOutSoldier()
    {
        if (!HasReachedFightingGround()) return false;
        if (OutTargetSoldierAi is not { HasModel: true } soldier)
        {
            OutTargetSoldierAi = null;
            m_MoveFlag = true;
            CheckForOutSoldier();
            return false;
        }

        if (soldier.soldierAiData.IsOutSideAttack == OutsideState.Home) return GiveUpTarget();

        var offset = soldier.Position - Position;
        TurnTowards(offset.Flat.Normalized);
        if (offset.Length() < GetAttackDis())
        {
            if (Maths.Angle(offset.Flat, m_Self.Forward) < AimedWithinDegrees) AttackOrRest();
            return true;
        }

        if (MathF.Abs(soldier.Position.X) >= ChaseWithinX) return GiveUpTarget();

        Animation.Play(MoveAniName);
        MovePosition(Pace);
        return true;
    }

    /// <summary>A wave boss ignores soldiers until it is near the camp, and from then on keeps the miners on defence.</summary>
    private bool HasReachedFightingGround()
    {
        if (!IsBoss || _arriveAttackPos || Bootstrap.IsLevel) return true;
        if (Position.Z <= BossFightsFromZ) return false;

        Levels.MustDefensive = _arriveAttackPos = true;
        return true;
    }

    private bool GiveUpTarget()
    {
        m_Self.Forward = Vector3.Forward;
        OutTargetSoldierAi = null;
        return false;
    }

    private void CheckForOutSoldier()
    {
        // Nearly always nobody is in the way, and finding that out needs no look-up by identity.
        if (Position.Z < Battlefield.BackDis || !IsAnySoldierInTheWay()) return;

        foreach (var identify in Roster.soldiers.Keys)
        {
            if (Soldiers.Get(identify) is not { } soldier || !IsInTheWay(soldier)) continue;

            OutTargetSoldierAi = soldier;
            return;
        }
    }

    private bool IsAnySoldierInTheWay()
    {
        foreach (var soldier in Soldiers.soldierAis)
        {
            if (IsInTheWay(soldier)) return true;
        }

        return false;
    }

    private bool IsInTheWay(SoldierAI soldier)
    {
        if (!soldier.IsOutFighting || soldier.soldierAiData.IsLeaving) return false;

        var offset = soldier.Position - Position;
        return offset.Z > 0 && MathF.Abs(offset.X) < (IsBoss ? 3 : 1) && offset.Length() < GetAttackDis();
    }
}
