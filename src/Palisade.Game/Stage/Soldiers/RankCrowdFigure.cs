/*
 * Translates each pose into a clip name for the player that BindPlayer hands over. It keeps no
 * state of its own, so questions about the current pose go to the player too.
 */
namespace Palisade.Game.AI;

/// <summary>Poses a soldier below the skill level, whose model has a plain clip player and no animator.</summary>
internal sealed class RankCrowdFigure(InstancedAnimator player, SoldierAnimatorType weapon) : IRankSoldierFigure
{
    public void PlayIdle() => player.PlayAtOnce("Idle");

    public void PlayRun() => player.PlayAtOnce("Run");

    public void PlayAttack()
    {
        if (weapon is SoldierAnimatorType.SwordShield or SoldierAnimatorType.BigSword)
        {
            player.PlayAtOnce("Attack_0");
        }
        else if (weapon is SoldierAnimatorType.Arrow or SoldierAnimatorType.Magic)
        {
            // A ranged attack is two clips asked for in order. Clearing first keeps requests left
            // from an earlier attack from mixing with them.
            player.ClearMust();
            player.PlayMust("Attack_0_0");
            player.PlayMust("Attack_0_2");
        }
    }

    public void PlayDeath() => player.PlayAtOnce("Death");

    /// <summary>
    /// The fall and the rise borrow the two AttackFly clips, 0 for going down and 1 for getting up.
    /// </summary>
    public void PlayRDeath() => player.PlayAtOnce("AttackFly_0");

    public void PlayResurrect() => player.PlayAtOnce("AttackFly_1");

    public void PlayWin() => player.PlayAtOnce("Win");

    public bool IsInRun() => player.Runs("Run");

    public bool IsInAttack() => player.Runs("Attack");

    public void SetSpeed(float speed) => player.playSpeedValue = speed;

    public void Stop() => player.Pause();

    public void Resume() => player.Resume();
}
