using static Palisade.Play.Tests.StagePlay;

namespace Palisade.Play.Tests;

public sealed class StageTripTests
{
    [Fact]
    public void Twenty_trips_leave_nothing_behind_and_the_camp_works_after_each()
    {
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Soldiers = [(1, 7), (2, 8), (3, 6)],
            Prepare = () => StageSaves.Par(12, 20),
        });
        var zombies = ZombieService.sharedInstance;
        List<string[]> left = [];
        for (var trip = 0; trip < 20; trip++)
        {
            if (trip == 7) game.WaitUntil(() => zombies.IsBossOut() || DismissPopUp(game), 900);
            else game.WaitUntil(() => zombies.zombieAis.Count > 0 || DismissPopUp(game), 120);
            game.WaitUntil(() => game.CanTap("Rank_btn") || DismissPopUp(game));
            game.EnterBoard();
            Assert.Empty(zombies.zombieAis);
            if (trip % 5 == 2) FightAndRetreat(game);

            game.Wait(3);
            Assert.Equal("skymap_BGM", Loops());
            left.Add(Inventory(game));
            game.LeaveStage();
            game.Wait(3);
            Assert.DoesNotContain("skymap", Loops());
            Assert.DoesNotContain("fighting", Loops());
            Assert.Equal(game.Roster.Length, SoldierService.sharedInstance.soldierAis.Count);
        }

        // The first fight makes the last of the lasting objects.
        Assert.All(left, inventory => Assert.Empty(inventory.Except(left[2])));
    }

    [Fact]
    public void After_a_reload_in_mid_fight_the_next_visit_opens_on_the_board()
    {
        using var game = AtStage(12, () => StageSaves.Par(12, 20));
        game.StartFight();
        game.Wait(3);
        GameController.Instance.ReloadIdleScene();
        game.WaitForCamp();
        game.EnterBoard();
        Assert.False(Board.IsFighting || game.IsShown("RetreatBtn"));
        FightAndRetreat(game);
    }

    /// <summary>What is running, with the number of each.</summary>
    private static string[] Inventory(GameDriver game) =>
    [
        .. game.Host.Scene.Roots.CountBy(root => root.Name).Select(count => $"{count.Value} {count.Key}"),
        $"{TimerService.sharedInstance.ClockCount} clocks",
        $"{UiRoot.Current.Children.Count} screens",
    ];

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
