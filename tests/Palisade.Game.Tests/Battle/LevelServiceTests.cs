/*
 * Checks how LevelService moves through waves and bosses, what it pays, and what it keeps across a
 * restart. Tests place the player by writing CurLevelIndex, and CurLevelId for a boss, through
 * LocalDataTool; StartLevel then sets up that wave and LevelComplete finishes it. Some tests first
 * replace the LevelTable with an edited row, so that their expected numbers do not hang on the
 * shipped balance. Restart comes before an assertion where the saved progress is what matters.
 */
using System.Globalization;
using static Palisade.Game.Tests.Battle.BareBattle;

namespace Palisade.Game.Tests.Battle;

public sealed class LevelServiceTests
{
    private static LevelService Levels => LevelService.sharedInstance;

    [Fact]
    public void A_wave_ends_when_its_whole_queue_has_come_and_died()
    {
        using var battle = new BareBattle(levelMode: true);
        Levels.StartLevel();
        battle.Run(1, Levels.Update);
        Assert.Equal(1, Levels.GetLevelNum());

        // Asks far more often than the wave has zombies. OfType drops the nulls that follow once
        // the queue is used up, so the list is the whole queue.
        var queue = Enumerable.Range(0, 500).Select(_ => Levels.CreateZombie()).OfType<ZombieData>().ToList();
        Assert.Equal(Levels.CurLevelData?.ZombieSum, queue.Count);
        Assert.Equal(queue.Sum(row => row.HP) * ZombieService.sharedInstance.GetZombieHpScale(), Levels.TotalLevelHp, 6);

        // The queue is empty by now, but one living zombie keeps wave 1 open until the list is
        // cleared below.
        AddZombie(0, 0);
        battle.Run(1, Levels.Update);
        Assert.Equal(1, Levels.GetLevelNum());

        ZombieService.sharedInstance.zombieAis.Clear();
        battle.Run(1, Levels.Update);
        // Restarting before the check means that wave 2 must have been saved, not just reached in
        // memory.
        battle.Restart();
        Assert.Equal(2, Levels.GetLevelNum());
    }

    [Theory]
    [InlineData(10, 400)]
    [InlineData(11, 700)]
    [InlineData(12, 1000)]
    public void The_reward_rises_wave_by_wave_to_the_boss(int wave, int gold)
    {
        using var battle = new BareBattle(levelMode: true);
        var tables = TableService.sharedInstance;
        // With the boss at 12 and LevelNum 2, the level is waves 10 to 12. The 900 between GoldMin
        // and GoldMax makes three steps of 300: 100 + 300 = 400 at wave 10, then 700, then 1000 at
        // the boss.
        var level = tables.LevelTable.Rows[0] with { GoldMin = "100", GoldMax = "1000", LevelNum = 2, LevelIndex = 12 };
        tables.LevelTable = new(new LevelInfo { Data = [level] });
        LocalDataTool.SetInt("CurLevelIndex", wave);

        Assert.Equal(gold, Levels.GetReward(0));
    }

    [Fact]
    public void A_zombies_gold_ramps_from_the_first_wave_of_a_level_to_its_boss()
    {
        using var battle = new BareBattle(levelMode: true);
        var tables = TableService.sharedInstance;
        // The level parameter climbs from 1 to 3 over waves 10, 11 and 12, so it is 1, 2 and 3.
        // One zombie a wave and a time parameter of 1 leave it as the only thing that changes the
        // gold.
        var level = tables.LevelTable.Rows[0] with
        {
            LevelNum = 2,
            LevelIndex = 12,
            ZombieSum = 1,
            TimeParameter = 1,
            LvParameterMin = 1,
            LvParameterMax = 3,
        };
        tables.LevelTable = new(new LevelInfo { Data = [level] });
        LocalDataTool.SetInt("CurLevelIndex", 10);
        Tutorial.battlePause = true;

        var golds = new List<BigInteger>();
        foreach (var wave in new[] { 10, 11, 12 })
        {
            Levels.StartLevel();
            Assert.Equal(wave, Levels.GetLevelNum());
            golds.Add(Levels.OneZombieGold);
            // Moves on to the next wave, which the following round confirms after its StartLevel.
            Levels.LevelComplete(Vector3.Zero);
        }

        // Without this, three zeros would satisfy the ratios below.
        Assert.True(golds[0] > 0);
        Assert.Equal([golds[0], 2 * golds[0], 3 * golds[0]], golds);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 3.528)]
    public void A_level_boss_grows_only_for_a_player_ahead_of_the_level(int lead, double factor)
    {
        using var battle = new BareBattle(levelMode: true);
        var level = TableService.sharedInstance.LevelTable.Rows[0];
        // A lead of -1 or 0 must leave the boss at its table health, while a lead of 2 multiplies
        // it by 3.528.
        Player.UnlockLevel = level.ExpectedLevel + lead;
        StartBossWaveOf(level);

        var health = TableService.sharedInstance.ZombieTable[level.BossDataId].HP;
        Assert.Equal(factor, Levels.TotalLevelHp / health, 5);
    }

    [Fact]
    public void Beating_a_boss_opens_the_next_level()
    {
        using var battle = new BareBattle(levelMode: true);
        var level = TableService.sharedInstance.LevelTable.Rows[0];
        StartBossWaveOf(level);

        Levels.LevelComplete(Vector3.Zero);
        battle.Restart();

        // The new level begins one wave after the beaten boss. CurLevelId is turned into text
        // because the table keeps its ids as strings.
        Assert.Equal((level.NextLevel, level.LevelIndex + 1), ($"{Levels.CurLevelId}", Levels.GetLevelNum()));
    }

    [Fact]
    public void The_last_level_starts_over_instead_of_leaving_a_save_that_cannot_load()
    {
        using var battle = new BareBattle(levelMode: true);
        // A NextLevel of "0" marks the end of the levels. Single also fails the test if there is
        // no such row or more than one.
        var last = TableService.sharedInstance.LevelTable.Rows.Single(level => level.NextLevel == "0");
        StartBossWaveOf(last);

        Levels.LevelComplete(Vector3.Zero);
        battle.Restart();
        // The save must be playable: the level's row is found again and its queue yields a zombie.
        Levels.StartLevel();

        Assert.Equal(last.Id, Levels.CurLevelData?.Id);
        Assert.NotNull(Levels.CreateZombie());
    }

    [Fact]
    public void A_successor_without_a_row_keeps_the_level_that_was_beaten()
    {
        using var battle = new BareBattle(levelMode: true);
        var tables = TableService.sharedInstance;
        var level = tables.LevelTable.Rows[0] with { NextLevel = "199999" };
        // Only the first row is changed, to name a successor that the table lacks; the other rows
        // stay as they are.
        tables.LevelTable = new LevelTable(new LevelInfo { Data = [level, .. tables.LevelTable.Rows.Skip(1)] });
        StartBossWaveOf(level);

        Levels.LevelComplete(Vector3.Zero);

        Assert.Equal(level.Id, $"{Levels.CurLevelId}");
    }

    [Fact]
    public void After_a_lost_boss_fight_the_last_wave_repeats_and_a_stronger_player_is_reminded()
    {
        using var battle = new BareBattle(levelMode: true);
        var level = TableService.sharedInstance.LevelTable.Rows[0];
        // Puts the player one wave before the boss with the failure flag set, as after a lost
        // fight. UnlockLevel is one above the expected level, which is what earns the reminders.
        LocalDataTool.SetInt("CurLevelIndex", level.LevelIndex - 1);
        LocalDataTool.SetString("IsLevelFail", "true");
        Player.UnlockLevel = level.ExpectedLevel + 1;
        var reminders = Record(CustomEventType.ShowGotoBossRemind);

        // Each round completes the wave and stays on it. The first completion brings no reminder
        // and each later one adds one, hence 0, 1, 2.
        foreach (var expected in new[] { 0, 1, 2 })
        {
            Levels.StartLevel();
            Levels.LevelComplete(Vector3.Zero);
            Assert.Equal((level.LevelIndex - 1, expected), (Levels.GetLevelNum(), reminders.Count));
        }

        Levels.GoToBossLevel();
        // The repeated call must not carry the player past the boss wave.
        Levels.GoToBossLevel();
        Assert.Equal((level.LevelIndex, true, false), (Levels.GetLevelNum(), Levels.IsInBoss, Levels.IsShowGotoBoss()));
    }

    // While paused no boss figure is made.
    private static void StartBossWaveOf(LevelData level)
    {
        // The saved position has to be written before StartLevel, which takes the wave from it.
        LocalDataTool.SetInt("CurLevelId", int.Parse(level.Id, CultureInfo.InvariantCulture));
        LocalDataTool.SetInt("CurLevelIndex", level.LevelIndex);
        Tutorial.battlePause = true;
        Levels.StartLevel();
        // Stops a test early if the row's LevelIndex did not lead to a boss wave.
        Assert.True(Levels.IsInBoss);
    }
}
