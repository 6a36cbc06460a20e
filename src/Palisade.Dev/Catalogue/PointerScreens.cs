/*
 * Builds one sample for each place where the guide's hand can point. Point does the common work:
 * it runs an optional opening step, pauses, opens the guide and calls handTip, with a control only
 * when the caller names one. The opening step leads to the station, the science panel or the
 * board, and without it the hand appears in the camp. Dragon samples replace the default setup
 * with one from At, which raises the fire dragon to a given page.
 */
using static Palisade.Game.DragonController;

namespace Palisade.Dev;

/// <summary>The guide's pointing hand on each control that a lesson points at, in the camp, at the station and on the board.</summary>
public sealed class PointerScreens : IScreenCatalogue
{
    private static GameSetup Dragons { get; } = At(DragonPage.Equipped);

    /// <summary>
    /// The with expressions copy the sample that Point returns and change only its Setup, so the
    /// name, steps and settling time stay as Point made them.
    /// </summary>
    public IEnumerable<ScreenSample> Samples =>
    [
        Point("boost", TipType.TipFireSpeed),
        Point("stages", TipType.TipClickBtn, "Rank_btn"),
        Point("egg", TipType.TipHatch) with { Setup = Dragons },
        Point("food", TipType.TipFeed, "FeedBtn") with { Setup = Dragons },
        Point("skill", TipType.TipUseDragonSkill, "DragonBtn") with { Setup = Dragons },
        Point("hatch", TipType.TipHatch1, open: game => OpenStation(game)) with { Setup = Dragons },
        Point("evolve", TipType.TipEvolution, "Panel_Dargon.EvolutionBtn", OpenStation) with { Setup = At(DragonPage.Fed) },
        Point("science", TipType.TipScienceClickBtn, "Panel_BuildingShop.StartBtn", _ =>
            WindowService.sharedInstance.ShowWindow<UIBuildingShopController>(WindowService.DEFINE_BuildingShop,
                WindowService.DEFINE_BUILDINGSHOP, WindowAnimationType.Scale, canOverlap: true)),
        Point("base", TipType.TipScience, open: game => game.EnterBoard()),
        Point("buy", TipType.TipClickBtn, "Panel_Rank.SoldierBuy_Gold", game => game.EnterBoard()),
    ];

    /// <summary>
    /// The page is the only thing that varies: Equipped serves the samples that share Dragons, and
    /// Fed the one that points at the evolution button.
    /// </summary>
    private static GameSetup At(DragonPage page) => ScreenSample.Veteran with
    {
        UnlockLevel = 12,
        Prepare = () =>
        {
            LocalDataTool.SetInt("IsFristclickHatchBtn", 1);
            CurrencyDataService.sharedInstance.AddDragonFood(640);
            DragonSaves.Raise(FireDragon, page);
        },
    };

    private static void OpenStation(GameDriver game)
    {
        // With the 0.6 that Point adds, the station has 2.1 seconds to appear before the hand is
        // asked for.
        game.Tap("DragonEgg");
        game.Wait(1.5);
    }

    /// <param name="target">The control for the kinds whose caller names it.</param>
    private static ScreenSample Point(string name, TipType type, string? target = null, Action<GameDriver>? open = null) =>
        new($"Panel_Guidelines-point-{name}", game =>
        {
            // The screen has to be open before the target is looked up, since a control that
            // cannot be found ends the sample with a PlayException.
            open?.Invoke(game);
            game.Wait(0.6);
            var guide = UIGuidelines.Open();
            if (target is null) guide.handTip(type);
            else guide.handTip(type, game.Find(target) ?? throw new PlayException($"{target} is not on the screen"));
        })
        { Settle = 1.1 };
}
