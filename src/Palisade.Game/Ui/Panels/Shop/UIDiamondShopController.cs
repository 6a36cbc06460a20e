/*
 * Binds table rows to the ready-made children of the store's pages and keeps their offers up to
 * date. OnCreated builds the rows and attaches the taps once, while Show works out the gold and
 * potion amounts again each time, because they follow the player's soldiers. Changes of currency
 * go to ResourceRefresh, which updates the header and the greying without recalculating the
 * amounts. The header's counters scroll to the page that sells their currency.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The store: one list of four pages, for the starter bag, gems, gold and potions.</summary>
public sealed class UIDiamondShopController : PanelBehavior
{
    /// <summary>
    /// The page numbers serve both as child indexes in Page and as scroll targets, so they must
    /// match the order of the pages in list_Diamond.
    /// </summary>
    private const int BagPage = 0;
    private const int GemPage = 1;
    private const int GoldPage = 2;
    private const int PotionPage = 3;
    private const string StarterBag = "900000";
    private const float LockSeconds = 0.5f;

    private List<UIGemsItem> Gems = [];
    private List<UICansItem> Cans = [];
    private List<UISlaveItem> Slaves = [];

    public ListView list_Diamond => field ??= mainView.List("list_Diamond.list");

    private CurrencyHeader Header => field ??= new CurrencyHeader(mainView, gold: "Btn_Gold");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private View offData_Item => Page(BagPage);
    private View GemsShop_Item => Page(GemPage);
    private View TimeWarps_Item => Page(GoldPage);
    private View PotionStore_Item => Page(PotionPage);
    private Button btn_BagBuy => field ??= offData_Item.Button("btn_OffBuy");
    private Label txt_BagGold => field ??= offData_Item.Label("txt_DiamondNum1");
    private ListView list_Gems => GemsShop_Item.List("list_Gems");
    private ListView list_Cans => TimeWarps_Item.List("list");
    private ListView list_Postion => PotionStore_Item.List("list");

    public override void Show()
    {
        base.Show();
        TrackEvent.Event("Open_Mall");
        SetTouchable(false, Header.btn_Diamond, btn_Close, btn_BagBuy);
        // Must free the same buttons that were locked above, or one left out would stay dead after
        // the store opens.
        this.DelayToDo(LockSeconds, () => SetTouchable(true, Header.btn_Diamond, btn_Close, btn_BagBuy));
        // The gem rows are left out, as their amounts and prices come straight from the table and
        // do not change with the player's progress.
        foreach (var can in Cans) can.DynamicDataInit();
        foreach (var potions in Slaves) potions.DynamicDataInit();
        txt_BagGold.Text = "x" + StringHelper.SetNum(ShopOffers.GoldOf(Tables.DiamondShopTable[StarterBag]));
    }

    public void ResourceRefresh(CustomEventArgs? args = null)
    {
        Header.Refresh();
        // Only these two kinds have a price in gems that can be out of reach; the gem packs are
        // priced in money.
        foreach (var row in Cans.Concat<GemStoreRow>(Slaves)) row.ShowAffordable();
    }

    public void ClickDiamond() => list_Diamond.ScrollToItem(GemPage);

    public void ClickGold() => list_Diamond.ScrollToItem(GoldPage);

    public void ClickDrug() => list_Diamond.ScrollToItem(PotionPage);

    public void ClickClose()
    {
        ClickSound();
        Hide();
    }

    protected override void OnCreated()
    {
        Header.OnTap(ClickGold, ClickDiamond, ClickDrug);
        btn_Close.OnTap(ClickClose);
        mainView.OnTap("n0", Hide);
        btn_BagBuy.OnTap(ShopOffers.RefuseMoney);
        CurrencyHeader.OnChange(ResourceRefresh);

        var bag = Tables.DiamondShopTable[StarterBag];
        offData_Item.Label("txt_DiamondNum").Text = $"x{bag.GetDiamond}";
        btn_BagBuy.Text = "$" + ShopOffers.PriceOf(bag);
        Gems = Rows(
            list_Gems, ["901000", "901001", "901002", "901003", "901004", "901005"], (row, view) => new UIGemsItem(row, view));
        Cans = Rows(list_Cans, ["902000", "902001", "902002"], (row, view) => new UICansItem(row, view));
        Slaves = Rows(list_Postion, ["903000", "903001", "903002"], (row, view) => new UISlaveItem(row, view));
        // Runs after the rows are built, since before that Cans and Slaves are empty and no price
        // would be greyed.
        ResourceRefresh();
    }

    /// <summary>
    /// Returns the list to its first page, so that the next opening does not start where the last
    /// one ended.
    /// </summary>
    protected override void OnDisabled() => list_Diamond.ScrollToItem(BagPage);

    /// <summary>
    /// Pairs by position: the id at index 2 fills the child at index 2. The list needs at least as
    /// many children as there are ids, or the index throws; further children stay untouched. The
    /// spread runs at once, so each row is bound a single time.
    /// </summary>
    private static List<T> Rows<T>(ListView list, string[] ids, Func<DiamondShopData, View, T> bind) =>
        [.. ids.Select((id, index) => bind(Tables.DiamondShopTable[id], (View)list.Children[index]))];

    private View Page(int index) => (View)list_Diamond.Children[index];
}
