/*
 * Tests how tasks count, pay, follow one another and survive restarts, changed tables and new
 * days. StartWith sets the task table and restarts the game, Tasks then receives kills or wheel
 * turns, and Progress lists the open tasks with their counts. Since StartWith keeps the save,
 * calling it twice in one test shows how saved progress meets a changed table.
 */
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

public sealed class TaskTests : IDisposable
{
    private readonly SavedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(AchievementType.Times, "", 3)]
    [InlineData(AchievementType.Times, "orc", 2)]
    [InlineData(AchievementType.MaxValue, "", 3)]
    public void Every_kill_counts_once(AchievementType counting, string needId, int expected)
    {
        StartWith(Row("kills", "KillMonster", need: 9) with { AchievementType = (int)counting, NeedId = needId });
        foreach (var zombie in new[] { "orc", "goblin", "orc" })
        {
            // The total is raised before each report, so a task that keeps the highest value ends
            // at 3, just like one that adds up single kills. With the need "orc" only two of the
            // three count.
            Player.KillZombieNumber++;
            Tasks.AddKillZombieNum(zombie, 1);
        }

        Assert.Equal([("kills", expected)], Progress());
    }

    /// <summary>
    /// The first number goes into the Refreshable column of the next task: with 0 it takes over the
    /// count of its line, all 3 kills, and with 3 it starts from 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void A_task_is_announced_once_paid_once_and_followed_by_the_next(int nextKind, int carried)
    {
        StartWith(Row("first", "KillBoss", need: 2) with { NextTask = "next" }, Row("next", "KillBoss", need: 9, nextKind));
        var heard = Listen(CustomEventType.AchievementAdd);
        Assert.False(Tasks.CompleteAchievement("first"));
        for (var boss = 0; boss < 3; boss++) Tasks.AddKillBoss(1);

        // The second kill reaches the need and is announced; the third is not announced again.
        Assert.Single(heard);
        Assert.True(Tasks.CompleteAchievement("first"));
        Assert.False(Tasks.CompleteAchievement("first"));
        _game.Restart();
        // The 500 gold of a new game and one reward of 1000.
        Assert.Equal(1500, Wallet.Gold());
        Assert.Equal([("next", carried)], Progress());
    }

    [Fact]
    public void Saved_tasks_follow_a_changed_table()
    {
        var (retired, changed, kept) = (Row("retired", "KillBoss", 9), Row("changed", "Science", 9), Row("kept", "WheelTime", 9));
        StartWith(retired, changed, kept);
        Tasks.AddKillBoss(1);
        Tasks.RefreshScienceLevel("", 1);
        Tasks.AddWheelTime(4);

        // The retired task disappears, and a new NeedId drops the progress made under the old one.
        // The kept task holds its 4 turns, now meets its lowered need, and is listed first as
        // complete.
        StartWith(retired with { IsAbandon = true }, changed with { NeedId = "500004" }, kept with { NeedNumber = 4 });
        Assert.Equal([("kept", 4), ("changed", 0)], Progress());
        Assert.Equal(1, Tasks.CheckComplete());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Retiring_a_claimed_task_keeps_the_next_task_of_its_line_and_its_progress(bool retiredRowFirst)
    {
        var (first, next) = (Row("first", "KillBoss", 2) with { NextTask = "next" }, Row("next", "KillBoss", 9));
        StartWith(first, next);
        for (var boss = 0; boss < 3; boss++) Tasks.AddKillBoss(1);
        Tasks.CompleteAchievement("first");
        // The next task took over 3 kills when the first was claimed, and this one makes 4. Both
        // row orders are tried because the result must not depend on which row is read first.
        Tasks.AddKillBoss(1);

        var retired = first with { IsAbandon = true };
        StartWith(retiredRowFirst ? [retired, next] : [next, retired]);
        Assert.Equal([("next", 4)], Progress());
    }

    [Fact]
    public void A_later_day_resets_once_and_the_reset_is_saved()
    {
        StartWith(Row("life", "WheelTime", 9), Row("daily", "KillBoss", 1, refreshable: 1));
        // The first day a save sees only sets the mark; it brings no gems and no login day.
        Player.lastOfflineTimeDay = 20250310;
        Tasks.AddWheelTime(2);
        Tasks.AddKillBoss(1);
        Tasks.CompleteAchievement("daily");
        (Player.gemRotaryTableNumber, Player.DaysKillBossTime, Wallet.GetSlaveTimes) = (2, 3, 0);
        RankDataService.sharedInstance.PurchaseTimesByGem = 4;
        // Neither the same day again nor an unknown day counts as a new one.
        foreach (var day in new[] { 20250310, TimeHelper.UnknownDay }) Player.lastOfflineTimeDay = day;
        Assert.Equal((0, 0), (Wallet.Gem, Player.loginDays));

        // An earlier day must not pull the mark back, or the second 20250312 would pay again and
        // give 20 gems and 2 login days.
        foreach (var day in new[] { 20250312, 20250311, 20250312 }) Player.lastOfflineTimeDay = day;
        Assert.Equal(0, RankDataService.sharedInstance.PurchaseTimesByGem);
        _game.Restart();
        Assert.Equal((10, 1), (Wallet.Gem, Player.loginDays));
        Assert.Equal((0, 0, 10), (Player.gemRotaryTableNumber, Player.DaysKillBossTime, Wallet.GetSlaveTimes));
        // Only the daily task is open again at 0; the lifetime task keeps its 2 turns.
        Assert.Equal([("daily", 0), ("life", 2)], Progress());
    }

    [Fact]
    public void A_day_stamped_while_the_clock_was_unknown_is_no_day_and_pays_nothing()
    {
        StartWith(Row("daily", "KillBoss", 1, refreshable: 1));
        // Goes straight into the store, past the property's setter, to build a save that already
        // holds the unknown day. The next real day then counts as the first, and only the one
        // after it pays.
        PreferenceStore.Current.SetString("LastOfflineTimeDay", StringHelper.Encode(TimeHelper.UnknownDay));
        Player.lastOfflineTimeDay = 20250310;
        Assert.Equal((0, 0), (Wallet.Gem, Player.loginDays));

        Player.lastOfflineTimeDay = 20250311;
        Assert.Equal((10, 1), (Wallet.Gem, Player.loginDays));
    }

    private void StartWith(params AchievementData[] rows)
    {
        // Tables are filled during boot, so new rows need the restart. It quits the game first,
        // and progress made so far is kept.
        _game.TaskRows = [.. rows];
        _game.Restart();
    }

    private static IEnumerable<(string, int)> Progress() => Tasks.OrderAchievement().Select(task => (task.Id, task.HasNum));

    /// <summary>
    /// NextTask "0" ends the line. The reward is 1000 gold.
    /// </summary>
    private static AchievementData Row(string id, string taskType, int need, int refreshable = 0) => new()
    {
        Id = id,
        TaskType = taskType,
        NeedNumber = need,
        Refreshable = refreshable,
        RewardNumber = "1000",
        NextTask = "0",
    };
}
