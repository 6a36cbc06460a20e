/*
 * Lists screen samples of the dragon station and of the two dragons' skills. Most come from
 * Station, which opens the station and may tap one button in it. With prepares the save behind
 * them, putting each dragon at a given page before the sample's own taps are made. The lesson
 * sample has its own setup, since it must reach the station through the guide.
 */
using static Palisade.Game.DragonController;

namespace Palisade.Dev;

/// <summary>The dragon station at every stage of both dragons, and their skills.</summary>
public sealed class DragonScreens : IScreenCatalogue
{
    public IEnumerable<ScreenSample> Samples =>
    [
        new("Panel_Dargon-lesson", game => game.FollowGuideUntil(() => game.IsShown("HatchBtn")))
        {
            // Every lesson but the dragon's is marked as done, so that the guide still has this
            // one to give.
            Setup = ScreenSample.Veteran with { UnlockLevel = 12, Lessons = Lessons.All & ~Lessons.Dragon },
            Settle = 2.5,
        },
        Station("egg", DragonPage.Egg),
        Station("hatching", DragonPage.Hatching),
        Station("breaking", DragonPage.Cracked, tap: "PipBtn"),
        Station("feeding", DragonPage.Feeding, tap: "FeedBtn") with { Settle = 0.4 },
        Station("fed", DragonPage.Fed),
        Station("evolved", DragonPage.Fed, tap: "EvolutionBtn") with { Settle = 7 },
        Station("equipped", DragonPage.Equipped, DragonPage.Egg),
        Station("wind-egg", DragonPage.Equipped, DragonPage.Cracked, "NextBtn"),
        Station("wind-baby", DragonPage.Equipped, DragonPage.Feeding, "NextBtn"),
        Station("wind-adult", DragonPage.Equipped, DragonPage.Adult, "NextBtn"),
        new("Dragon-fire", game => game.Tap("DragonBtn")) { Setup = With(DragonPage.Equipped, null), Settle = 7.4 },
        new("Dragon-wind", game => game.Tap("DragonBtn")) { Setup = With(DragonPage.Adult, DragonPage.Equipped), Settle = 4.7 },
    ];

    /// <summary>
    /// Without a wind page that dragon's save is left alone. The settling time of 1.5 is a default
    /// that some samples replace. FrameBench picks its samples by the "Panel_" at the start of the
    /// name.
    /// </summary>
    private static ScreenSample Station(string name, DragonPage fire, DragonPage? wind = null, string? tap = null) =>
        new($"Panel_Dargon-{name}", game =>
        {
            game.Tap("DragonEgg");
            // The station gets a second to open before a button in it is tapped.
            game.Wait(1);
            if (tap is not null) game.Tap($"Panel_Dargon.{tap}");
        })
        { Setup = With(fire, wind), Settle = 1.5 };

    /// <summary>
    /// The work on the save is put in Prepare, so it runs when a game is set up, not when the
    /// sample is listed.
    /// </summary>
    private static GameSetup With(DragonPage fire, DragonPage? wind) => ScreenSample.Veteran with
    {
        UnlockLevel = 12,
        Prepare = () =>
        {
            LocalDataTool.SetInt("IsFristclickHatchBtn", 1);
            CurrencyDataService.sharedInstance.AddDragonFood(640);
            DragonSaves.Raise(FireDragon, fire);
            if (wind is { } page) DragonSaves.Raise(WindDragon, page);
        },
    };
}
