/*
 * Plays the first tutorial through GameDriver, once from start to end and then with interruptions
 * at each of its steps. StartAt obeys the guide up to a step, the test disturbs the game there,
 * and Finish obeys the guide until the tutorial is completed or too many tries show that the
 * player is stuck. Other tests look at the guide window itself: when a line can be dismissed, and
 * where the hand lies.
 */
namespace Palisade.Play.Tests;

/// <summary>The first tutorial: a line, a purchase, a merge, a line, and a soldier sent to the mine.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// Sets both the starting points, 0 to 4, and the limit of tries in Finish.
    /// </summary>
    private const int Steps = 5;

    public static TheoryData<int> EveryStep => [.. Enumerable.Range(0, Steps)];

    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    [Fact]
    public void A_new_player_follows_the_hand_from_the_loading_screen_to_the_first_mined_gold()
    {
        using var game = GameDriver.Launch(new GameSetup());
        game.Wait(1.5);
        Assert.Equal(["Panel_Loading"], game.Screens);

        game.ObeyGuide();
        game.Wait(1);
        // Only what the guide asks for may be tapped at this point; these four buttons have to
        // stay closed.
        Assert.All(["btn_Task", "btn_Setting", "btn_SoldierShop", "btn_BaseShop"], button => Assert.False(game.CanTap(button)));
        var recruit = TableService.sharedInstance.SoldierAttributeTable.OfLevel(1);
        var price = SoldierDataService.sharedInstance.PriceForEachSoldier(recruit.Id);
        Assert.EndsWith($" {price}", game.TextOf("btn_SoldierLevelUp.btn_Text"));

        Finish(game);
        // The merge has to leave a level 2 soldier in slot 0.
        Assert.Contains((0, 2), game.Roster);
        game.WaitUntil(() => game.IsShown("CollectProgressBar.n2"), 90);
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void It_can_be_finished_after_a_restart_or_a_crash(int step)
    {
        // Both kinds of restart begin from a new game, so the second does not build on the first.
        foreach (var crash in new[] { false, true })
        {
            using var game = StartAt(step);
            game.Restart(minutesAway: 10, crash);
            Finish(game);
        }
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void It_can_be_finished_after_time_away(int step)
    {
        using var game = StartAt(step);
        game.Away(minutes: 10);
        Finish(game);
    }

    [Theory]
    [MemberData(nameof(EveryStep))]
    public void It_can_be_finished_after_stray_taps_and_drags(int step)
    {
        using var game = StartAt(step);
        // The step is the seed, so a failing run can be repeated with the same moves.
        var random = new Random(step);
        // The stray moves may themselves complete the tutorial, and then there is no reason to go
        // on.
        for (var move = 0; move < 60 && !Tutorial.isCompleted; move++)
        {
            game.TapAt(new Vector2(random.Next(Screen.Width), random.Next(Screen.Height)));
            // Drags the last soldier to one of the slots 0 to 9. With an empty roster the default
            // makes it a drag from slot 0.
            game.Drag(from: game.Roster.Select(soldier => soldier.Slot).LastOrDefault(), to: random.Next(10));
        }

        Finish(game);
    }

    [Fact]
    public void A_second_soldier_bought_while_the_guide_asks_for_it_is_not_pointed_at_again()
    {
        using var game = GameDriver.Start();
        game.FollowGuideUntil(() => Tutorial.isFirstPurchase);
        // The line has to be open when the purchase is made, since closing it is what could bring
        // up the pointer afterwards.
        game.WaitUntil(() => game.IsShown($"{WindowService.DEFINE_GUIDELINES}.txt_Close"), 30);

        var recruit = TableService.sharedInstance.SoldierAttributeTable.OfLevel(1);
        // Buys through the service and not the button, so the second purchase happens while the
        // guide is still showing its line.
        SoldierDataService.sharedInstance.Purchase(recruit.Id, PurchaseType.Gold);
        Assert.True(Tutorial.isSecondPurchase);
        game.Tap($"{WindowService.DEFINE_GUIDELINES}.txt_Close");
        game.Wait(1);

        Assert.False(game.IsShown($"{WindowService.DEFINE_GUIDELINES}.ring"));
    }

    [Fact]
    public void A_line_takes_no_tap_while_it_is_typed_and_a_double_click_advances_once()
    {
        using var game = GameDriver.AfterTutorial();
        // Both lines share one counter, so it would also show a callback of the replaced first
        // line.
        var (guide, dismissals) = (UIGuidelines.Open(), 0);
        guide.Play(23002, () => dismissals++);
        game.Wait(2.8);

        // The first line's three seconds must not cut the second one short.
        guide.Play(23004, () => dismissals++);
        // This is 3.3 seconds after the first line began but only 0.5 into the second, so a timer
        // left over from the first would have shown the closing text by now.
        game.Wait(0.5);
        game.TapAt(new Vector2(375, 300));
        Assert.False(game.IsShown("txt_Close"));

        game.Tap("txt_Close");
        // The second click of the pair comes with no wait between, and must not count as another
        // dismissal.
        game.TapAt(new Vector2(375, 300));
        game.Wait(1);
        Assert.Equal(1, dismissals);
    }

    [Theory]
    [InlineData(TipType.TipSoldierBuy, "btn_SoldierLevelUp", 100, -20, "btn_SoldierLevelUp.btn_Text,btn_SoldierLevelUp.btn_Soldier")]
    [InlineData(TipType.TipClickBtn, "Rank_btn", -100, -10, "Rank_btn.title,Top.Money")]
    [InlineData(TipType.TipFireSpeed, "btn_Fire", 90, -20, "btn_Fire.title,btn_SpinPlane.title")]
    public void The_hand_touches_its_point_with_the_fingertip_and_leaves_the_labels_around_it_readable(
        TipType type, string target, float offsetX, float offsetY, string labels)
    {
        using var game = GameDriver.AfterTutorial();
        var button = game.Find(target)!;
        UIGuidelines.Open().handTip(type, button);
        game.WaitUntil(() => game.IsShown("Panel_Guidelines.image_Tip1"), 5);

        var hand = game.Find("Panel_Guidelines.image_Tip1")!;
        // The offset runs from the middle of the button. A middle of (300, 500) and an offset of
        // (100, -20) give the point (400, 480).
        var point = button.CenterOnRoot + new Vector2(offsetX, offsetY);
        var fingertip = hand.PositionOnRoot;
        Assert.InRange(fingertip.Y, point.Y - 0.5f, point.Y + 0.5f);
        // The hand may stand up to 30.5 to either side of the point, while its height has to fit
        // within half a unit.
        Assert.InRange(Math.Abs(fingertip.X - point.X), 0, 30.5f);

        var picture = RectOnRoot(hand);
        foreach (var label in labels.Split(','))
        {
            var (least, most) = RectOnRoot(game.Find(label)!);
            // Two rectangles overlap only when they cross on both axes. Edges that merely touch
            // are allowed.
            Assert.False(
                picture.Least.X < most.X && least.X < picture.Most.X && picture.Least.Y < most.Y && least.Y < picture.Most.Y,
                $"The hand lies over {label}.");
        }
    }

    private static (Vector2 Least, Vector2 Most) RectOnRoot(Widget widget)
    {
        // Turning or mirroring can swap the two corners on the root, so the least and most values
        // are sorted out for each axis.
        var (corner, opposite) = (widget.LocalToRoot(Vector2.Zero), widget.LocalToRoot(widget.Size));
        return (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>
    /// Returns a game in which the given number of steps is done and the guide waits for the next;
    /// for step 0 the loop does nothing. The caller disposes it.
    /// </summary>
    private static GameDriver StartAt(int step)
    {
        var game = GameDriver.Start();
        for (var done = 0; done < step; done++)
        {
            game.ObeyGuide();
            CloseUnlockCard(game);
        }

        game.WaitUntil(() => game.IsGuideWaiting, 90);
        return game;
    }

    private static void Finish(GameDriver game)
    {
        // The limit is 3 * 5 = 15 tries. It allows steps to be repeated after an interruption, but
        // turns an endless loop into a failure that names the step and the roster.
        for (var tries = 0; !Tutorial.isCompleted; tries++)
        {
            Assert.True(
                tries < 3 * Steps, $"Stuck at step {Tutorial.GetCurrentGuide()?.step} with {string.Join(", ", game.Roster)}.");
            game.WaitUntil(() => game.IsGuideWaiting, 90);
            // The card has to go before the guide is obeyed, since it would lie over what the
            // guide asks to tap.
            CloseUnlockCard(game);
            game.ObeyGuide();
        }

        // Being completed is not enough: the guide window must be closed and no step may be left
        // in the list.
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);
        Assert.Empty(Tutorial.guides);
    }

    /// <summary>The first merge unlocks a soldier, whose card lies over the guide until the player closes it.</summary>
    private static void CloseUnlockCard(GameDriver game)
    {
        // Does nothing without the card, so the loops can call it at every step and need not know
        // which one merges.
        if (!game.Screens.Contains(WindowService.DEFINE_SOLDIERNEW)) return;

        game.Tap("Panel_SoldierFromAD.btn_Close");
        game.Wait(0.5);
    }
}
