/*
 * Plays whole games through GameDriver and checks that going from the camp to the stage board and
 * back leaves no extra scene objects, clocks or screens. The tests move the game with EnterBoard
 * and LeaveStage and compare snapshots taken by Inventory or Objects; Loops tells from the audio
 * mixer which music is running. DismissPopUp sits inside the wait conditions of the camp, so that
 * a window opened there cannot hold a wait up. The services are shared ones, read after the game
 * has started.
 */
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
        // One inventory per trip, taken on the board. Entries are whole strings such as "2
        // clocks", so a changed number counts as a new entry when they are compared with left[2]
        // at the end.
        List<string[]> left = [];
        // Trips 2, 7, 12 and 17 include a fight, so left[2] is the first inventory taken after
        // one.
        for (var trip = 0; trip < 20; trip++)
        {
            // Trip 7 leaves the camp with a boss out, which takes longer to come and so gets the
            // higher limit; the others need just one enemy.
            if (trip == 7) game.WaitUntil(() => zombies.IsBossOut() || DismissPopUp(game), 900);
            else game.WaitUntil(() => zombies.zombieAis.Count > 0 || DismissPopUp(game), 120);
            game.WaitUntil(() => game.CanTap("Rank_btn") || DismissPopUp(game));
            game.EnterBoard();
            // The wait above saw an enemy come out, so this does not pass merely because the camp
            // never had any.
            Assert.Empty(zombies.zombieAis);
            if (trip % 5 == 2) FightAndRetreat(game);

            game.Wait(3);
            // Equality also rules out a second loop, since Loops would then return two names with
            // a space between.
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

    [Theory]
    [InlineData(DragonPage.Equipped, null)]
    [InlineData(DragonPage.Adult, DragonPage.Equipped)]
    public void A_trip_begun_during_a_dragon_skill_leaves_nothing_behind(DragonPage fire, DragonPage? wind)
    {
        using var game = GameDriver.Start(DragonPlay.With(fire, wind));
        game.EnterBoard();
        game.Wait(3);
        // The baseline comes from a board that has settled, and each later visit is compared with
        // it.
        var clocks = TimerService.sharedInstance.ClockCount;
        // This parent is made on first use and lasts, so it has to exist before the count.
        var effects = Define.Effect;
        // Clocks are counted apart from the objects because they get up to 5 more seconds to fall
        // back to their number.
        var objects = Objects(game);

        // Four passes, at 0.5, 2.5, 4.5 and 6.5 seconds into the skill, so that the trip cuts it
        // off at different moments.
        for (var seconds = 0.5; seconds < 7; seconds += 2)
        {
            game.LeaveStage();
            CurrencyDataService.sharedInstance.AddDragonFood(2000);
            // The pass before used the skill, so its cooldown has to run out before the button can
            // start it again.
            game.WaitUntil(() => DragonPlay.Dragons.GetCurSkillCD() == 0 || DismissPopUp(game), 900);
            game.WaitUntil(() => ZombieService.sharedInstance.zombieAis.Count > 0 || DismissPopUp(game), 120);
            game.WaitUntil(() => game.CanTap("DragonBtn") || DismissPopUp(game));
            game.Tap("DragonBtn");
            // Without this, a tap that started nothing would let the pass succeed without testing
            // a skill that is cut off.
            Assert.True(DragonSkillService.sharedInstance.IsInSkill);
            game.Wait(seconds);

            game.EnterBoard();
            game.Wait(3);
            Assert.Equal("skymap_BGM", Loops());
            Assert.False(SoundService.sharedInstance.IsPlayBgm);
            Assert.Empty(Objects(game).Except(objects));
            // Effects may stay under their parent as long as none is active.
            Assert.DoesNotContain(effects.Children, effect => effect.IsActiveInScene);
            game.WaitUntil(() => TimerService.sharedInstance.ClockCount == clocks, 5);
        }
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
        // Neither the state nor the button of the fight may outlive the reload; the full fight
        // that follows shows that the board still works.
        Assert.False(Board.IsFighting || game.IsShown("RetreatBtn"));
        FightAndRetreat(game);
    }

    /// <summary>What is running, with the number of each.</summary>
    private static string[] Inventory(GameDriver game) =>
    [
        .. Objects(game),
        $"{TimerService.sharedInstance.ClockCount} clocks",
        $"{UiRoot.Current.Children.Count} screens",
    ];

    /// <summary>
    /// Root objects are grouped by name, so two of one name give "2 Name". Children of the roots
    /// are not looked at.
    /// </summary>
    private static string[] Objects(GameDriver game) =>
        [.. game.Host.Scene.Roots.CountBy(root => root.Name).Select(count => $"{count.Value} {count.Key}")];

    /// <summary>
    /// One-shot sounds and held voices are left out; with no loop running the result is empty.
    /// </summary>
    private static string Loops() =>
        string.Join(' ', AudioMixer.Current.Voices.Where(voice => voice.Loops && !voice.IsHeld).Select(voice => voice.Clip.Name));

    /// <summary>
    /// Needs an idle board and ends on one, so a caller can go on as if no fight had been.
    /// </summary>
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
        // The conditions call this after ||, so it runs only while the awaited state has not come,
        // and its false keeps the wait going.
        if (game.CanTap("btn_Close")) game.Tap("btn_Close");
        return false;
    }
}
