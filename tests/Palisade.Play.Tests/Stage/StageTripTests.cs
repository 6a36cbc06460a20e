using static Palisade.Play.Tests.StagePlay;

namespace Palisade.Play.Tests;

public sealed class StageTripTests
{
    [Theory]
    [InlineData("IsLevel=false")]
    [InlineData("IsLevel=true")]
    public void Twenty_trips_leave_nothing_behind_and_the_camp_works_after_each(string layout)
    {
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Settings = [layout],
            Soldiers = [(1, 7), (2, 8), (3, 6)],
            Prepare = () => StageSaves.Par(12, 20),
        });
        var zombies = ZombieService.sharedInstance;
        List<(int Objects, int Clocks, int Widgets, string Loops)> left = [];
        for (var trip = 0; trip < 20; trip++)
        {
            if (trip == 7) game.WaitUntil(() => zombies.IsBossOut() || DismissPopUp(game), 900);
            else game.WaitUntil(() => zombies.zombieAis.Count > 0 || DismissPopUp(game), 120);
            game.WaitUntil(() => game.CanTap("Rank_btn") || DismissPopUp(game));
            game.EnterBoard();
            Assert.Empty(zombies.zombieAis);
            if (trip % 5 == 2) FightAndRetreat(game);

            game.Wait(3);
            left.Add((game.Host.Scene.Roots.Count, TimerService.sharedInstance.ClockCount, UiRoot.Current.Children.Count, Loops()));
            game.LeaveStage();
            game.Wait(3);
            Assert.DoesNotContain("skymap", Loops());
            Assert.DoesNotContain("fighting", Loops());
            Assert.Equal(3, SoldierService.sharedInstance.soldierAis.Count);
        }

        Assert.All(left, state => Assert.Equal("skymap_BGM", state.Loops));
        Assert.Equal(left[1], left[^1]);
    }

    private static string Loops() =>
        string.Join(' ', AudioMixer.Current.Voices.Where(voice => voice.Loops && !voice.IsHeld).Select(voice => voice.Clip.Name));

    private static void FightAndRetreat(GameDriver game)
    {
        game.StartFight();
        game.Wait(3);
        Assert.Equal("fighting_BGM", Loops());
        game.Tap("RetreatBtn");
        game.WaitForBoard();
    }

    /// <summary>Closes what the camp opens by itself. Always false, so that it can ride along in a condition.</summary>
    private static bool DismissPopUp(GameDriver game)
    {
        if (game.CanTap("btn_Close")) game.Tap("btn_Close");
        return false;
    }
}
