/*
 * Finds a target when there is none and strikes once it is in reach, faced and off cooldown.
 * Blackboard.WaitForAttack is shared with MoveOutBehavior, which sets it on reaching a target and
 * then stands aside; here it replaces the reach test, and a launched blow or a lost target clears
 * it.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>Strikes the target of a melee soldier that is outside the camp and within reach.</summary>
public sealed class CloseAttackBehavior() : AttackBehavior(null)
{
    public override bool Condition()
    {
        var able = Blackboard.Attack && aiBase.IsMelee && Blackboard.IsOutSideAttack != OutsideState.Home && aiBase.m_Healthy > 0;
        if (!able) return StopWaiting();
        // Leaves WaitForAttack alone, so a flag that MoveOutBehavior sets during the cooldown
        // survives it.
        if (IsCoolingDown) return false;

        if (aiBase.ZombieAi is null)
        {
            aiBase.ZombieAi = Zombies.CloseFindTarget(aiBase.m_Self);
            Blackboard.WaitForAttack = false;
        }

        if (aiBase.ZombieAi is not { CanBeFind: true } target) return StopWaiting();
        return (Blackboard.WaitForAttack || aiBase.IsMoveCloseToZombie()) && target.m_Healthy > 0;
    }

    public override void ExcuteHavior()
    {
        if ((IsCoolingDown && !Blackboard.IsRefreshAttack) || Animation.IsInAttack) return;

        Blackboard.IsRefreshAttack = false;
        if (IsSpecialReady) SpecialAttack();
        else Attack();
    }

    private void Attack() => Strike(isSpecial: false);

    private void SpecialAttack() => Strike(isSpecial: true);

    private void Strike(bool isSpecial)
    {
        if (aiBase.ZombieAi is not { } target) return;
        if (!target.IsBoss) target.SetAttackTarget(aiBase);
        // Aim turns only a step per tick, so a blow may take several ticks to start, and
        // WaitForAttack is kept until it does.
        if (!Aim(target)) return;

        Blackboard.WaitForAttack = false;
        Launch(isSpecial, aiBase.timeScale);
    }

    private bool StopWaiting() => Blackboard.WaitForAttack = false;
}
