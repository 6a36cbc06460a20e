/*
 * Counts energy and runs the weapon skills that last for a while. AddEnergy fills the counter,
 * IsEnergyFull compares it with the table's SkillTimes, and DoSpecial empties it and starts the
 * skill. IsInSkill stays true while such a skill runs, which stops further charging and, for the
 * axe, raises speed and power. The looping skills share StartLoopingSkill and EndLoopingSkill, and
 * their ends come from timers that may outlive the soldier's hold on its model.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

// Hits charge energy; a full charge fires the skill of the soldier's weapon.
public sealed partial class SoldierAI
{
    private const float AxeSkillSeconds = 3;
    private const float SkillSeconds = 4;
    private const float CyclonePulseSeconds = 0.3f;
    private const float CycloneFadeSeconds = 1;

    private int _curEnergy;
    private Clock? _cycloneClock;

    public bool IsInSkill { get; private set; }

    public void AddEnergy()
    {
        if (!IsInSkill) _curEnergy++;
    }

    public bool IsEnergyFull() => _curEnergy >= SoldierAttributeData.SkillTimes;

    /// <summary>Spends the energy. Weapons whose special is a single blow or shot need nothing more.</summary>
    public void DoSpecial()
    {
        _curEnergy = 0;
        switch (Weapon)
        {
            case SoldierAnimatorType.Axe: StartAxeFury(); break;
            case SoldierAnimatorType.FireGun: StartBarrage(); break;
            case SoldierAnimatorType.BigSword: StartCyclone(); break;
            case SoldierAnimatorType.Magic: StartStarDrop(); break;
        }
    }

    private void StartAxeFury()
    {
        IsInSkill = true;
        // A soldier that is already invincible gets no second countdown, so a running fury is not
        // lengthened.
        if (soldierAiData.IsInvincible) return;

        soldierAiData.IsInvincible = true;
        CountDown(AxeSkillSeconds, () =>
        {
            IsInSkill = soldierAiData.IsInvincible = false;
            // Must follow the clearing of IsInSkill, because BuffStatus counts an axe in its skill
            // as boosted and would keep the double speed.
            BuffStatus(false);
        });
    }

    private void StartBarrage()
    {
        StartLoopingSkill();
        Animator.SetBool(SoldierAniParams.CanSpecialAttack, true);
        Timers.AddDelayTimer(SkillSeconds, () =>
        {
            // The animator is touched only if the soldier still has its model, which may by now
            // serve another soldier.
            if (EndLoopingSkill()) Animator.SetBool(SoldierAniParams.CanSpecialAttack, false);
        });
    }

    private void StartStarDrop()
    {
        StartLoopingSkill();
        CountDown(SkillSeconds, () => EndLoopingSkill());
    }

    private void StartCyclone()
    {
        StartLoopingSkill();
        soldierAiData.IsInvincible = true;
        // Strikes all around every 0.3 seconds for 4 seconds; a pulse that finds the model gone
        // cancels the clock.
        _cycloneClock = TimerService.sharedInstance.Decrease(SkillSeconds, EndCyclone, CyclonePulseSeconds, () =>
        {
            if (HasModel) StrikeAllAround();
            else Cancel(_cycloneClock);
        });
    }

    private void EndCyclone()
    {
        if (!EndLoopingSkill()) return;

        soldierAiData.IsInvincible = false;
        // The spin stays visible for 1 second after the last of the skill, then is parked.
        CountDown(CycloneFadeSeconds, HoldEffectEnd);
    }

    private void StartLoopingSkill()
    {
        IsInSkill = true;
        // Clears a stop trigger left from an earlier skill, which would otherwise cut this loop
        // short.
        Animator.ResetTrigger(SoldierAniParams.StopSpecial);
    }

    /// <summary>False for a soldier that has ended meanwhile, whose model must be left alone.</summary>
    private bool EndLoopingSkill()
    {
        if (!HasModel) return false;

        IsInSkill = false;
        Animator.SetTrigger(SoldierAniParams.StopSpecial);
        return true;
    }
}
