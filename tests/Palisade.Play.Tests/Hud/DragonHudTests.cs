/*
 * Checks the dragon's part of the main screen: the hatch countdown, the food a baby collects, and
 * the skill button. Start gives the game its Fire dragon before the step of the single test, and
 * StartWithAdult builds on it for the tests that use the skill.
 */
namespace Palisade.Play.Tests;

public sealed class DragonHudTests
{
    private const string Fire = "200001";

    private static DragonController Dragons => DragonController.sharedInstance;
    private static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;
    private static DragonData Row => TableService.sharedInstance.DragonTable[Fire];

    [Fact]
    public void The_egg_counts_down_and_cracks()
    {
        using var game = Start(() =>
        {
            LocalDataTool.SetInt("IsHatch", 1);
            // The hatch ends 20 seconds from the start, so the clock shows five seconds left well
            // before the egg cracks.
            StoredKey.HiddenTime("HatchCD").Value = TimeHelper.ClientNowSeconds() + 20;
        });
        game.WaitUntil(() => game.Find("HatchCD")?.Text == "00:00:05");
        game.WaitUntil(() => game.IsShown("DragonEgg.cracked"), 7);
        Assert.False(game.IsShown("HatchCD") || game.IsShown("FeedBtn"));
    }

    [Fact]
    public void A_baby_collects_food_but_has_no_skill()
    {
        using var game = Start(() => Dragons.BreakHull(Fire));
        game.Wait(1);
        var before = Wallet.DragonFood;
        game.Wait(10);
        // Compared with a balance taken just before, so the dragon's starting food does not
        // matter.
        Assert.Equal(before + 20, Wallet.DragonFood);
        Assert.True(game.IsShown("FeedBtn"));
        Assert.False(game.IsShown("DragonBtn"));

        game.Tap("FeedBtn");
        game.Wait(0.5);
        Assert.Equal(TableService.sharedInstance.LanguageTable.GetString("24015"), game.TextOf("Tips_Text.n0"));
    }

    [Fact]
    public void The_skill_is_paid_once_and_holds_the_zombies_back_for_a_while()
    {
        using var game = StartWithAdult();
        game.Wait(1);
        var before = Wallet.DragonFood;
        game.Tap("DragonBtn");
        // The purse holds enough for two skills, so a second payment would go through if the
        // running skill did not stop it.
        game.Tap("DragonBtn");
        Assert.Equal(before - Row.SkillNeed, Wallet.DragonFood);

        // The zombies must be held within 4.5 seconds of the tap and let go within another 6.5, so
        // a pause that never ends fails too.
        game.WaitUntil(() => ZombieService.sharedInstance.PauseForDragon, 4.5);
        game.WaitUntil(() => !ZombieService.sharedInstance.PauseForDragon, 6.5);
    }

    [Fact]
    public void Leaving_for_the_stages_during_the_skill_lets_the_zombies_come_again()
    {
        using var game = StartWithAdult();
        game.Tap("DragonBtn");
        // Leaves before the skill has run its course, so the pause has to be lifted by the change
        // of scene.
        game.Tap("Rank_btn");
        Assert.Equal(SceneName.WaitScene, GameController.Instance.CurSceneName);
        Assert.False(ZombieService.sharedInstance.PauseForDragon);
    }

    private static GameDriver StartWithAdult() => Start(() =>
    {
        Dragons.Evolution(Fire);
        LocalDataTool.SetInt("IsEquip", 1);
        Wallet.AddDragonFood(2 * Row.SkillNeed);
    });

    private static GameDriver Start(Action prepare) => GameDriver.Start(new GameSetup
    {
        Lessons = Lessons.All,
        Soldiers = [(1, 12)],
        Prepare = () =>
        {
            // The dragon has to exist first, since the steps that follow crack its egg or make it
            // grow.
            Dragons.AcquireDragon(Fire);
            prepare();
        },
    });
}
