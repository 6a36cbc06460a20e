/*
 * UseSkill raises IsInSkill, starts a clock that depends on the weapon and plays the clip; when
 * the clock runs out, EndSkill lowers the flag. While it is up, Fight holds everyone but a
 * whirling soldier in place, and PlayEvent deals skill damage without a critical roll. Greatsword
 * and magic skills also hold _holdEffect, which goes back when the skill closes or the soldier
 * dies or wins.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

// The skills of the four weapon kinds. Only the cyclone deals its own damage; the others strike by their clip's events.
public partial class RankSoldierAi
{
    private const float SwordSkillSeconds = 1;
    private const float ArrowSkillSeconds = 1.3f;
    private const float HeldSkillSeconds = 4;
    private const float CycloneInterval = 0.5f;
    private const int CycloneKillLimit = 10;
    private const float CycloneFadeSeconds = 1;
    private const float CooldownDuringSkill = 100;
    private const float CooldownAfterSkill = 1;

    private SceneObject? _holdEffect;
    private Clock? _skillClock;

    /// <summary>The base damage of the skill, known once the fight starts.</summary>
    public double SkillPower { get; private set; }

    /// <summary>A greatsword's cyclone is the one skill during which the soldier walks on.</summary>
    private bool IsWhirling => IsInSkill && WeaponType == SoldierAnimatorType.BigSword;

    private bool CanFight => Board.IsFighting && IsAlive;

    /// <summary>
    /// SkillPower is 0 until ReCountAttack sets it. With 200 and a Skillattack of 1.5 the result is
    /// 300.
    /// </summary>
    public double GetSkillPower() => SkillPower * RankSoldierAttrData.Skillattack;

    public bool CanUseSkill() => !IsInResurrection && RankSoldierAttrData.HasSkill;

    public void UseSkill()
    {
        // CanUseSkill does not look at IsInSkill, so a skill can be started over. The old clock
        // would then end the new skill early.
        Cancel(_skillClock);
        IsInSkill = true;
        // Stands in for the attack cooldown during the skill, until EndSkill sets it to 1.
        AttackFrozeTime = CooldownDuringSkill;
        _skillClock = WeaponType switch
        {
            SoldierAnimatorType.BigSword => StartCyclone(),
            SoldierAnimatorType.Magic => StartFallingStars(),
            SoldierAnimatorType.Arrow => Loans.After(ArrowSkillSeconds, EndSkill),
            _ => Loans.After(SwordSkillSeconds, EndSkill),
        };
        RankSoldierAniController?.PlaySkill();
    }

    /// <summary>A plain attack begins.</summary>
    public void StartAttack() => IsInSkill = false;

    /// <summary>Shows the swing of a skill.</summary>
    public void StartSpecialAttack()
    {
        var speed = RankSoldierAniController?.AttackSpeed();
        switch (WeaponType)
        {
            case SoldierAnimatorType.Arrow:
                StageParticle("rank_soldier_model_200001_attack1_Special", speed)?.AttachTo(Self);
                break;
            case SoldierAnimatorType.SwordShield:
                StageParticle("rank_soldier_model_200000_attack1", speed)?.AttachTo(Self);
                break;
            case SoldierAnimatorType.BigSword:
                // The swing event can come again while the effect is held; taking another would
                // lose hold of the first.
                _holdEffect ??= Loans.Take("rank_soldier_model_200006_attack1")?.AttachTo(Self);
                break;
        }
    }

    public void RecycleHoldEffect() => Loans.Return(ref _holdEffect);

    private Clock StartCyclone()
    {
        // Counted anew for each use and shared by its ticks, one every 0.5 seconds for 4 seconds.
        var kills = 0;
        return Loans.After(HeldSkillSeconds, () => CloseHeldSkill(CycloneFadeSeconds), CycloneInterval, () =>
        {
            // The limit is checked between ticks, not between enemies: a tick that starts at 9
            // kills and fells 4 ends at 13, and later ticks do nothing.
            if (!CanFight || kills >= CycloneKillLimit) return;

            foreach (var enemy in Horde.FindRankZombieAis(Position, RankSoldierAttrData.AttackDis))
            {
                enemy.SubtractHealthy(GetSkillPower());
                if (!enemy.IsAlive) kills++;
            }
        });
    }

    private Clock StartFallingStars()
    {
        // The effect hangs on the soldier itself when the model has no such hand.
        var hand = gameObject.Children[0].FindDescendant("Righthand") ?? Self;
        _holdEffect ??= Loans.Take("soldier_model_200007_attack0_Special_Righthand", AssetsBundles.Unit)?.AttachTo(hand);
        return Loans.After(HeldSkillSeconds, () => CloseHeldSkill(effectLingers: 0));
    }

    private void CloseHeldSkill(float effectLingers)
    {
        EndSkill();
        Loans.Return(ref _holdEffect, effectLingers);
        // The closing clip is left out after the fight or a death, where it would replace the win
        // or death pose.
        if (CanFight) RankSoldierAniController?.PlaySkillEnd();
    }

    private void EndSkill()
    {
        // Die also comes here, and a clock left running would close the skill on a fallen soldier.
        Cancel(_skillClock);
        IsInSkill = false;
        AttackFrozeTime = CooldownAfterSkill;
    }
}
