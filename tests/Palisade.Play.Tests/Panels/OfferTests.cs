/*
 * Tests what the lucky wheel, the air drop and the attack boost pay, and that the screen agrees
 * with the payment. Each test starts its own game from a quiet setup, opens a panel through its
 * HUD button or directly, and compares the wallet, the stored counters or the boost time before
 * and after. Values that a payment changes are therefore read before the tap. Where a result
 * depends on chance, the test repeats until the wanted case has come up, or checks a rule over
 * many openings.
 */
using System.Globalization;
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class OfferTests
{
    /// <summary>
    /// Prepare is replaced, not extended, so anything the quiet setup did there would not run.
    /// </summary>
    private static GameSetup WithFreeBoost =>
        QuietCamp with { Prepare = () => LocalStoreService.sharedInstance.GuideData.isHaveFreeBuff = true };

    /// <summary>
    /// The gem pond of the wheel, 5 when nothing is stored yet; a jackpot must bring it back to
    /// that same 5.
    /// </summary>
    private static int Pond => LocalDataTool.GetInt("Pond", 5);

    [Fact]
    public void The_wheel_stops_on_the_prize_that_it_pays_through_to_a_jackpot_and_beyond_with_its_prizes_upright()
    {
        // A spin costs 10 gems, so 1000 pays for 100 spins even if no jackpot refunds anything.
        using var game = GameDriver.Start(QuietCamp with { Gems = 1000 });
        game.Open("btn_SpinPlane", "Panel_LuckySpin");
        game.Wait(1);

        // Only a jackpot advances the count. Going on to a second one also tests spins made from
        // the reset pond.
        for (var jackpots = 0; jackpots < 2;)
        {
            var (gems, pond) = (Wallet.Gem, Pond);
            game.DoubleTap("buttons.btn_Buy");
            Assert.False(game.CanTap("Panel_LuckySpin.btn_Close"));
            game.WaitUntil(() => UILuckySpinController.Instance is { isRunning: false });
            game.Wait(1.6);

            // The wheel has eight stops of 45 degrees. A rotation of -90 gives 90 / 45 = stop 2;
            // one that wraps to 359 rounds to 8, which the remainder turns back into stop 0.
            var sector = (int)MathF.Round(Maths.Repeat(-game.Find("spin.image_Bg")?.Rotation ?? 0, 360) / 45) % 8;
            for (var i = 0; i < 7; i++)
            {
                // The rotations of the nested widgets add up to the angle seen on screen.
                // DeltaAngle lets a whole turn count as upright.
                var turns = new[] { "spin", "spin.image_Bg", $"sector{i}", $"sector{i}.prize" }.Sum(path => game.Find(path)?.Rotation ?? 0);
                Assert.Equal(0, Maths.DeltaAngle(0, turns), 0.01f);
            }

            if (sector == 0)
            {
                // Stop 0 is the jackpot. With 100 gems and a pond of 12, the spin leaves 100 - 10
                // + 12 = 102 gems, a pond of 5 and the text +12.
                Assert.Equal((gems - 10 + pond, 5, $"+{pond}"), (Wallet.Gem, Pond, game.TextOf("TipText")));
                game.DoubleTap("btn_Confirm");
                jackpots++;
                continue;
            }

            // Stops 1 to 7 match sector0 to sector6. The first character of the prize picks the
            // sum: with a pond of 12, +3 makes 15, and any other sign before a 2 makes 24. Gems
            // only lose the price of the spin.
            var prize = game.TextOf($"sector{sector - 1}.prize");
            var amount = int.Parse(prize[1..], CultureInfo.InvariantCulture);
            Assert.Equal((gems - 10, prize[0] == '+' ? pond + amount : pond * amount), (Wallet.Gem, Pond));
            Assert.Equal($"{Pond}", game.TextOf("GemNumsText"));
        }
    }

    [Fact]
    public void A_skipped_advert_costs_no_free_spin_and_a_refill_wakes_the_button()
    {
        using var game = GameDriver.Start(QuietCamp);
        game.Open("btn_SpinPlane", "Panel_LuckySpin");
        game.Wait(6);
        // With a single spin left, the second tap depends on the skipped advert not having used
        // it.
        Player.RotaryTableNumber = 1;
        game.Tap("buttons.btn_AD");
        game.Tap("btn_Skip");
        game.Tap("buttons.btn_AD");
        game.WaitUntil(() => Player.RotaryTableNumber == 0);
        game.Wait(7);
        // The confirm button comes with a jackpot, so whether it is there depends on where the
        // wheel stopped.
        if (game.CanTap("btn_Confirm")) game.Tap("btn_Confirm");
        Assert.False(game.CanTap("buttons.btn_AD"));

        game.Clock.Advance(9 * 3600);
        game.WaitUntil(() => game.CanTap("buttons.btn_AD"), 3);
    }

    [Fact]
    public void Each_kind_of_air_drop_pays_what_it_shows_once()
    {
        using var game = GameDriver.Start(QuietCamp);
        var gains = game.WatchGold();
        // The drop's kind varies, so panels are shown until each AirType has been taken once; a
        // kind already done is closed unpaid.
        for (var left = Enum.GetValues<AirType>().ToHashSet(); left.Count > 0;)
        {
            var panel = game.Show<UIAirController>("Panel_Air");
            game.Wait(0.5);
            if (!left.Remove(panel.type))
            {
                game.Tap("Panel_Air.btn_Close");
                game.WaitUntilClosed("Panel_Air");
                continue;
            }

            var (gems, gold, offer) = (Wallet.Gem, panel.CountTenGold(), game.TextOf("txt_GoldenBox"));
            gains.Clear();
            game.DoubleTap("Panel_Air.btn_AD");
            game.WaitUntilClosed("Panel_Air");

            Assert.Equal(panel.type == AirType.TenGems ? gems + 10 : gems, Wallet.Gem);
            // Only gains as large as the offer count, which keeps small earnings out and still
            // catches a second payment.
            Assert.Equal(panel.type == AirType.TenMinutes ? 1 : 0, gains.Count(gain => gain >= gold));
            Assert.Equal(panel.type == AirType.TenMinutes, offer.EndsWith(StringHelper.SetNum(gold), StringComparison.Ordinal));
            if (panel.type == AirType.FreeSoldier) Assert.InRange(Player.soldierQueue.Count, 1, 4);
            // A free soldier is followed by its own panel, the other kinds by a tip; either must
            // go before the next drop is shown.
            game.Tap(panel.type == AirType.FreeSoldier ? "Panel_SoldierNew.btn_Close" : "Panel_BuyTip");
            game.Wait(1);
        }
    }

    [Fact]
    public void The_air_drop_comes_down_with_its_ribbon_furled_and_the_ribbon_unfurls_over_the_landed_crate()
    {
        using var game = GameDriver.Start(QuietCamp);
        ScreenSample.Show<UIAirController>("Panel_Air");
        game.Wait(0.1);
        var ribbon = game.Find("Panel_Air.ribbon")!;
        var cargo = ribbon.Parent!.Child("cargo");
        bool Unfurled() => ribbon.OnScreen && ribbon.Scale.Y > 0.05f;

        for (var frame = 0; frame < 90; frame++, game.Frame())
        {
            if (!Unfurled()) continue;
            // In the panel's own units, as it grows into view, and against the ribbon's resting edge, which its pop overshoots.
            var panel = ribbon.Parent!;
            var top = panel.RootToLocal(cargo.LocalToRoot(new Vector2(cargo.Width / 2, 0))).Y;
            var bottom = panel.RootToLocal(ribbon.PositionOnRoot).Y + ribbon.Height;
            // Y grows downwards, so the crate's top must lie at or below the ribbon's bottom edge,
            // with one unit of tolerance.
            Assert.True(top >= bottom - 1, $"The drop passes through its ribbon at frame {frame}: {top} above {bottom}.");
        }

        // Without this, a ribbon that never unfurled would pass, as the loop skips all its frames.
        Assert.True(Unfurled());
    }

    [Fact]
    public void The_third_gem_drop_ever_drawn_is_the_last_taken_or_not()
    {
        // Starting the count at 2 makes the next gem drop the third.
        using var game = GameDriver.Start(QuietCamp with { Prepare = () => LocalDataTool.SetInt("GetGemNums", 2) });
        var offered = new List<AirType>();
        for (var opening = 0; opening < 60; opening++)
        {
            offered.Add(game.Show<UIAirController>("Panel_Air").type);
            game.Wait(0.5);
            game.Tap("Panel_Air.btn_Close");
            game.WaitUntilClosed("Panel_Air");
        }

        Assert.Equal(3, LocalDataTool.GetInt("GetGemNums"));
        Assert.InRange(offered.Count(type => type == AirType.TenGems), 0, 1);
        // If no gem drop came up, SkipWhile leaves nothing and this fails, so with the range above
        // exactly one is required. Gold must also turn up after it, so drops go on without gems.
        Assert.Contains(AirType.TenMinutes, offered.SkipWhile(type => type != AirType.TenGems));
    }

    /// <summary>
    /// Level 15 gives 600 seconds, 16 gives 600 + 600, and 30 gives 600 + 15 * 600 = 9600. The
    /// second soldier is one level lower, so the time has to follow the higher one.
    /// </summary>
    [Theory]
    [InlineData(15, 600)]
    [InlineData(16, 1200)]
    [InlineData(30, 9600)]
    public void The_gold_drop_holds_ten_minutes_of_earnings_and_ten_more_for_each_level_past_fifteen(int level, int seconds)
    {
        using var game = GameDriver.Start(QuietCamp with { Soldiers = [(1, level), (2, level - 1)] });
        var panel = game.Show<UIAirController>("Panel_Air");

        var earnings = SoldierDataService.sharedInstance.GetTopLevel()
            .Aggregate(BigInteger.Zero, (sum, row) => sum + SoldierDataService.sharedInstance.CalculateEarning(row.Id, seconds));
        // Guards against two zeros passing as equal.
        Assert.True(earnings > 0);
        Assert.Equal(earnings, panel.CountTenGold());
    }

    [Fact]
    public void The_first_boost_is_free_under_the_hand_and_later_ones_add_up_to_twenty_minutes()
    {
        using var game = GameDriver.Start(WithFreeBoost);
        game.Open("btn_Fire", "Panel_FireSpeed");
        game.WaitUntil(() => game.IsShown("Panel_Guidelines"));
        Assert.False(game.IsShown("Panel_FireSpeed.btn_AD.n9"));
        Assert.InRange(TitleShift(game), -1, 1);
        game.Tap("Panel_FireSpeed.btn_AD");
        game.WaitUntilClosed("Panel_FireSpeed");
        var helping = TableService.sharedInstance.BuffTable.GetBuffTime(BufferService.AttackRate);
        // The boost is already running down, hence the two seconds of slack.
        Assert.InRange(BoostSeconds, helping - 2, helping);

        // Closed in mid-celebration, the advert still pays, and only once.
        game.Open("btn_Fire", "Panel_FireSpeed");
        Assert.True(game.IsShown("Panel_FireSpeed.btn_AD.n9"));
        Assert.True(TitleShift(game) > 10, "The title makes room for the advert's mark.");
        game.DoubleTap("Panel_FireSpeed.btn_AD");
        game.WaitUntil(() => game.IsShown("Panel_Advert"));
        game.Tap("Panel_FireSpeed.btn_Close", patience: 8);
        game.Wait(3);
        Assert.InRange(BoostSeconds, 2 * helping - 20, 2 * helping);

        // 1095 lies below the 1100 waited for, and time only runs down, so just a payment can end
        // the wait. The sum is cut off at 1200, where the button must stop taking taps.
        BufferService.sharedInstance.Buffer[BufferService.AttackRate].LeftTime = 1095;
        game.Open("btn_Fire", "Panel_FireSpeed");
        game.Tap("Panel_FireSpeed.btn_AD");
        game.WaitUntil(() => BoostSeconds > 1100);
        Assert.Equal(1200, BoostSeconds);
        Assert.False(game.CanTap("Panel_FireSpeed.btn_AD"));
    }

    [Fact]
    public void The_hand_does_not_point_at_a_free_boost_that_the_store_covers()
    {
        using var game = GameDriver.Start(WithFreeBoost);
        game.Tap("btn_Fire");
        // The store is opened before the hand has appeared; two seconds later it must still be the
        // top screen.
        game.Wait(0.3);
        game.Tap("Panel_FireSpeed.btn_Diamond");
        game.Wait(2);
        Assert.Equal("Panel_DiamondShop", game.Screens.Last());
    }

    /// <summary>
    /// Positive when the title sits to the right of the button's centre, as it does when the
    /// advert's mark is shown.
    /// </summary>
    private static float TitleShift(GameDriver game) =>
        Center(game, "Panel_FireSpeed.btn_AD.txt_Free") - Center(game, "Panel_FireSpeed.btn_AD");

    /// <summary>
    /// The type assertion also fails on null, so a wrong path shows up as a failed test and not as
    /// a position of zero.
    /// </summary>
    private static float Center(GameDriver game, string path) => Assert.IsAssignableFrom<Widget>(game.Find(path)).CenterOnRoot.X;
}
