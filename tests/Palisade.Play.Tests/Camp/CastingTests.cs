/*
 * Forces the attack clip on a mage that is shown running and checks that its animator moves on to
 * Attack_0_2 instead of staying stuck.
 */
namespace Palisade.Play.Tests;

public sealed class CastingTests
{
    [Fact]
    public void A_mage_whose_cast_begins_on_the_run_does_not_hold_it_for_ever()
    {
        using var game = GameDriver.AfterTutorial((Slots.LeftCollector, 8));
        game.WaitUntil(() => SoldierService.sharedInstance.soldierAis.Count > 0);
        var mage = SoldierService.sharedInstance.soldierAis[0].soldierAnimatorController;
        game.WaitUntil(() => mage.IsRunShown);

        // Starting at 0.8 leaves only the last fifth of the clip to play.
        mage.Animator.Play("Attack", normalizedTime: 0.8f);
        game.WaitUntil(() => mage.Animator.GetState(0).Name == "Attack_0_2", 3);
    }
}
