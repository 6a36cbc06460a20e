/*
 * Draws one science as a tile and passes taps on to the panel. The tile keeps a record from the
 * science service, and scienceData finds the table row by that record's id, so DynamicDataInit has
 * to run after a change of level before the tile shows it. Selection goes through the panel's
 * delegate, which each tile joins in its constructor: one call marks the chosen tile and unmarks
 * the others. ClickBuy tries an upgrade and then announces it, offers a conversion or does
 * nothing.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>One tile of the research grid: a science that is locked, has a level, or is at its maximum.</summary>
public sealed class UIBaseItem
{
    private const int Locked = 0;
    private const int Levelled = 1;
    private const int AtMaximum = 2;

    private readonly UIBuildingShopController _panel;
    private readonly PageController ItemState;
    private readonly PageController IsSelected;
    private readonly Label BaseLvText;
    private readonly Picture _base_Icon;
    private ScienceAttributeData _scienceAttributeData;

    public UIBaseItem(UIBuildingShopController panel, ScienceAttributeData record, View view)
    {
        (_panel, _scienceAttributeData, base_Item) = (panel, record, view);
        ScienceType = (ScienceAdditionType)record.ScienceType;
        ItemState = view.Controller("ItemState");
        IsSelected = view.Controller("IsSelected");
        BaseLvText = view.Label("BaseLvText");
        _base_Icon = view.Picture("base_Icon");
        LvUp = view.Transition("LvUp");
        panel.IsSelectedDelegate += Selected;
        view.OnTap(OnClick);
        // Both calls use the controls and the record assigned above, so they come last.
        StaticDataInit();
        DynamicDataInit();
    }

    public View base_Item { get; }
    public Transition LvUp { get; }
    public ScienceAdditionType ScienceType { get; }

    /// <summary>The table's row at the level of the record that was read last.</summary>
    public NewScienceData scienceData => Tables.NewScienceTable[_scienceAttributeData.ScienceId];

    private static ScienceDataService Sciences => ScienceDataService.sharedInstance;

    public void StaticDataInit()
    {
        _base_Icon.Icon = ImageOf(scienceData.Icon);
        // The first tile built with a level above 0 claims the detail area. Clearing IsAlllock
        // keeps the later tiles from replacing its row.
        if (scienceData.Level <= 0 || !_panel.IsAlllock) return;

        _panel.IsAlllock = false;
        _panel.UpdateScienceData(scienceData);
    }

    public void DynamicDataInit()
    {
        // The service may have no record for this type; the tile then keeps the one it has, so
        // scienceData still has an id to look up.
        _scienceAttributeData = Sciences.GetScienceAttributeData(ScienceType) ?? _scienceAttributeData;
        var row = scienceData;
        // With a maximum of 5, level 0 is Locked, 3 is Levelled and 5 is AtMaximum. The test for 0
        // comes first, so a science without a level is never shown as complete.
        ItemState.Page = row.Level <= 0 ? Locked : row.Level >= row.MaxLevel ? AtMaximum : Levelled;
        if (ItemState.Page == Levelled) BaseLvText.Text = ScienceTexts.Level(row);
    }

    public void ResetLv() => DynamicDataInit();

    public void OnIncrese()
    {
    }

    public void OnClick()
    {
        if (_panel.IsRetrun) return;

        _panel.IsSelectedDelegate?.Invoke(base_Item);
        // A locked tile can be selected, but the detail area keeps the row it had.
        if (scienceData.Level > 0) _panel.UpdateScienceData(scienceData);
    }

    /// <summary>
    /// A null item matches no tile, so invoking the delegate with null clears the selection.
    /// </summary>
    public void Selected(View? item) => IsSelected.Page = item == base_Item ? 1 : 0;

    public void ClickBuy()
    {
        UIBuildingShopController.EndLesson();
        ClickSound();
        if (Sciences.Upgrade(ScienceType)) AnnounceUpgrade();
        else if (Sciences.CheckLevelisUpgrade(ScienceType)) OfferConversion();
    }

    public void ClickUnlock() => OpenPanel<UIDiamondShopController>(WindowService.DEFINE_DIAMONDSHOP, canOverlap: false);

    private void AnnounceUpgrade()
    {
        // The range follows the numeric order of the enum, so a member placed between these two
        // would be tracked as well.
        if (ScienceType is >= ScienceAdditionType.OffLineEarningTime and <= ScienceAdditionType.PlacedEarningEfficiency)
        {
            TrackEvent.Event($"Science_Upgrade{ScienceType}");
        }

        // The panel listens for this event and redraws its header and prices at once; the tiles
        // wait for the Refresh below.
        CustomEventType.SlaveChange.Raise();
        Hud.Present().CheckScienUp();
        CountDown(0.5f, () =>
        {
            _panel.PanelMove.Play();
            _panel.Refresh();
        });
    }

    private void OfferConversion()
    {
        ClickSound();
        var shortfall = Sciences.GetLevelUpValue(ScienceType) - Wallet.SlaveNum;
        OpenPanel<UICurrencyConversion>(WindowService.DEFine_Popup, canOverlap: true,
            offer => offer.InitData(PropEnum.Slave, $"{shortfall}", ScienceType));
    }
}
