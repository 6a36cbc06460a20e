/*
 * Each PlayEvent call plays the weapon's sound and sends one projectile through Shots, at the live
 * target or straight ahead.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>A soldier whose blow is a projectile: an archer or a mage.</summary>
public sealed class ShootRankSoldierAi(RankSoldierInfo info, RankSoldierAttrData row) : RankSoldierAi(info, row)
{
    private const float MuzzleAhead = 0.1f;

    public override void PlayEvent()
    {
        if (WeaponType == SoldierAnimatorType.Arrow) PlayAnyTake("arch", takes: 3, SoundData.BattlePriority);
        else if (WeaponType == SoldierAnimatorType.Magic) PlayAnyTake("magic", takes: 3, SoundData.BattlePriority);

        var power = IsInSkill ? GetSkillPower() : Power;
        // The suffix is 1 for a skill and 0 for a plain shot.
        var bullet = $"rank_{RankSoldierAttrData.EventKey}_attack{(IsInSkill ? 1 : 0)}";
        var start = Position + Self.Forward * MuzzleAhead;
        // Only a skill looks for a new target here; a plain shot whose target has died flies
        // GetAttackDis() ahead of the soldier.
        if (IsInSkill && TargetAi is not { IsAlive: true }) TargetAi = FindTarget();

        if (TargetAi is { IsAlive: true } target) Shots.Shoot(bullet, power, start, target, WeaponType, IsInSkill);
        else Shots.NoTargetShoot(bullet, power, start, Position + Self.Forward * GetAttackDis(), WeaponType, IsInSkill);
    }
}
