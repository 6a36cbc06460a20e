/*
 * Plays the first visit to the stage with the stage lesson still open, and checks that the guide
 * leads through it and that leaving its path does not block play. FirstVisit starts a game with
 * the lesson's progress reset and returns it at the stage, and TakeFreeCard takes the gift that
 * comes first. From there the tests follow the guide to its end, restart, or discard a soldier.
 */
using static Palisade.Play.Tests.PanelPlay;
using static Palisade.Play.Tests.StagePlay;

namespace Palisade.Play.Tests;

public sealed class StageTutorialTests
{
    /// <summary>
    /// Looked up at each use, so the conditions handed to FollowGuideUntil see the progress as it
    /// stands at that moment.
    /// </summary>
    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_leads_from_the_gift_to_the_first_science(bool hasBetterModel)
    {
        using var game = FirstVisit(hasBetterModel);
        var gold = Wallet.Gold();
        TakeFreeCard(game);
        // The gift must cost no gold and must not count as a purchase.
        Assert.Equal((gold, 0), (Wallet.Gold(), Progress.PurchaesTimes));

        game.FollowGuideUntil(() => !game.IsShown("Panel_Rank.StartBtn"));
        // The guide has to end this part with exactly one soldier on the board.
        Assert.Equal("100001", Assert.Single(Progress.RankSoldierInfos.Values).SoldierId);
        game.Tap($"{Wheel}.BackBtn", patience: 90);
        game.FollowGuideUntil(() => Tutorial.IsFirstUpGradeScience);
        game.Wait(10);
        game.Tap("PopBg");
        game.Wait(1);
        game.Tap("Panel_BuildingShop.btn_Close");
        game.WaitForBoard();
        Assert.Equal("2", game.TextOf("LevelDataCom.LevelText"));
        Assert.False(Tutorial.battlePause);
    }

    [Fact]
    public void After_a_restart_the_step_under_way_is_gone_but_play_goes_on()
    {
        using var game = FirstVisit();
        game.ObeyGuide();
        game.Restart();
        game.EnterBoard();
        game.Wait(3);
        // The interrupted step does not come back, and a fight can be started with the one soldier
        // placed.
        Assert.False(game.IsGuideWaiting);
        Assert.Single(Placements);
        game.StartFight();
    }

    [Fact]
    public void Discarding_one_of_the_pair_ends_the_merge_lesson()
    {
        using var game = FirstVisit();
        TakeFreeCard(game);
        game.WaitUntil(() => game.IsGuideWaiting);
        // With one of the two gone no merge is possible, so starting a fight shows that the lesson
        // does not go on waiting for it.
        game.Discard(Progress.RankSoldierInfos.Values.First().GetPos());
        Assert.Single(Placements);
        game.StartFight();
    }

    private static GameDriver FirstVisit(bool hasBetterModel = false)
    {
        // The mask takes the stage lesson out of the finished ones and leaves the rest done, so
        // that no other lesson gets in the way.
        var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All & ~Lessons.Stage,
            Soldiers = [(2, hasBetterModel ? 9 : 7)],
            Prepare = () =>
            {
                Tutorial.RankGuideProgress = [0];
                Tutorial.IsFirstUpGradeScience = false;
                Tutorial.IsTenLevelComplete = false;
                if (hasBetterModel) StageSaves.Promote(from: 1, to: 9);
            },
        });
        game.EnterStage();
        if (!hasBetterModel) return game;

        // In this case a model change window opens at the stage, and it has to be closed before
        // the guide can be followed.
        game.Wait(1);
        game.Tap(WindowService.DEFINE_SoldierModelChange);
        game.WaitUntilClosed(WindowService.DEFINE_SoldierModelChange);
        return game;
    }

    /// <summary>
    /// Expects the guide to be leading to the gift. It takes the first card, which offers no second
    /// choice, and returns right after the confirming tap.
    /// </summary>
    private static void TakeFreeCard(GameDriver game)
    {
        game.FollowGuideUntil(() => game.IsShown("BuyCardCom"));
        game.Flip(0);
        game.Wait(1);
        Assert.False(game.IsShown("ReselectBtn"));
        game.Tap("ConfirmBtn");
    }
}
