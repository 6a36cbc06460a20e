/*
 * Checks what a player is paid for time away: offline earnings, credit towards an offer and daily
 * gems. Each test moves the clock on while the game is out of focus and counts the payments after
 * focus returns. Nothing is paid before CheckOutNetTime has run, so where a test calls it decides
 * what the absences before it lead to.
 */
using static Palisade.Game.Tests.Battle.BareBattle;

namespace Palisade.Game.Tests.Battle;

public sealed class AbsenceTests
{
    [Theory]
    [InlineData(60, 0, 0)]
    [InlineData(61, 1, 61)]
    public void Only_an_absence_of_more_than_a_minute_is_paid(int seconds, int payments, int offerCredit)
    {
        using var battle = new BareBattle();
        var paid = Record(CustomEventType.OfflineEarnings);
        HandleFocus(battle);
        TimerTool.Instance.CheckOutNetTime();

        Away(battle, seconds);
        // The second, short absence must neither pay again nor add to the credit, which stays at
        // 61.
        Away(battle, 1);

        Assert.Equal((payments, offerCredit), (paid.Count, Player.FreeADSoldierIntervalTime));
        Assert.Equal(payments > 0, Player.offEarning);
    }

    [Fact]
    public void Switching_away_during_the_first_load_pays_the_time_since_the_last_run_once()
    {
        using var battle = new BareBattle();
        Player.lastOfflineTime = TimeHelper.ClientNowSeconds();
        SoldierDataService.sharedInstance.offlineEarnings = 500;
        battle.Clock.Advance(3 * 3600);
        var (paid, before) = (Record(CustomEventType.OfflineEarnings), CurrencyDataService.sharedInstance.Gold());
        HandleFocus(battle);

        Away(battle, 1);
        Away(battle, 1);
        battle.Run(1);
        Assert.Empty(paid);

        TimerTool.Instance.CheckOutNetTime();
        battle.Run(1);

        Assert.Single(paid);
        // The time counted is the three hours before the start and the two absences of one second,
        // 10,802 seconds in all.
        Assert.Equal(3 * 3600 + 2, Player.loginTime - Player.lastOfflineTime);
        Assert.Equal(before + 500, CurrencyDataService.sharedInstance.Gold());
    }

    [Fact]
    public void A_new_player_is_paid_the_daily_gems_on_the_next_day_only_even_after_leaving_before_the_clock_was_checked()
    {
        using var battle = new BareBattle();
        HandleFocus(battle);
        Away(battle, 1);
        TimerTool.Instance.CheckOutNetTime();
        battle.Run(1);
        Away(battle, 1);
        battle.Run(1);
        Assert.Equal((0, 0), (CurrencyDataService.sharedInstance.Gem, Player.loginDays));

        // The first visit comes a day later and earns the 10 gems; the second, a second after it,
        // must add nothing.
        for (var visit = 0; visit < 2; visit++)
        {
            Away(battle, visit == 0 ? 24 * 3600 : 1);
            battle.Run(1);
        }

        Assert.Equal((10, 1), (CurrencyDataService.sharedInstance.Gem, Player.loginDays));
    }

    // A controller that has passed its start callback as a bystander handles focus without ever loading a scene.
    private static void HandleFocus(BareBattle battle)
    {
        // Read before the run, so that the controller exists when the start callbacks come;
        // StartsGame is set only once its own has passed.
        var controller = GameController.Instance;
        battle.Run(0.1);
        controller.StartsGame = true;
    }

    /// <summary>
    /// The clock moves only between losing and regaining focus, so the game sees the whole time as
    /// one absence.
    /// </summary>
    private static void Away(BareBattle battle, int seconds)
    {
        battle.Host.SetFocus(false);
        battle.Clock.Advance(seconds);
        battle.Host.SetFocus(true);
    }
}
