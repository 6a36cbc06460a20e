/*
 * Plays the level mode through its HUD: first the layered boss health bar on its own, then whole
 * battles run by a GameDriver. The battle tests copy one shared setup, change its soldiers or
 * lessons, and wait for widgets to appear rather than counting frames. Wallet and level state come
 * from shared service instances, which the tests read only after a game has started.
 */
namespace Palisade.Play.Tests;

public sealed class LevelHudTests
{
    private static readonly GameSetup Levels = new() { Lessons = Lessons.All, Settings = ["IsLevel=true"] };

    private static LevelService Level => LevelService.sharedInstance;

    /// <summary>
    /// Health is split evenly over the layers, so 600 in 3 gives 200 each. A hit of 250 leaves 350,
    /// one full layer and 150 of the next: label x2, fill 150 / 200 = 0.75. A hit of 900 exceeds
    /// the total and must stop at an empty last layer.
    /// </summary>
    [Theory]
    [InlineData(600, 3, 0.0005, "x3", 1, 245, 161, 0)]
    [InlineData(600, 3, 50, "x3", 0.75, 245, 161, 0)]
    [InlineData(600, 3, 250, "x2", 0.75, 83, 196, 0)]
    [InlineData(600, 3, 500, "x1", 0.5, 191, 1, 0)]
    [InlineData(600, 3, 900, "x1", 0, 191, 1, 0)]
    [InlineData(600, 1, 150, "x1", 0.75, 191, 1, 0)]
    public void The_health_bar_wears_away_layer_by_layer(
        double health, int layers, double hit, string label, double fill, int red, int green, int blue)
    {
        using var host = GameBoot.CreateHost();
        var view = UiRoot.Current.Screens.Create("Zombie", "Panel_MainPanel").Bar("BossHPCom.BossHPProgressBar");
        var bar = new LayeredHealthBar(view);
        bar.InitBlood(health, layers);
        bar.ChangeBlood(-hit);
        // The bar is stepped by hand because no driver runs frames here; the fill is read only
        // after it has had time to settle.
        for (var frame = 0; frame < 300; frame++) bar.Move();

        Assert.Equal(label, view.Label("BarNumText").Text);
        Assert.Equal(fill, view.Shape("bar03").FillAmount, precision: 3);
        Assert.Equal(Color.FromBytes(red, green, blue), view.Shape("bar03").Tint);
        Assert.Equal(label != "x1", view.Shape("bar01").Visible);
    }

    [Fact]
    public void A_strong_army_passes_every_banner_of_a_level_and_is_paid()
    {
        using var game = GameDriver.Start(Levels with { Soldiers = [(1, 10), (2, 10), (3, 10)] });
        var wallet = CurrencyDataService.sharedInstance;
        var (before, reward) = (wallet.Gold(), Level.GetReward(0).GetValueOrDefault());
        game.WaitUntil(() => game.Find("BossHPProgressBar.LevelText")?.Text == "Lv1", 5);
        game.WaitUntil(() => game.IsShown("NormalReward"), 120);
        Assert.Equal(StringHelper.SetNum(reward), game.TextOf("NormalReward"));
        // At least, not exactly: the battle may bring in other gold besides the reward.
        Assert.True(wallet.Gold() >= before + reward);
        game.WaitUntil(() => game.Find("LevelNumText")?.Text == "2", 5);
        game.WaitUntil(() => game.IsShown("Warn"), 600);
        game.WaitUntil(() => game.IsShown("MonsterNameText"));
        Assert.Equal(Level.CurNormalBossAi?.ZombieModelData.BossName, game.TextOf("MonsterNameText"));

        game.WaitUntil(() => game.IsShown("VictoryCom.RewardItme03"), 120);
        game.WaitUntil(() => !game.IsShown("LevelComplete") && game.IsShown("BossHPCom"));
        Assert.False(Level.IsBoss());
        game.WaitUntil(() => game.Find("BossHPProgressBar.LevelText")?.Text == "Lv2", 5);
    }

    [Fact]
    public void A_lost_boss_fight_can_be_asked_for_again()
    {
        using var game = GameDriver.Start(Levels with { Soldiers = [(1, 10), (2, 10), (3, 10)] });
        game.WaitUntil(() => game.IsShown("Warn"), 600);
        // The ids are copied first, so that deleting soldiers cannot disturb the enumeration. With
        // the army gone, the boss fight is lost.
        foreach (var id in SoldierDataService.sharedInstance.soldiers.Keys.ToList()) SoldierService.sharedInstance.Delete(id);

        game.WaitUntil(() => game.IsShown("LoseTip"), 180);
        game.Tap("btn_BossAgain", patience: 10);
        game.WaitUntil(() => game.IsShown("Warn"), 60);
        Assert.True(Level.IsBoss());
        Assert.False(game.IsShown("btn_BossAgain"));
    }

    [Fact]
    public void No_lesson_points_at_a_control_that_the_layout_lacks()
    {
        using var game = GameDriver.Start(Levels with { Lessons = Lessons.Basics | Lessons.Camp, Soldiers = [(1, 12)] });
        // The wait has to run out: a guide panel within these five seconds fails the test.
        Assert.False(game.TryWaitUntil(() => game.IsShown("Panel_Guidelines"), 5));
    }
}
