/*
 * Lists the screens for soldiers, science, tasks and player progress, and the state each one
 * needs. Panels that need data of their own go through Open, whose fill action hands them table
 * rows; others are reached by tapping the camp's buttons. The science samples share the
 * OpenScience overloads and mostly the Scholar setup, whose levels come from Study. Each sample's
 * steps run only after the camp is up, and its Settle decides which moment of an animation is
 * seen.
 */
using static Palisade.Game.UI.WindowService;

namespace Palisade.Dev;

/// <summary>Recruiting, science, tasks, the profile and the pop-ups that celebrate progress.</summary>
public sealed class PanelScreens : IScreenCatalogue
{
    /// <summary>
    /// Study is handed over as the Prepare step, so a copy made with Prepare = null keeps the 2000
    /// potions but has none of the levels that Study adds.
    /// </summary>
    private static GameSetup Scholar { get; } = ScreenSample.Veteran with { Potions = 2000, Prepare = Study };

    /// <summary>
    /// The spinning and result samples both tap StartBtn; they differ in Settle, the default 1.5
    /// against 7, and in whether Study has run.
    /// </summary>
    public IEnumerable<ScreenSample> Samples =>
    [
        new("Panel_SoldierFromAD", _ => Open<UISoldierFromAD>(
            DEFINE_SOLDIERNEW, panel => panel.DataInit(Soldier(7), Soldier(8), Soldier(9), 1, ""))) { Settle = 2.4 },
        new("Panel_SoldierNew", _ => Open<UISoldierNew>(DEFINE_SOLDIERGET, panel =>
        {
            panel.DataInit(Soldier(5));
            panel.ChangeLanguage(1);
        })) { Settle = 2 },
        new("Panel_Evaluate", _ => Open<UIEnergy>(DEFINE_RATE, panel => panel.mainView.Play("t0"))),
        new("Panel_SoldierLevelUp", _ => OfferUpgrade()) { Settle = 2 },
        new("Panel_SoldierLevelUp-granted", game =>
        {
            // The button's disappearance is the sign that the advert's reward has come through, so
            // the 0.7 of settling counts from then and not from the tap.
            OfferUpgrade();
            game.Tap("Panel_SoldierLevelUp.btn_AD");
            game.WaitUntil(() => !game.IsShown("Panel_SoldierLevelUp.btn_AD"));
        }) { Settle = 0.7 },
        new("Panel_SoldierShop", game =>
        {
            // Set before the tap, so that the shop finds the flag when it opens.
            LocalStoreService.sharedInstance.PlayerData.FreeADSoldier = true;
            game.Tap("btn_SoldierShop");
        }) { Setup = Scholar },
        new("Panel_Task", game => game.Tap("btn_Task")),
        new("Panel_OffLine", game => game.Away(minutes: 135)) { Settle = 4 },
        new("Panel_PlayerData", _ => Open<UIPlayerDataController>(DEFINE_PLAYERDATA)),
        new("Panel_PlayerLevelUp", _ => Open<UIPlayerLevelUpController>(DEFINE_PLAYERLEVELUP)) { Settle = 2.5 },
        new("Panel_Hero", _ => Open<UIHeroController>(DEFINE_HERO, ShowSkills)),
        new("Panel_BuildingShop", game => game.Tap("btn_BaseShop")) { Setup = Scholar },
        new("Panel_BuildingShop-spinning", game => OpenScience(game, "StartBtn")) { Setup = Scholar with { Prepare = null } },
        new("Panel_BuildingShop-result", game => OpenScience(game, "StartBtn")) { Setup = Scholar, Settle = 7 },
        new("Panel_BuildingShop-potions", game => OpenScience(game, "SlaveBtn")) { Setup = Scholar },
        new("Panel_BuildingLevelUp", _ =>
            Open<UIBuildingLevelUpController>(DEFINE_BUILDINGLEVELUP, package: DEFINE_BuildingShop)),
        new("NumberCounter", _ =>
        {
            // The counter is a bare component and not a window, so it is created from the package,
            // added to the root and placed by hand instead of going through Open.
            var view = UiRoot.Current.Add(UiRoot.Current.Screens.Create(DEFINE_PACKAGENAME, "NumberCounter"));
            view.Position = new Vector2(275, 400);
            new UINuberListCom(view).NumberChange(1275);
        }),
    ];

    private static SoldierAttributeData Soldier(int level) => TableService.sharedInstance.SoldierAttributeTable.OfLevel(level);

    /// <summary>
    /// Unlike ScreenSample.Show, this takes the package as well, because the building screens are
    /// in DEFINE_BuildingShop. A caller that leaves the package out gets the main one.
    /// </summary>
    private static void Open<T>(string name, Action<T>? fill = null, string package = DEFINE_PACKAGENAME)
        where T : PanelBehavior, new() =>
        WindowService.sharedInstance.ShowWindow(package, name, WindowAnimationType.Scale, canOverlap: true, fill);

    private static void OfferUpgrade() =>
        Open<UISoldierLevelUp>(DEFINE_SOLDIERLEVELUP, panel => panel.DataInit(Soldier(1), Soldier(4)));

    private static void OpenScience() => Open<UIBuildingShopController>(DEFINE_BUILDINGSHOP, package: DEFINE_BuildingShop);

    /// <summary>
    /// The half second gives the panel time to come in before the tap. The path starts with the
    /// panel's name, so that a button of the same name elsewhere is not the one tapped.
    /// </summary>
    private static void OpenScience(GameDriver game, string button)
    {
        OpenScience();
        game.Wait(0.5);
        game.Tap($"{DEFINE_BUILDINGSHOP}.{button}");
    }

    private static void ShowSkills(UIHeroController panel)
    {
        // Rows and skills are paired by position: the first row found among the descendants takes
        // entry 0, the next entry 1. The skill list therefore needs an entry for each row.
        foreach (var (index, row) in panel.mainView.Descendants.OfType<UIHeroSkillCom>().Index())
        {
            row.DataInit(SkillController.sharedInstance.HeroSkillsList[index]);
        }
    }

    private static void Study()
    {
        // Zip pairs these eleven levels with the tracks in the order they are shown and stops at
        // the shorter list. The third track is upgraded ten times; the ninth and eleventh have 0
        // and are left alone. Reordering the tracks moves the levels to other sciences.
        int[] levels = [3, 2, 10, 1, 4, 6, 2, 1, 0, 1, 0];
        var sciences = ScienceDataService.sharedInstance;
        foreach (var (track, level) in sciences.ShowScienceAttributeDatas.Zip(levels))
        {
            for (var step = 0; step < level; step++) sciences.UpgradeByEX((ScienceAdditionType)track.ScienceType);
        }
    }
}
