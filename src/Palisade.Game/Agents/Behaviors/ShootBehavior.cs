using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Picks a target for a ranged soldier and shoots at it.</summary>
public sealed class ShootBehavior(NodeBase? node = null) : AttackBehavior(node)
{
    private const int ShotsPerAdvance = 6;
    private const float AdvanceDistance = 5;

    private int _discardShoot;
    private bool _isCrazyEnd;

    public override bool Condition()
    {
        if (aiBase.SoldierAttributeData.AttackType != AttackType.Shoot || !Blackboard.Attack) return false;
        if (Blackboard.discard) return FightsOnAsDiscarded();

        // One more change follows a frenzy, whose targets may lie beyond the soldier's usual range.
        var frenzied = IsChangeTarget();
        var mustChange = frenzied || _isCrazyEnd;
        _isCrazyEnd = frenzied;
        if (!mustChange && aiBase.ZombieAi is { CanBeFind: true, IsStanding: true }) return true;

        return TakeTarget(Zombies.FindTarget(aiBase));
    }

    public override void ExcuteHavior()
    {
        if (Blackboard.IsRefreshAttack)
        {
            Blackboard.IsRefreshAttack = false;
            CancelCooldown();
        }

        if (IsCoolingDown) return;

        if (IsSpecialReady) SpecialShoot();
        else NormalShoot();
    }

    /// <summary>A normal shot whose cooldown ignores the tap boost.</summary>
    public void PreCalclateShoot() => Shoot(isSpecial: false, aimAtOnce: false, aiBase.timeScale);

    /// <summary>The same without the time it takes to turn.</summary>
    public void PreCrazyCalclateShoot() => Shoot(isSpecial: false, aimAtOnce: true, aiBase.timeScale);

    private void NormalShoot() => Shoot(isSpecial: false, aimAtOnce: false, aiBase.timeScale + Taps.AttackSpeed);

    private void SpecialShoot() => Shoot(isSpecial: true, aiBase.Weapon == SoldierAnimatorType.FireGun, aiBase.timeScale);

    private void Shoot(bool isSpecial, bool aimAtOnce, float pace)
    {
        if (aiBase.ZombieAi is not { } target || !Aim(target, aimAtOnce)) return;

        _discardShoot++;
        Launch(isSpecial, pace);
    }

    private bool IsChangeTarget() => Taps.IsInBoom || aiBase.eneryClock is not null || aiBase.IsInSkill;

    /// <summary>A discarded soldier shoots its way up the road, advancing after each volley.</summary>
    private bool FightsOnAsDiscarded()
    {
        if (_discardShoot >= ShotsPerAdvance) _discardShoot = 0;
        else if (aiBase.ZombieAi is { IsStanding: true } || TakeTarget(Zombies.FindDiscardTarget(aiBase.m_Self))) return true;

        Blackboard.MoveList.Add(aiBase.Position + Vector3.Back * AdvanceDistance);
        return false;
    }

    private bool TakeTarget(ZombieAI? target)
    {
        aiBase.ZombieAi = target;
        if (target is not null) aiBase.ChangeAniState(SoldierAnimationType.AttackState);
        return target is not null;
    }
}
