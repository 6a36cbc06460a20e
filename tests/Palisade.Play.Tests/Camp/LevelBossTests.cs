/*
 * Plays levels from prepared saves: one test loses, replays and wins against each kind of boss,
 * the other starts from saves that do not fit the tables. The save is written in Prepare, so that
 * the game finds it when it loads, and the outcome is read from LevelService and the zombie list.
 * Warnings from the log are gathered by a listener and counted at the end.
 */
using static Palisade.Play.Tests.CampPlay;

namespace Palisade.Play.Tests;

public sealed class LevelBossTests
{
    private static LevelService Level => LevelService.sharedInstance;

    [Theory]
    [InlineData(100001, typeof(NormalBossAi))]
    [InlineData(100005, typeof(DeadBossAi))]
    [InlineData(100006, typeof(GoblinBossAi))]
    [InlineData(100007, typeof(OrcBossAi))]
    [InlineData(100008, typeof(StoneBossAi))]
    public void A_level_is_lost_replayed_and_won_against_each_kind_of_boss(int levelId, Type boss)
    {
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Settings = ["IsLevel=true"],
            Soldiers = [(2, 1)],
            UnlockLevel = 8,
            Prepare = () => LevelSaves.AtBossWave(levelId),
        });
        game.WaitUntil(() => Level.IsBossRunning, 120);
        Assert.IsType(boss, Level.CurNormalBossAi);
        game.WaitUntil(() => game.IsShown("LoseTip"), 120);
        // The loss keeps the player on the same level and counts one step back; winning the replay
        // has to clear that count again.
        Assert.Equal((levelId, 1), (Level.CurLevelId, Level.LevelBackTime));

        game.Tap("btn_BossAgain", patience: 20);
        game.WaitUntil(() => Level.IsBossRunning, 120);
        // Exactly one boss may be on the field, so the one from the lost fight must be gone by
        // now.
        Assert.IsType(boss, Assert.Single(Zombies.zombieAis, zombie => zombie.IsBoss));
        Level.CurNormalBossAi?.SubtractHealthy();

        game.WaitUntil(() => Level.CurLevelId == levelId + 1);
        // The id changes first; the next level has really begun only when an ordinary wave has put
        // zombies on the field.
        game.WaitUntil(() => !Level.IsBoss() && Zombies.zombieAis.Count > 0, 60);
        Assert.Equal(0, Level.LevelBackTime);
    }

    // Level 100008 runs from wave 41 to its boss wave 48; a level that the table lacks is played as 100001, waves 1 to 4.
    [Theory]
    [InlineData(100008, 1, 100008, 41, 1)]
    [InlineData(100008, 40, 100008, 41, 1)]
    [InlineData(100008, 49, 100008, 41, 1)]
    [InlineData(999999, 3, 100001, 3, 1)]
    [InlineData(-5, 40, 100001, 1, 2)]
    public void A_saved_level_or_wave_that_the_tables_lack_is_played_from_the_start_of_a_level_with_a_warning(
        int levelId, int wave, int playedLevel, int playedWave, int warnings)
    {
        List<string> heard = [];
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Settings = ["IsLevel=true"],
            Soldiers = [(2, 1)],
            Prepare = () =>
            {
                LocalDataTool.SetInt("CurLevelId", levelId);
                LocalDataTool.SetInt("CurLevelIndex", wave);
            },
            Listen = (level, line) =>
            {
                // Only warnings about the save count, so others that the start may log do not
                // disturb the total.
                if (level == LogLevel.Warning && line.StartsWith("The saved ", StringComparison.Ordinal)) heard.Add(line);
            },
        });

        game.WaitUntil(() => Zombies.zombieAis.Count > 0);
        Assert.Equal((playedLevel, playedWave), (Level.CurLevelId, Level.CurLevelIndex));
        // A level without a proper table row would show here as a reward of zero.
        Assert.True(Level.OneZombieGold > 0);
        Assert.True(Level.GetReward(0) > 0);
        // One warning is due for each value replaced: 999999 with wave 3 keeps its wave, which
        // lies within 1 to 4, and gives one, while -5 with wave 40 loses both and gives two.
        Assert.Equal(warnings, heard.Count);
    }
}
