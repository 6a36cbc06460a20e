/*
 * Plays through the science panel: draws paid with potions, upgrades paid with gems, the lesson of
 * the first draw, and what a restart keeps. OpenScience starts a game and opens the panel, and
 * DismissResult clears the result that a draw leaves on top of it. A draw is charged at the tap,
 * while its result appears after a spin, so several tests act in between. Levels are read from the
 * shared ScienceDataService and prices from the labels or the wallet.
 */
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class SciencePanelTests
{
    private const string Panel = "Panel_BuildingShop";
    /// <summary>
    /// The first draw of a new game lands on this science, which lets the tests expect a fixed
    /// result.
    /// </summary>
    private const ScienceAdditionType FirstDrawn = ScienceAdditionType.PlacedEarningEfficiency;

    private static ScienceDataService Sciences => ScienceDataService.sharedInstance;
    /// <summary>
    /// The sum over all tracks shows an upgrade that went to some other science than the expected
    /// one.
    /// </summary>
    private static int AllLevels => Sciences.ShowScienceAttributeDatas.Sum(track => track.Level);

    [Fact]
    public void A_draw_takes_its_price_once_and_the_sequence_goes_on_after_a_restart()
    {
        // The first draw costs 800 and the second 810, so 1700 potions go to 900 and then to 90.
        using var game = OpenScience(QuietCamp with { Potions = 1700, Gems = 100 });
        game.DoubleTap("StartBtn");
        // This tap comes during the spin and must not close the panel, because the result is
        // dismissed from it next.
        game.Tap($"{Panel}.btn_Close");
        DismissResult(game);
        Assert.Equal((900, 1, 1, "810"), (Wallet.SlaveNum, LevelOf(FirstDrawn), AllLevels, game.TextOf("StartBtn")));

        var price = game.TextOf("BuyBtn");
        game.Tap("BuyBtn");
        Assert.Equal((price, 2), ($"{100 - Wallet.Gem}", LevelOf(FirstDrawn)));

        game.Restart();
        game.Open("btn_BaseShop", Panel);
        game.Tap("StartBtn");
        DismissResult(game);
        // The 90 potions left do not pay for a third draw, so this tap brings up no result and the
        // panel can be closed at once.
        game.Tap("StartBtn");
        game.Tap($"{Panel}.btn_Close");
        game.WaitUntilClosed(Panel);

        // Three levels in all: FirstDrawn has two, one drawn and one bought with gems, and the
        // second draw gave the third to another science.
        Assert.Equal((90, 1, 3), (Wallet.SlaveNum, LevelOf(ScienceAdditionType.RankSoldierATKIncrease), AllLevels));
    }

    [Fact]
    public void The_last_level_is_found_past_finished_sciences_and_then_nothing_is_charged()
    {
        using var game = OpenScience(QuietCamp with { Potions = 5000, Prepare = StudyAllButOneLevel });
        game.Tap("EarningItem_10");
        game.Tap("StartBtn");
        DismissResult(game);
        Assert.True(game.IsShown("BuyBtn.max"));

        // With every science finished a further draw has nothing to give. The balance stays at
        // 5000 - 800 = 4200 and the count of draws at 1.
        game.Tap("StartBtn");

        Assert.Equal((4200, 1), (Wallet.SlaveNum, Player.BuyScienceTime));
        Assert.False(Sciences.CheckLevelisUpgrade(ScienceAdditionType.RankCrit));

        static void StudyAllButOneLevel()
        {
            foreach (var science in Sciences.ShowScienceAttributeDatas.Select(track => (ScienceAdditionType)track.ScienceType))
            {
                // Nine steps leave RankCrit one level short of its last, while 99 are enough to
                // finish the others. The draw must therefore find this one science.
                var steps = science == ScienceAdditionType.RankCrit ? 9 : 99;
                for (var step = 0; step < steps; step++) Sciences.UpgradeByEX(science);
            }
        }
    }

    [Fact]
    public void The_lesson_lets_only_the_first_draw_through_and_ends_with_it()
    {
        using var game = GameDriver.Start(QuietCamp with { Potions = 1000 });
        // The lesson has to be pending before the panel opens, which is why the game is started
        // here without OpenScience.
        LocalStoreService.sharedInstance.GuideData.IsFirstUpGradeScience = false;
        game.Open("btn_BaseShop", Panel);
        game.Wait(1);
        Assert.False(game.CanTap($"{Panel}.btn_Close"));

        game.Tap("StartBtn");
        DismissResult(game);
        game.Tap($"{Panel}.btn_Close");
        game.WaitUntilClosed(Panel);

        Assert.True(LocalStoreService.sharedInstance.GuideData.IsFirstUpGradeScience);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ending_the_game_during_the_spin_keeps_the_level_that_was_paid_for(bool killed)
    {
        // The potions pay for exactly one draw, so the price, the level and the count of draws can
        // each be checked after the restart.
        using var game = OpenScience(QuietCamp with { Potions = 800 });
        game.Tap("StartBtn");
        // One second after the tap the spin is still running and the result has not been shown.
        game.Wait(1);

        // A kill keeps only what had reached the disk, and the store may reach it at any moment of the spin.
        game.Host.Store.Flush();
        game.Restart(crash: killed);

        Assert.Equal((0, 1, 1), (Wallet.SlaveNum, AllLevels, Player.BuyScienceTime));
    }

    [Fact]
    public void The_potion_science_takes_the_gems_and_gives_the_gain_that_it_shows()
    {
        using var game = OpenScience(QuietCamp with { Gems = 30 });
        game.Tap("SlaveBtn");
        // Price and gain are read before the upgrade, since the labels may move on to the next
        // level with it.
        var (price, gain) = (game.TextOf("UseGemValueText"), game.TextOf("AddiationText"));
        game.Tap("UpgradeSlaveBtn");

        Assert.Equal((price, gain), ($"{30 - Wallet.Gem}", "+" + game.TextOf("SlaveAdditionText")));
        Assert.True(game.Find("UpgradeSlaveBtn")?.Grayed);
    }

    [Fact]
    public void Prices_that_cannot_be_paid_are_grey_and_still_answer_a_tap()
    {
        using var game = OpenScience(QuietCamp with { Gems = 1, Prepare = () => Sciences.UpgradeByEX(FirstDrawn) });
        var (draw, upgrade) = (game.Find("StartBtn")!, game.Find("BuyBtn")!);
        // Grey is a matter of looks here: the draw button still has a point where a tap reaches
        // it.
        Assert.Equal((true, true, true), (draw.Grayed, upgrade.Grayed, UiRoot.Current.TapPointOf(draw) is not null));

        (Wallet.Gem, Wallet.SlaveNum) = (10_000, 10_000);
        // Both balances are set before the one event is raised, and both buttons must lose their
        // grey on it.
        CustomEventType.GemChange.Raise();
        Assert.Equal((false, false), (draw.Grayed, upgrade.Grayed));
    }

    /// <summary>The result's "tap to go on" lies clear of every button of the panel beneath it.</summary>
    [Fact]
    public void The_result_asks_for_a_tap_clear_of_the_buttons_beneath_it()
    {
        using var game = OpenScience(QuietCamp with { Potions = 800 });
        game.Tap("StartBtn");
        game.WaitUntil(() => game.IsShown($"{Panel}.Pop.hint"), 10);
        var hint = Box(game.Find($"{Panel}.Pop.hint")!);

        // Buttons of the result itself are left out by their path; what remains are the visible
        // ones of the panel below.
        var beneath = ((View)game.Find(Panel)!).Descendants.OfType<Button>()
            .Where(button => button.OnScreen && !button.Path.Contains(".Pop.", StringComparison.Ordinal))
            .ToList();
        // A known button must be among them, or the next check would pass on an empty list.
        Assert.Contains(beneath, button => button.Name == "BuyBtn");
        // Two boxes overlap when they do so on both axes. Boxes that merely touch do not count: a
        // hint ending at 120 is clear of a button starting at 120.
        Assert.DoesNotContain(beneath, button => hint.Min.Y < Box(button).Max.Y && Box(button).Min.Y < hint.Max.Y
            && hint.Min.X < Box(button).Max.X && Box(button).Min.X < hint.Max.X);

        // Both corners are turned into root coordinates, so that widgets with different holders
        // can be compared.
        static (Vector2 Min, Vector2 Max) Box(Widget widget) => (widget.LocalToRoot(Vector2.Zero), widget.LocalToRoot(widget.Size));
    }

    private static int? LevelOf(ScienceAdditionType science) => Sciences.GetScienceAttributeData(science)?.Level;

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static GameDriver OpenScience(GameSetup setup)
    {
        var game = GameDriver.Start(setup);
        game.Open("btn_BaseShop", Panel);
        return game;
    }

    /// <summary>
    /// The longer patience covers the spin, which has to end before the result can be tapped; the
    /// half second after it lets the result go away.
    /// </summary>
    private static void DismissResult(GameDriver game)
    {
        game.Tap("PopBg", patience: 10);
        game.Wait(0.5);
    }
}
