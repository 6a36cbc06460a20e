namespace Palisade.Dev;

/// <summary>The camp's HUD in both layouts, with its banners and the bin, and by night, in the rain and in a sandstorm, by day and by night.</summary>
public sealed class HudScreens : IScreenCatalogue
{
    private static GameSetup Levels { get; } = ScreenSample.Veteran with { Settings = ["IsLevel=true"] };
    private static GameSetup Beginner { get; } = new() { Lessons = Lessons.All, Soldiers = [(1, 2), (2, 1)] };

    /// <summary>Strong miners on both collecting slots, and a hatched dragon, whose food shows beside the right one.</summary>
    private static GameSetup Miners { get; } = ScreenSample.Veteran with
    {
        Soldiers = [(0, 24), (1, 3), (2, 8), (3, 6), (4, 24), (5, 4), (6, 4), (7, 7)],
        Prepare = () => DragonSaves.Raise(DragonController.FireDragon, DragonPage.Fed),
    };

    /// <summary>A strong camp whose later rows are still shut, so that every open slot is taken.</summary>
    private static GameSetup Late { get; } = ScreenSample.Veteran with
    {
        Soldiers = [(0, 21), (1, 19), (2, 20), (3, 18), (4, 21), (5, 17), (6, 16)],
        Gold = 1_000_000_000,
    };

    private static UIMainPanelController Hud => Host.Current.Require<UIMainPanelController>();
    private static WeatherCon Sky => Host.Current.Require<WeatherCon>();

    /// <summary>Night falls and the weather turns on the same tick, as the camp's clock does it.</summary>
    private static void NightAnd(Weather weather)
    {
        Sky.TimeChange();
        Sky.WeatherChange(weather);
    }

    public IEnumerable<ScreenSample> Samples =>
    [
        new("Hud", game => game.Wait(10)),
        new("Hud-beginner", _ => { }) { Setup = Beginner },
        new("Hud-late", game => game.Wait(12)) { Setup = Late },
        new("Hud-boosted", _ =>
        {
            BufferService.sharedInstance.Add(BufferService.AttackRate);
            BufferService.sharedInstance.Add(BufferService.BossWork);
            Hud.RewardShowByEndless(48_200, 12, 3);
        }),
        new("Hud-payouts", QuickPayouts) { Setup = Miners, Settle = 0 },
        new("Hud-coins", _ => Hud.GoldFlyShow()) { Settle = 1.1 },
        new("Hud-bin", game =>
        {
            game.Wait(5);
            var soldier = game.PointOf(game.SlotPosition(1) + Vector3.Up);
            for (var frame = 0; frame < 10; frame++) game.Point(soldier + new Vector2(12, 8) * frame, down: true);
        }) { Setup = ScreenSample.Veteran with { Soldiers = [(1, 1), (2, 8)] } },
        new("Hud-level", game => game.Wait(10)) { Setup = Levels },
        new("Hud-balloon", BalloonBehindTheSpin),
        new("Hud-badges-high", BadgesUnderTheTop) { Setup = ScreenSample.Veteran with { Soldiers = [(1, 3), (2, 8), (3, 6)] }, Settle = 0 },
        new("Hud-wave", game => game.WaitUntil(() => game.IsShown("NormalReward"), 120)) { Setup = Levels, Settle = 0.7 },
        new("Hud-warning", game => game.WaitUntil(() => game.IsShown("Warn"), 600)) { Setup = Levels, Settle = 0.8 },
        new("Hud-victory", game => game.WaitUntil(() => game.IsShown("VictoryCom"), 600)) { Setup = Levels },
        new("Hud-defeat", _ => Hud.LoseLevelShow()) { Setup = Levels, Settle = 2 },
        new("Hud-night", _ => Sky.TimeChange()) { Settle = 12 },
        new("Hud-rain", _ => Sky.WeatherChange(Weather.Rain)) { Settle = 12 },
        new("Hud-sandstorm", _ => Sky.WeatherChange(Weather.SandStorm)) { Settle = 12 },
        new("Hud-night-rain", _ => NightAnd(Weather.Rain)) { Settle = 12 },
        new("Hud-night-sandstorm", _ => NightAnd(Weather.SandStorm)) { Settle = 12 },
    ];

    /// <summary>Both miners paid in quick succession while the boss work is on: the amounts rise apart.</summary>
    private static void QuickPayouts(GameDriver game)
    {
        game.WaitUntil(() => game.IsShown("CollectProgressBar.n1"), 60);
        BufferService.sharedInstance.Add(BufferService.BossWork);
        game.WaitUntil(() => UiRoot.Current.FindOnScreen("Tips_Collect").Count() >= 4, 30);
        game.Wait(0.2);
    }

    /// <summary>Soldiers far up the road, whose badges come up under the crest, the gold counter and the boost button.</summary>
    private static void BadgesUnderTheTop(GameDriver game)
    {
        game.Wait(3);
        Vector2[] under = [new(150, 118), new(360, 122), new(125, 430)];
        var ground = from x in Enumerable.Range(-60, 121) from z in Enumerable.Range(-120, 141) select new Vector3(x / 2f, 0, z / 2f);
        var places = under.Select(spot => ground.MinBy(point => Vector2.Distance(PositionHelper.WorldToUiPoint(point), spot))).ToList();
        for (var frame = 0; frame < 10; frame++)
        {
            foreach (var (soldier, place) in SoldierService.sharedInstance.soldierAis.Zip(places)) soldier.Position = place;
            game.Wait(1 / 30.0);
        }
    }

    /// <summary>The supply balloon on its way in, behind the spin's medallion.</summary>
    private static void BalloonBehindTheSpin(GameDriver game)
    {
        var balloon = Hud.air ?? throw new PlayException("The camp has no balloon.");
        var spin = game.Find("btn_SpinPlane") ?? throw new PlayException("The HUD has no spin.");
        balloon.SetActive(true);
        var sky = from x in Enumerable.Range(-40, 81) from z in Enumerable.Range(-70, 81) select new Vector3(x / 2f, 12.71f, z / 2f);
        var behind = sky.MinBy(point => Vector2.Distance(PositionHelper.WorldToUiPoint(point), spin.CenterOnRoot));
        for (var frame = 0; frame < 30; frame++)
        {
            balloon.Position = behind + new Vector3(frame * 0.05f, 0, 0);
            game.Wait(1 / 30.0);
        }
    }
}
