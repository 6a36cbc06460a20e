/*
 * Plays through the offline earnings, task, profile and level-up panels and checks the figures
 * they show against the wallet and the data services. Each test starts its own game from the quiet
 * camp, brings a panel up by time away, by a button or through WindowService, and then reads
 * labels and balances. The data services are reached through static instances, so a test reads
 * them after its game has started.
 */
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class ProgressPanelTests
{
    private const string Offline = "Panel_OffLine";

    private static SoldierDataService Roster => SoldierDataService.sharedInstance;

    /// <summary>The panel comes up whole, its earnings filled in; what plays after its entrance only draws the eye.</summary>
    [Fact]
    public void The_offline_panel_comes_up_with_its_earnings_and_buttons()
    {
        using var game = GameDriver.Start(QuietCamp);
        game.Away(minutes: 135);
        game.WaitUntil(() => game.IsShown(Offline));
        // The parts are judged 0.2 seconds after the panel shows, so one that is still faded,
        // shrunk or off the screen by then fails the test.
        game.Wait(0.2);

        Assert.Empty(game.Unseen(Offline, "rewardData", "rewardData_2", "btn_AD", "btn_Buy", "btn_Close"));
        Assert.DoesNotContain("+0", new[] { game.TextOf("rewardData.txt_Num"), game.TextOf("SlaveValueText") });
    }

    /// <summary>
    /// The last two values are the multiple paid and its price in gems: closing pays the earnings
    /// once, the advert twice, and five gems buy them three times over.
    /// </summary>
    [Theory]
    [InlineData("btn_Close", 1, 0)]
    [InlineData("btn_AD", 2, 0)]
    [InlineData("btn_Buy", 3, 5)]
    public void Offline_earnings_are_paid_once_as_shown(string button, int times, int price)
    {
        using var game = GameDriver.Start(QuietCamp);
        game.Away(minutes: 60);
        game.WaitUntil(() => game.CanTap($"{Offline}.btn_Close"));
        // This second absence falls while the panel is already up. The amounts are read after it,
        // so the labels must agree with the roster's figures of that moment.
        game.Away(minutes: 30);
        game.Wait(2);
        var (gold, potions, gains) = (Roster.offlineEarnings, Roster.OffLineSlaveNum, game.WatchGold());
        Wallet.Gem = 5;
        Assert.True(gold > 0 && potions > 0);
        Assert.Equal(
            ("+" + StringHelper.SetNum(gold), $"+{potions}"), (game.TextOf("rewardData.txt_Num"), game.TextOf("SlaveValueText")));

        game.DoubleTap($"{Offline}.{button}");
        game.WaitUntilClosed(Offline);

        // Smaller gains, such as the zombies' coins, are filtered out. A second payment in another
        // frame would break Assert.Single, and one in the same frame would break the exact
        // multiple.
        Assert.Equal(gold * times, Assert.Single(gains, gain => gain >= gold));
        Assert.Equal((potions * times, 5 - price), (Wallet.SlaveNum, Wallet.Gem));
        Assert.Equal((0, 0), (Roster.offlineEarnings, Roster.OffLineSlaveNum));
    }

    [Fact]
    public void The_task_that_was_tapped_is_paid_once_even_if_its_row_is_reused_meanwhile()
    {
        using var game = GameDriver.Start(
            QuietCamp with { Prepare = () => AchievementDataService.sharedInstance.AddKillBoss(5) });
        game.Open("btn_Task", "Panel_Task");
        var tasks = AchievementDataService.sharedInstance;
        var (claimable, reward) = (tasks.CheckComplete(), TableService.sharedInstance.AchievementTable["600001"].RewardNumber);
        var list = Assert.IsType<ListView>(game.Find("list_Task.list"));
        // The list shows the tasks in the order of OrderAchievement, so the index of the id there
        // is also the index of its row.
        var row = Assert.IsType<UITaskItem>(list.ItemAt(tasks.OrderAchievement().FindIndex(task => task.Id == "600001")));
        Assert.Equal("×" + reward, row.Label("txt_Num").Text);

        game.DoubleTap(row.Button("btn_Task"));
        // Scrolling away right after the tap lets the list use the tapped row for another task
        // while the claim is still running; the payment must stay with task 600001.
        list.ScrollToItem(list.ItemCount - 1);
        game.Wait(2);

        Assert.Equal((reward, claimable - 1), ($"{Wallet.Gem}", tasks.CheckComplete()));
        Assert.True(list.Touchable);
        game.Tap("Panel_Task.btn_Close");
        game.WaitUntilClosed("Panel_Task");
    }

    [Fact]
    public void The_profile_follows_the_game_at_every_opening()
    {
        using var game = GameDriver.Start(QuietCamp);
        // The second opening must show 71, which a panel that kept its text from the first opening
        // would fail. The count is set while the panel is open, and 1.1 seconds are left for it to
        // follow.
        foreach (var soldiers in new[] { 70, 71 })
        {
            game.Open("PlayerData", "Panel_PlayerData");
            AchievementDataService.sharedInstance.SoldierCount = soldiers;
            game.Wait(1.1);
            Assert.Equal($"{soldiers}", game.TextOf("txt_EnlistedSoldiers"));
            game.Tap("Panel_PlayerData.btn_Close");
            game.WaitUntilClosed("Panel_PlayerData");
        }
    }

    /// <summary>
    /// Each bar holds two levels counted from the first mark. Level 10 is four past Lv.6, which
    /// fills two bars and gives 2, 2, 0; level 7 gives 1, 0, 0.
    /// </summary>
    [Theory]
    [InlineData(7, "en", "Lv.6", new double[] { 1, 0, 0 })]
    [InlineData(10, "en", "Lv.6", new double[] { 2, 2, 0 })]
    [InlineData(12, "en", "Lv.6", new double[] { 2, 2, 2 })]
    [InlineData(12, "ru", "Ур.6", new double[] { 2, 2, 2 })]
    public void The_level_track_ends_on_the_players_level(int level, string language, string firstMark, double[] bars)
    {
        using var game = GameDriver.Start(QuietCamp with { PlayerLevel = level, Language = language });
        WindowService.sharedInstance.ShowWindow<UIPlayerLevelUpController>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_PLAYERLEVELUP, WindowAnimationType.Scale, canOverlap: true);
        game.Wait(0.5);
        game.WaitUntil(() => game.CanTap("Panel_PlayerLevelUp.btn_Close"));

        Assert.Equal(firstMark, game.TextOf("txt_Lv1"));
        Assert.Equal(bars, Enumerable.Range(1, 3).Select(bar => Assert.IsType<ProgressBar>(game.Find($"pb_Lv{bar}")).Value));
        // The level's diamonds are in the wallet while the panel is still open, before its close
        // button is tapped.
        Assert.Equal(TableService.sharedInstance.CharacterTable.GetDataByLevel(level)?.RewardDiamond, Wallet.Gem);
    }
}
