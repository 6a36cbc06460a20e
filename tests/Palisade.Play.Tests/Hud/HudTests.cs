/*
 * Plays with the camp's main screen: its buttons and badges, the balloon, the gold counter, quick
 * buy, buffs, the offline panel and the bin for soldiers. Hud fetches the running panel, so a test
 * can call its handlers directly where a tap would not reach. Many tests change a service, let the
 * game run for a moment and then read texts and scales from the screen, because the panel follows
 * some values on a timer. Scale one stands for a badge that is shown and zero for a hidden one.
 */
namespace Palisade.Play.Tests;

public sealed class HudTests
{
    private static UIMainPanelController Hud => Host.Current.Require<UIMainPanelController>();
    private static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;
    private static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;

    /// <summary>The boss's card comes up with its rewards, which grow in with its banner rather than after it.</summary>
    [Fact]
    public void The_boss_card_is_never_seen_without_its_rewards()
    {
        using var game = GameDriver.Start(ScreenSample.Veteran);
        Hud.RewardShowByEndless(48_200, 12, 3);
        game.Wait(0.2);
        // A reward that is not there counts as scale 0, which falls outside the range and fails
        // like one that has not grown yet.
        var scales = Enumerable.Range(1, 3).Select(item => game.Find($"LevelCompleteItem.NormalReward0{item}")?.Scale.X ?? 0);
        Assert.All(scales, scale => Assert.InRange(scale, 0.5f, 1.5f));
    }

    [Theory]
    [InlineData("btn_Task")]
    [InlineData("btn_SpinPlane")]
    public void A_medallion_fades_while_the_balloon_passes_behind_it_and_comes_back(string medallion)
    {
        using var game = GameDriver.Start(ScreenSample.Veteran);
        var (balloon, shown) = (Hud.air ?? throw new PlayException("No balloon."), game.Find(medallion)!);
        balloon.SetActive(true);
        // A grid of points half a unit apart, x from -20 to 20 and z from -35 to 5, all at one
        // height. The point whose place on the screen is nearest to the medallion's centre is
        // where the balloon passes behind it.
        var sky = from x in Enumerable.Range(-40, 81) from z in Enumerable.Range(-70, 81) select new Vector3(x / 2f, 12.71f, z / 2f);
        var behind = sky.MinBy(point => Vector2.Distance(PositionHelper.WorldToUiPoint(point), shown.CenterOnRoot));

        Hold(behind);
        Assert.InRange(shown.Alpha, 0, 0.5f);
        Hold(new Vector3(0, 12.71f, 2));
        Assert.Equal(1, shown.Alpha);

        void Hold(Vector3 point)
        {
            // Forty frames are about 1.3 seconds, time for the fade to finish. The position is set
            // again before each frame, so the balloon's own flight cannot carry it away.
            for (var frame = 0; frame < 40; frame++)
            {
                balloon.Position = point;
                game.Wait(1 / 30.0);
            }
        }
    }

    [Theory]
    [InlineData("PlayerData", "Panel_PlayerData")]
    [InlineData("btn_Task", "Panel_Task")]
    [InlineData("btn_BaseShop", "Panel_BuildingShop")]
    [InlineData("btn_SoldierShop", "Panel_SoldierShop")]
    [InlineData("Money", "Panel_DiamondShop")]
    [InlineData("btn_Setting", "Panel_Setting")]
    [InlineData("btn_SpinPlane", "Panel_LuckySpin")]
    [InlineData("btn_Fire", "Panel_FireSpeed")]
    public void A_button_opens_its_screen_in_both_layouts(string button, string screen)
    {
        foreach (var layout in (string[])["IsLevel=false", "IsLevel=true"])
        {
            // Each layout gets a game of its own, which is disposed of before the next one starts.
            using var game = GameDriver.Start(ScreenSample.Veteran with { Settings = [layout] });
            game.Tap(button);
            game.Wait(0.5);
            Assert.Equal(screen, game.Screens.Last());
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_HUD_shown_again_stays_behind_an_open_screen(bool hiddenMeanwhile)
    {
        using var game = GameDriver.Start(PanelPlay.QuietCamp);
        game.Open("btn_SpinPlane", "Panel_LuckySpin");
        // In one case the HUD has been away and comes back, in the other it is shown while already
        // there. Neither may bring it in front of the open screen.
        if (hiddenMeanwhile) BattleService.sharedInstance.MoveToDragonScene();
        game.Wait(1);

        BattleService.sharedInstance.MoveToSoldierScene();
        game.Wait(1);

        Assert.Equal("Panel_LuckySpin", game.Screens.Last());
        game.Tap("Panel_LuckySpin.btn_Close");
        game.WaitUntilClosed("Panel_LuckySpin");
        Assert.True(game.CanTap("btn_SpinPlane"));
    }

    [Fact]
    public void A_tap_on_the_balloon_opens_its_supplies()
    {
        using var game = GameDriver.AfterTutorial((1, 6));
        CustomEventType.AirplaneSupply.Raise();
        // The balloon is tapped only once it has come to rest.
        game.WaitUntil(() => BalloonController.Instance is { IsMoveEnd: true });
        game.TapAt(game.Host.Scene.Get("Drone").Child("Balloon_1000").Position);
        Assert.Contains("Panel_Air", game.Screens);
    }

    [Theory]
    [InlineData("btn_Setting", "Panel_Setting")]
    [InlineData("btn_Task", "Panel_Task")]
    public void A_tap_on_a_button_in_front_of_the_balloon_goes_to_the_button_only(string button, string screen)
    {
        using var game = GameDriver.AfterTutorial((1, 6));
        CustomEventType.AirplaneSupply.Raise();
        game.WaitUntil(() => BalloonController.Instance is { IsMoveEnd: true });
        var balloon = BalloonController.Instance?.Object ?? throw new PlayException("There is no balloon.");
        var point = UiRoot.Current.TapPointOf(game.Find(button) ?? throw new PlayException($"There is no {button}."));
        var camera = Camera.Main ?? throw new PlayException("There is no camera.");
        var ray = camera.RayThrough(Screen.FlipY(point.GetValueOrDefault()));
        // Slides the balloon along the ray through the button while keeping its distance from the
        // camera, so that the two lie under the same tap.
        balloon.Position = ray.At(Vector3.Distance(camera.Object.Position, balloon.Position));
        // Proves that the balloon would be hit if the button did not take the tap. Without this
        // the test could pass with the balloon somewhere else.
        Assert.True(Physics.Cast(ray, out var hit) && hit.Object == balloon);

        game.TapAt(point.GetValueOrDefault());
        game.Wait(0.5);

        Assert.Contains(screen, game.Screens);
        Assert.DoesNotContain("Panel_Air", game.Screens);
        Assert.False(BalloonController.Instance?.IsLeave);
    }

    [Fact]
    public void A_tap_on_a_button_over_the_battlefield_gives_no_boost()
    {
        using var game = GameDriver.AfterTutorial((1, 6));
        var button = UiRoot.Current.TapPointOf(game.Find("btn_SoldierLevelUp") ?? throw new PlayException("No buy button."));
        var field = game.PointOf(game.SlotPosition(7));
        // Both points lie over the same touch zone, and the second has no control above it. The
        // button is thus the difference between the two taps, the first leaving the speed at 1 and
        // the second raising it to 1.5.
        Assert.Equal(["Attack", "Attack"], new[] { button.GetValueOrDefault(), field }.Select(TouchZoneAt));
        Assert.Null(UiRoot.Current.HitTest(field));

        game.TapAt(button.GetValueOrDefault());
        Assert.Equal(1f, ClickController.Instance?.AttackSpeed);

        game.TapAt(field);
        Assert.Equal(1.5f, ClickController.Instance?.AttackSpeed);

        // Casts against the touch layer alone, so soldiers and zombies in the way do not matter.
        // Gives null without a camera or when nothing is hit within 100 units.
        static string? TouchZoneAt(Vector2 point) =>
            Camera.Main is { } camera
            && Physics.Cast(camera.RayThrough(Screen.FlipY(point)), out var hit, 100f, LayerTool.OpenLayerMask(Layer.Touch))
                ? hit.Object.Name
                : null;
    }

    [Theory]
    [InlineData("Rank_btn", 6, "25102")]
    [InlineData("DragonEgg", 11, "24014")]
    public void A_locked_button_says_when_it_opens(string button, int level, string textId)
    {
        using var game = GameDriver.AfterTutorial((1, level));
        Assert.True(game.IsShown($"{button}.lock"));
        game.Tap(button);
        game.Wait(0.5);

        var toast = TableService.sharedInstance.LanguageTable.GetString(textId);
        Assert.Contains(UiRoot.Current.Descendants.OfType<Label>(), label => label.OnScreen && label.Text == toast);
        // The toast must be the sole answer: the HUD stays up, as it would not if the locked place
        // had opened.
        Assert.True(Hud.isShow);
    }

    [Fact]
    public void The_task_badge_and_the_experience_bar_follow_the_game()
    {
        using var game = GameDriver.Start(PanelPlay.QuietCamp);
        var tasks = AchievementDataService.sharedInstance;
        tasks.AddKillBoss(1000);
        Wallet.Experience += 1;
        game.Wait(1);

        // The badge's number is the count of finished tasks that the service gives, so the test
        // does not depend on how many the kills above complete.
        Assert.Equal($"{tasks.CheckComplete()}", game.TextOf("btn_Task.btn_Txt"));
        Assert.Equal(Vector2.One, Hud.mainView.Child("btn_Task.count").Scale);
        Assert.Equal(Wallet.Experience, Hud.pb_Player.Value);

        while (tasks.OrderAchievement().Find(task => task.IsClaimable()) is { } done) tasks.CompleteAchievement(done.Id);
        // The loop above searches afresh after each claim, because claiming changes the list, and
        // it ends when nothing can be claimed. The badge must then be gone.
        game.Wait(1);
        Assert.Equal(Vector2.Zero, Hud.mainView.Child("btn_Task.count").Scale);
    }

    [Fact]
    public void Energy_dragged_onto_a_soldier_is_spent_on_his_rage()
    {
        using var game = GameDriver.AfterTutorial((1, 3));
        game.Wait(5);
        var soldier = SoldierService.sharedInstance.soldierAis.Single();
        // Starting from zero makes the amount that the drop adds exact.
        Wallet.Energy = 0;
        Hud.EnergyDrop(new CustomEventArgs(CustomEventType.EnergyChange, "0,0,5"));
        Assert.Equal(2, Wallet.Energy);
        Wallet.Energy = 100;
        // Places the pointer over the soldier without pressing. The drag handlers are then called
        // by hand and take their target from there.
        game.Point(game.PointOf(soldier.Position + Vector3.Up), down: false);
        Hud.OnDragMove();
        Hud.OnDragEnd();
        game.Frame();

        Assert.Equal(0, Wallet.Energy);
        // The clock on the soldier shows that the energy went into his rage and was not merely
        // taken away.
        Assert.NotNull(soldier.eneryClock);
    }

    [Fact]
    public void The_gold_counter_rolls_to_the_amount_and_a_replay_ends_there_too()
    {
        using var game = StartWithGold(100);
        Hud.GoldUp();
        game.Wait(0.5);
        Assert.Equal("100", game.TextOf("txt_Money"));

        // The counter starts at 100 and has 705 to add. It goes up in steps of 100 to 700, and the
        // seventh step goes straight to 805, so the remainder is not lost to rounding. Distinct
        // drops the frames in which the text stood still.
        List<string> shown = [];
        game.FrameEnded += () => shown.Add(game.TextOf("txt_Money"));
        Wallet.AddGold(705, true);
        game.Wait(0.5);
        Assert.Equal(["200", "300", "400", "500", "600", "700", "805"], shown.Distinct());
    }

    [Fact]
    public void Quick_buy_offers_the_best_affordable_soldier_and_needs_more_gold_than_its_price()
    {
        using var game = StartWithGold(0);
        // With exactly the price in the purse the button names the soldier but cannot be tapped.
        // One more gold makes it work and is what is left after the purchase.
        var price = SoldierDataService.sharedInstance.PriceForEachSoldier("200004");
        Wallet.AddGold(price, true);
        Assert.Equal("5", game.TextOf("btn_SoldierLevelUp.txt_Lv"));
        Assert.False(game.CanTap("btn_SoldierLevelUp"));

        Wallet.AddGold(1, true);
        game.Tap("btn_SoldierLevelUp");
        // The game started without soldiers, so the single one in the roster is the one just
        // bought.
        Assert.Equal(5, Assert.Single(game.Roster).Level);
        Assert.Equal(1, Wallet.Gold());
    }

    [Fact]
    public void The_buffs_show_their_time_while_they_run()
    {
        using var game = GameDriver.AfterTutorial((1, 3));
        var buffs = BufferService.sharedInstance;
        buffs.Add(BufferService.AttackRate);
        buffs.Add(BufferService.BossWork);
        // Set just above the time that is waited for: 66 seconds left reach 01:05 after about one
        // second.
        buffs.Buffer[BufferService.AttackRate].LeftTime = 66;
        game.WaitUntil(() => game.TextOf("btn_Fire.txt_Time") == "01:05", 3);
        game.WaitUntil(() => game.Find("element_EarningBuff")?.Scale == Vector2.One, 3);

        buffs.Remove(BufferService.AttackRate);
        buffs.Remove(BufferService.BossWork);
        game.Wait(1);
        // Removing the buffs has to clear the text and the badge, rather than leave the last time
        // standing.
        Assert.Equal("", game.TextOf("btn_Fire.txt_Time"));
        Assert.Equal(Vector2.Zero, Hud.mainView.Child("element_EarningBuff").Scale);
    }

    [Fact]
    public void The_free_soldier_badge_stays_for_as_long_as_the_offer()
    {
        using var game = GameDriver.AfterTutorial((1, 9));
        // The offer is repeated on purpose: a second event with the same answer must not switch
        // the badge off. Then it goes and comes back.
        foreach (var isOffered in (bool[])[true, true, false, true])
        {
            Player.FreeADSoldier = isOffered;
            CustomEventType.FreeADSoldier.Raise();
            game.Wait(0.6);
            Assert.Equal(isOffered, game.Find("btn_SoldierShop.n24")?.Scale == Vector2.One);
        }
    }

    [Fact]
    public void The_science_badge_stays_up_while_potions_buy_a_science()
    {
        using var game = GameDriver.Start(PanelPlay.QuietCamp);
        // The amount that is enough comes twice in a row, so a badge that toggled at each check
        // would be caught.
        foreach (var potions in (int[])[0, 1_000_000, 1_000_000, 0])
        {
            Wallet.SlaveNum = potions;
            // The HUD looks at the potions at intervals, so the wait is a little longer than one
            // of them.
            game.Wait(UIMainPanelController.FoodInterval + 0.5);
            Assert.Equal(potions > 0, game.Find("btn_BaseShop.n25")?.Scale == Vector2.One);
        }
    }

    [Fact]
    public void A_second_absence_refills_the_open_offline_panel()
    {
        using var game = GameDriver.Start(ScreenSample.Veteran);
        game.Away(minutes: 30);
        game.Wait(4);
        var first = OfflineTexts();
        // The panel from the first absence is still open here, so it must be filled again in
        // place.
        game.Away(minutes: 60);
        game.Wait(4);
        Assert.NotEqual(first, OfflineTexts());

        static string[] OfflineTexts() =>
            [.. Host.Current.Require<UIOffLineController>().mainView.Descendants.OfType<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void The_bin_keeps_its_place_and_takes_a_weak_soldier()
    {
        using var game = GameDriver.AfterTutorial((1, 1), (2, 8));
        game.Wait(0.1);
        var place = game.Host.Scene.Get("DeleteBtn").Position;
        // Hiding and showing the HUD again must not shift the bin from the place noted before.
        Hud.Hide();
        GameController.Instance.ShowMainPanel();
        game.Wait(5);
        Assert.Equal(place, Hud.DelSceneObject?.Position);

        var wasShown = false;
        // Watched in every frame, since the bin's sign is gone again by the time the drag is over.
        game.FrameEnded += () => wasShown |= game.IsShown("Sthrowin");
        // The drag starts a unit above the slot, on the soldier's body, and the hold gives the bin
        // time to show before the release.
        game.Drag(game.PointOf(game.SlotPosition(1) + Vector3.Up), game.PointOf(place), holdSeconds: 1);
        game.Wait(1);
        Assert.True(wasShown);
        Assert.False(game.IsShown("Sthrowin"));
        Assert.Equal([(2, 8)], game.Roster);
    }

    [Fact]
    public void A_drag_too_quick_for_the_bin_to_show_leaves_the_soldier_on_the_field()
    {
        using var game = GameDriver.AfterTutorial((1, 1), (2, 8));
        game.WaitForLanding();
        var place = game.Host.Scene.Get("DeleteBtn").Position;
        // The same drag without a hold: the release comes before the bin is up, so the soldier
        // goes back to his slot.
        game.Drag(game.PointOf(game.SlotPosition(1) + Vector3.Up), game.PointOf(place));
        game.Wait(1);
        Assert.Equal([(1, 1), (2, 8)], game.Roster);
        // The roster and the soldiers on the field are kept separately, so both are checked.
        Assert.Equal(2, CampPlay.Soldiers.Count);
    }

    [Fact]
    public void A_soldier_that_may_not_be_discarded_is_told_so_at_the_bin_and_stays()
    {
        using var game = GameDriver.AfterTutorial((1, 1), (2, 8));
        game.WaitForLanding();
        var place = game.Host.Scene.Get("DeleteBtn").Position;
        var wasShown = false;
        game.FrameEnded += () => wasShown |= game.IsShown("Sthrowin");
        // This time the level 8 soldier, the strongest, is dragged. The hold is as long as in the
        // drag that discards the weak one, so a missing sign is a refusal and not a lack of time.
        game.Drag(game.PointOf(game.SlotPosition(2) + Vector3.Up), game.PointOf(place), holdSeconds: 1);
        game.Wait(0.5);
        Assert.False(wasShown);
        Assert.Equal(TableService.sharedInstance.LanguageTable.GetString("10207"), game.TextOf("Tips_Text.n0"));
        Assert.Equal([(1, 1), (2, 8)], game.Roster);
    }

    /// <summary>
    /// Adds the difference to what the purse already holds, so the result is exact whatever a new
    /// game starts with: from 500, a wish for 100 adds -400.
    /// </summary>
    private static GameDriver StartWithGold(int gold) => GameDriver.Start(
        new GameSetup { Lessons = Lessons.All, UnlockLevel = 10, Prepare = () => Wallet.GoldModify(gold - Wallet.Gold()) });
}
