/*
 * Checks that offline earnings still waiting on their panel reach the purse once when the game
 * starts again, after a normal quit and after a crash.
 */
namespace Palisade.Play.Tests;

public sealed class UncollectedEarningsTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Earnings_left_on_their_panel_are_paid_once_at_the_next_start(bool crash)
    {
        using var game = GameDriver.AfterTutorial((1, 8), (2, 7));
        game.Restart(minutesAway: 240);
        game.Wait(1);
        var (gold, potions) =
            (SoldierDataService.sharedInstance.offlineEarnings, SoldierDataService.sharedInstance.OffLineSlaveNum);
        // Noted before the restart, so the sums below fail if the earnings are lost or are paid
        // twice.
        var (goldHeld, potionsHeld) = (CurrencyDataService.sharedInstance.Gold(), CurrencyDataService.sharedInstance.SlaveNum);
        Assert.True(gold > 0 && potions > 0, $"{gold} gold, {potions} potions");
        // Writes the store out first, since a crash gives no later chance.
        game.Host.Store.Flush();

        game.Restart(crash: crash);
        game.Wait(1);

        Assert.Equal(0, SoldierDataService.sharedInstance.offlineEarnings);
        Assert.Equal(goldHeld + gold, CurrencyDataService.sharedInstance.Gold());
        Assert.Equal(potionsHeld + potions, CurrencyDataService.sharedInstance.SlaveNum);
    }
}
