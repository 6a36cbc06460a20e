namespace Palisade.Game.UI;

public sealed partial class WindowService
{
    /// <summary>The screens that a tap on the camp's HUD or the stage's opens, and those of the stage mode, by package.</summary>
    private static readonly ImmutableArray<(string Package, string Component)> ScreensAhead =
    [
        (DEFINE_PACKAGENAME, DEFINE_MAINPANEL_S),
        (DEFINE_PACKAGENAME, DEFINE_MAINPANEL),
        (DEFINE_PACKAGENAME, "Panel_HeaderBar"),
        (DEFINE_PACKAGENAME, DEFINE_SOLDIERSHOP),
        (DEFINE_PACKAGENAME, DEFINE_TASK),
        (DEFINE_BuildingShop, DEFINE_BUILDINGSHOP),
        (DEFINE_PACKAGENAME, DEFINE_SETTING),
        (DEFINE_PACKAGENAME, DEFINE_LUCKYSPIN),
        (DEFINE_PACKAGENAME, DEFINE_FIRESPEED),
        (DEFINE_PACKAGENAME, DEFINE_PLAYERDATA),
        (DEFINE_PACKAGENAME, DEFINE_DIAMONDSHOP),
        (DEFINE_PACKAGENAME, DEfine_Dragon),
        (DEFINE_PACKAGENAME, DEFINE_SOLDIERLEVELUP),
        (DEFINE_RankMain, DEfine_Rank),
        (DEFINE_RankSoldierShop, DEFINE_UIRankSoldierShop),
    ];

    private readonly List<View> _screensAhead = [];
    private bool _aheadAsked;

    /// <summary>
    /// Puts the screens made ahead into the language just chosen, and has them made again in it, those already made too, so
    /// that a screen opened after a change of language does not find only the texts of the old one made.
    /// </summary>
    public void TranslateScreensAhead()
    {
        var root = UiRoot.Current;
        foreach (var view in _screensAhead)
        {
            UiObjectHelper.SetLangeage(view);
            if (!root.Ahead.Contains(view)) root.PrepareAhead(view);
        }
    }

    /// <summary>
    /// Asks, once, for the screens that the player opens first to be made ahead, while the game loads: each as its package
    /// holds it, in the current language, and the portrait, picture and silhouette of each soldier that the player has
    /// reached, which the rows and cards show. A screen that opens then finds most of what it shows made, and comes up at once,
    /// with its entrance.
    /// </summary>
    private void PrepareScreensAhead()
    {
        if (_aheadAsked) return;
        _aheadAsked = true;

        var root = UiRoot.Current;
        var soldiers = new View { Size = root.Size };
        var reached = LocalStoreService.sharedInstance.PlayerData.UnlockLevel + 1;
        foreach (var soldier in TableService.sharedInstance.SoldierAttributeTable.Rows.Where(row => row.Level <= reached))
        {
            string[] icons = ["UI/" + soldier.IconColor, PanelTools.ImageOf(soldier.IconAnyColor), PanelTools.ImageOf(soldier.IconSilhouette)];
            foreach (var icon in icons)
            {
                soldiers.Add(new Picture { Icon = icon, Size = new Vector2(120, 120) });
            }
        }

        foreach (var (package, component) in ScreensAhead)
        {
            var view = root.Screens.Create(package, component);
            UiObjectHelper.SetLangeage(view);
            view.Size = root.Size;
            _screensAhead.Add(view);
            root.PrepareAhead(view);
        }

        // Last, as each portrait is a figure to render.
        root.PrepareAhead(soldiers);
    }
}
