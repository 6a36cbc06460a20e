using static Palisade.Game.BattleServices;

namespace Palisade.Dev;

/// <summary>Which panels the bot opens, what it does in them, and how it gets rid of all others.</summary>
internal sealed class PanelMoves(Hand hand, DragonMoves dragons)
{
    private const int GemSoldierLevelsDown = 2;

    /// <summary>A lesson may begin in a panel once that has come in.</summary>
    private const double ReadingSeconds = 1;

    private static readonly ImmutableArray<string> WaysOut = ["btn_Close", "BackBtn", "btn_Confirm"];

    private (View? Screen, double Since) _shown;

    /// <summary>The panel or pop-up in front.</summary>
    public static View? Frontmost => UiRoot.Current.Children.OfType<CustomWindow>()
        .LastOrDefault(window => window is { windowAnimationType: not (WindowAnimationType.Main or WindowAnimationType.Tips) })
        ?.Content;

    private static bool HasTaskToClaim => AchievementDataService.sharedInstance.CheckComplete() > 0;

    private static bool CanResearch => Wallet.SlaveNum >= Player.GetBuyScienceValue()
        && Tables.RandomTable.Rows.Any(row => ScienceDataService.sharedInstance.CheckLevelisUpgrade(row.ScienceType));

    /// <summary>The best soldier that gems buy, if there are gems and room for it.</summary>
    private static SoldierAttributeData? GemSoldier =>
        Tables.SoldierAttributeTable.GetSoldierDataByLevel(Math.Max(1, Player.UnlockLevel - GemSoldierLevelsDown))
            is { Level: > 1 } soldier && Wallet.Gem >= soldier.DiamondPrice && Player.GetIdleIndex() != Slots.None
            ? soldier
            : null;

    public bool OpenOne(View hud) =>
        (HasTaskToClaim && hand.Tap(hud, "btn_Task"))
        || (CanResearch && hand.Tap(hud, "btn_BaseShop"))
        || (GemSoldier is not null && hand.Tap(hud, "btn_SoldierShop"));

    /// <summary>Makes the next move in the panel in front, and says whether one could be made.</summary>
    public bool Answer()
    {
        if (Frontmost != _shown.Screen) _shown = (Frontmost, hand.Record.Seconds);
        if (_shown.Screen is not { } screen || hand.Record.Seconds - _shown.Since < ReadingSeconds) return false;

        return screen.Name switch
        {
            WindowService.DEFINE_LOADING => false,
            WindowService.DEFINE_TASK when HasTaskToClaim => Claim(screen),
            WindowService.DEFINE_BUILDINGSHOP => Research(screen),
            WindowService.DEFINE_SOLDIERSHOP when GemSoldier is { } soldier => Recruit(screen, soldier),
            WindowService.DEfine_Dragon => dragons.Tend(screen),
            _ => Close(screen),
        };
    }

    /// <summary>A list that was scrolled away from the finished tasks shows them again when it is next opened.</summary>
    private bool Claim(View screen) =>
        hand.Tap(screen, "btn_Task", Deed.Tasks) || (screen.List("list_Task.list").Touchable && Close(screen));

    private bool Research(View screen)
    {
        if (UIBuildingShopController.Instance is { IsRetrun: true }) return hand.Tap(screen, "PopBg");

        return CanResearch ? hand.Tap(screen, "StartBtn", Deed.Sciences) || hand.Tap(screen, "EarningBtn") : Close(screen);
    }

    private bool Recruit(View screen, SoldierAttributeData soldier)
    {
        var row = screen.List("list_Soldiers.list").ItemAt(soldier.Level - 1);
        return (row is not null && hand.Tap(row, "btn_Buy", Deed.Purchases)) || Close(screen);
    }

    /// <summary>By its button; a pop-up that has none closes at a tap beside its middle.</summary>
    private bool Close(View screen)
    {
        var buttons = screen.Descendants.Where(widget => WaysOut.Contains(widget.Name) && widget.OnScreen).Reverse().ToList();
        if (buttons.Count > 0) return buttons.Exists(button => hand.Tap(button));

        var beside = UiRoot.Current.Size * new Vector2(0.03f, 0.8f);
        if (UiRoot.Current.HitTest(beside)?.SelfAndAncestors.Contains(screen.Parent) != true) return hand.Tap(screen);

        hand.Record.Tell($"tap {screen.Name} away");
        hand.Game.TapAt(beside);
        return true;
    }
}
