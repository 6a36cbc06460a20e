/*
 * Checks that battlePause freezes the timers and spawns of a battle, and that clearing it lets
 * them run on with the time they had left. Each test plays up to a running countdown, lets
 * HoldStill pause it while a watched value is compared again and again, then measures what
 * remains. The flag sits in the GuideData of the shared store, so HoldStill has to clear it before
 * the battle can go on.
 */
using System.Globalization;
using static Palisade.Play.Tests.CampPlay;

namespace Palisade.Play.Tests;

/// <summary>A paused battle stands still, and goes on from where it stood.</summary>
public sealed class BattlePauseTests
{
    /// <summary>
    /// Longer than the 35 to 45 seconds of calm measured after it, so a calm that had run on during
    /// the pause would be over.
    /// </summary>
    private const double Pause = 120;

    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;
    private static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;
    private static LevelService Level => LevelService.sharedInstance;

    [Fact]
    public void Waves_spawns_and_the_wave_boss_wait_out_a_pause()
    {
        using var game = GameDriver.AfterTutorial((2, 8));
        var waves = Player.ZombieWaveTimes;
        game.Wait(40);
        HoldStill(game, () => (Zombies.zombieAis.Count, Player.ZombieWaveTimes));
        Assert.Equal(waves, Player.ZombieWaveTimes);

        // Half of the calm before a wave had gone by; the other half is still to come.
        var resumed = Time.Now;
        game.WaitUntil(() => Zombies.IsZombieWave, 60);
        Assert.InRange(Time.Now - resumed, 35, 45);

        game.WaitUntil(Zombies.IsBossOut, 60);
        game.Wait(3);
        // The boss is announced but not yet among the zombies. The check after the pause is still
        // needed, because HoldStill would accept a boss that was there from its first reading.
        HoldStill(game, () => (Zombies.zombieAis.Count, Zombies.zombieAis.Exists(zombie => zombie.IsBoss)));
        Assert.DoesNotContain(Zombies.zombieAis, zombie => zombie.IsBoss);
        game.WaitUntil(() => Zombies.zombieAis.Exists(zombie => zombie.IsBoss), 5);
    }

    [Fact]
    public void The_level_boss_clock_waits_out_a_pause()
    {
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Settings = ["IsLevel=true"],
            Soldiers = [(1, 1), (2, 5), (3, 2)],
            Prepare = () =>
            {
                var row = TableService.sharedInstance.LevelTable.Rows[0];
                LocalDataTool.SetInt("CurLevelId", int.Parse(row.Id, CultureInfo.InvariantCulture));
                LocalDataTool.SetInt("CurLevelIndex", row.LevelIndex);
            },
        });
        game.WaitUntil(() => Level.IsBossRunning, 120);
        var left = Level.BossLevelTime - Time.Now;
        // What is watched is the time left, not the deadline: if Time.Now runs on by 120,
        // BossLevelTime has to move by 120 as well. Rounding to two places absorbs small
        // floating-point differences.
        HoldStill(game, () => Math.Round(Level.BossLevelTime - Time.Now, 2));
        Assert.True(Level.IsInBoss);
        Assert.InRange(Level.BossLevelTime - Time.Now, left - 0.1, left + 0.1);
    }

    /// <summary>Pauses the battle for two minutes, in which what is watched must not change.</summary>
    private static void HoldStill<T>(GameDriver game, Func<T> watched)
    {
        Tutorial.battlePause = true;
        // Read before any frame runs under the pause, so even a change in the first paused frame
        // is caught.
        var before = watched();
        for (var waited = 0; waited < Pause; waited += 10)
        {
            game.Wait(10);
            Assert.Equal(before, watched());
        }

        Tutorial.battlePause = false;
    }
}
