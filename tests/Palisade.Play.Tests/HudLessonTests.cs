/*
 * Checks when the HUD may open a lesson and when it must hold back. Most tests raise a flag in the
 * stored guide data, let a few seconds pass and look for Panel_Guidelines among the screens; the
 * balloon tests raise the AirplaneSupply event instead. Obstacles such as an open window or the
 * HUD's IsWait are set up before the flag or event, since a lesson could otherwise start first.
 * TipId 23004 identifies the lesson that isFirstDefensive brings.
 */
namespace Palisade.Play.Tests;

/// <summary>The lessons that the HUD gives as features open.</summary>
public sealed class HudLessonTests
{
    private static readonly GameSetup Beginner = new() { Lessons = Lessons.Basics, Soldiers = [(1, 3), (2, 2)] };

    /// <summary>
    /// Read from the store at each use, so it follows the game that the current test has started.
    /// </summary>
    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    [Fact]
    public void A_lesson_waits_for_open_panels_for_a_hidden_hud_and_for_the_lesson_before_it()
    {
        using var game = GameDriver.Start(Beginner);
        WindowService.sharedInstance.ShowConfirmTips("", "", null, null);
        Tutorial.isFirstDefensive = true;
        Tutorial.OpenRank = true;
        game.Wait(3);
        // The HUD is hidden before the pop-up closes, so one obstacle takes over from the other
        // with no gap in which a lesson could start.
        UIMainPanelController.Instance?.Hide();
        game.Tap("PopCom.CloseBtn");
        game.Wait(3);
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);

        GameController.Instance.ShowMainPanel();
        game.ObeyGuide();
        game.Wait(3);
        // Two flags were raised, yet one guide has to be obeyed before 23004 is up, which shows
        // that lessons queue and do not overlap.
        Assert.Equal(23004, UIGuidelines.Instance?.TipId);
        Assert.True(game.CanTap("btn_Fire"));
        // While the lesson points at btn_Fire, the rest of the HUD must not take taps.
        Assert.False(game.CanTap("Rank_btn"));
    }

    [Fact]
    public void A_lesson_waits_for_a_pop_up_that_is_announced_but_not_open_yet()
    {
        using var game = GameDriver.Start(Beginner);
        var hud = game.Host.Require<UIMainPanelController>();
        hud.IsWait = true;
        Tutorial.isFirstDefensive = true;
        game.Wait(3);
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);

        hud.IsWait = false;
        game.Wait(1.5);
        Assert.Equal(23004, UIGuidelines.Instance?.TipId);
    }

    /// <summary>
    /// The two cases break off at different steps of a lesson: txt_Close, and image_Tip1, which in
    /// the balloon lesson follows a tap on txt_Close.
    /// </summary>
    [Theory]
    [InlineData("txt_Close")]
    [InlineData("image_Tip1")]
    public void An_absence_in_the_middle_of_a_lesson_is_collected_and_the_lesson_goes_on(string moment)
    {
        using var game = GameDriver.Start(Beginner with { Lessons = Lessons.Basics | Lessons.Camp, Soldiers = [(0, 7)] });
        game.FollowGuideUntil(() => game.IsShown($"Panel_Guidelines.{moment}"));
        game.Away(minutes: 90);
        game.WaitUntil(() => game.IsShown("Panel_OffLine"));
        game.Wait(2.5);
        game.Tap("Panel_OffLine.btn_Close");
        game.WaitUntilClosed("Panel_OffLine");

        // Rank_btn goes out of sight only if the guide still leads onward after the interruption.
        game.FollowGuideUntil(() => !game.IsShown("Rank_btn"));
    }

    [Fact]
    public void The_first_balloon_holds_the_battle_and_waits_under_the_hand()
    {
        using var game = GameDriver.Start(Beginner);
        CustomEventType.AirplaneSupply.Raise();
        game.WaitUntil(() => game.IsShown("Panel_Guidelines.ring"), 60);
        Assert.True(Tutorial.battlePause);

        game.Tap("txt_Close");
        game.Wait(25);
        Assert.True(Tutorial.battlePause && game.IsShown("Panel_Guidelines.image_Tip1"));
        // Assert.False also fails on null, so the balloon must still exist as well as not be
        // leaving after 25 seconds.
        Assert.False(BalloonController.Instance?.IsLeave);

        game.ObeyGuide();
        game.WaitUntil(() => game.Screens.Contains("Panel_Air"), 2);
        Assert.True(Tutorial.isOpenAir && BalloonController.Instance is { IsLeave: true });
        Assert.False(Tutorial.battlePause);
    }

    [Fact]
    public void The_balloon_lesson_is_dropped_if_the_balloon_was_tapped_while_it_waited()
    {
        using var game = GameDriver.Start(Beginner);
        var hud = game.Host.Require<UIMainPanelController>();
        hud.IsWait = true;
        CustomEventType.AirplaneSupply.Raise();
        // The pause begins although IsWait still holds the lesson back, so dropping the lesson
        // must also release the battle.
        game.WaitUntil(() => Tutorial.battlePause, 60);

        (Tutorial.isOpenAir, hud.IsWait) = (true, false);
        game.Wait(3);
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);
        Assert.False(Tutorial.battlePause || hud.IsWait);
    }

    [Fact]
    public void A_tap_on_the_first_balloon_before_its_lesson_has_begun_opens_the_supplies()
    {
        using var game = GameDriver.Start(Beginner);
        var hud = game.Host.Require<UIMainPanelController>();
        hud.IsWait = true;
        CustomEventType.AirplaneSupply.Raise();
        // The tap aims at the balloon's position, so it waits until the balloon has stopped
        // moving.
        game.WaitUntil(() => BalloonController.Instance is { IsMoveEnd: true }, 60);
        Assert.Null(UIGuidelines.Instance);

        game.TapAt(game.Host.Scene.Get("Drone").Child("Balloon_1000").Position);
        Assert.Contains("Panel_Air", game.Screens);
        Assert.True(Tutorial.isOpenAir);
        // The test never resets IsWait itself; the tap has to clear it.
        Assert.False(Tutorial.battlePause || hud.IsWait);
    }

    [Fact]
    public void A_lesson_does_not_open_over_a_screen_put_up_in_the_same_step()
    {
        using var game = GameDriver.Start(Beginner);
        WindowService.sharedInstance.ShowWindow<UISettingController>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_SETTING, WindowAnimationType.Scale, canOverlap: true);
        // No frame runs between showing the window and raising the flag, so the lesson check meets
        // both at once.
        Tutorial.isFirstDefensive = true;
        game.Wait(3);
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);

        game.Tap("Panel_Setting.btn_Close");
        game.WaitUntilClosed("Panel_Setting");
        game.Wait(1.5);
        Assert.Equal(23004, UIGuidelines.Instance?.TipId);
    }

    [Fact]
    public void The_level_layout_starts_no_lesson_for_controls_that_it_lacks()
    {
        using var game = GameDriver.Start(Beginner with { Settings = ["IsLevel=true"] });
        Tutorial.OpenRank = Tutorial.IsFirstDragonHatch = true;
        game.Wait(3);
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);

        // This flag does bring a lesson in the level layout, so the silence above is not just
        // lessons being switched off. One tap must end it.
        Tutorial.IsFirstBossAgain = true;
        game.Tap("txt_Close");
        game.WaitUntil(() => !game.Screens.Contains("Panel_Guidelines"), 1);
    }
}
