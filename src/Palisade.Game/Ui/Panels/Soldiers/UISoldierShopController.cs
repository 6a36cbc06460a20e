/*
 * Shows the recruiting list under a currency header. GetAllChildCom sets up a virtual list whose
 * rows OnRenderItem fills from the soldier table, and Show refreshes the header and scrolls to the
 * row worth seeing first. OnCreated stores the panel in Host for Instance and ties the header to
 * currency changes.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The recruiting list, with one row for each soldier level.</summary>
public sealed class UISoldierShopController : PanelBehavior
{
    private const int RowsAboveBestOnSale = 3;

    public static UISoldierShopController? Instance => Host.Current.Find<UISoldierShopController>();

    private CurrencyHeader Header => field ??= new(mainView, gold: "Btn_Food");
    private ListView list_Soldiers => field ??= mainView.List("list_Soldiers.list");

    public override void Show()
    {
        base.Show();
        if (Player.FreeADSoldier) TrackEvent.Event("Open_RecruitingSoldier");
        DataInit();
        ScrollToBestOffer();
        list_Soldiers.ItemCount = Player.maxLevel;
    }

    /// <summary>
    /// Redraws only the header; the rows redraw through OnRenderItem and their own soldier events.
    /// </summary>
    public void DataInit() => Header.Refresh();

    public void ClickClose()
    {
        ClickSound();
        Hide();
    }

    public void ClickDiamond()
    {
        ShopLinks.OpenGemShop(canOverlap: false);
        Hide();
    }

    protected override void GetAllChildCom()
    {
        UiRoot.Current.Screens.Register<UISoldierItem>("ui://Zombie/soldier");
        // Row views are reused while scrolling, so OnRenderItem has to bind the soldier anew each
        // time.
        list_Soldiers.Virtual = true;
        list_Soldiers.RenderWith<UISoldierItem>(OnRenderItem);
        list_Soldiers.ItemCount = Player.maxLevel;
    }

    protected override void AddEvent()
    {
        mainView.OnTap("btn_Close", ClickClose);
        mainView.OnTap("n0", Hide);
        Header.OnTap(ShopLinks.OpenGoldShop, ClickDiamond, ShopLinks.OpenPotionShop);
    }

    protected override void OnCreated()
    {
        Host.Current.Set(this);
        CurrencyHeader.OnChange(ResouceRefresh);
        DataInit();
    }

    private static void OnRenderItem(int index, UISoldierItem item)
    {
        if (Tables.SoldierAttributeTable.GetDataByIndex(index) is { } soldier) item.Init(soldier);
        UiObjectHelper.SetLangeage(item);
    }

    private void ResouceRefresh(CustomEventArgs args) => DataInit();

    /// <summary>
    /// The advertised soldier takes precedence: its row ends the loop and overrides an earlier
    /// scroll. Otherwise the target is the soldier two levels below the unlock level, the smallest
    /// gap that UISoldierItem turns into a gem price above level 3. With an unlock level of 10,
    /// level 8 at index 7 scrolls to index 4, leaving three rows above it; at index 3 or lower
    /// nothing scrolls.
    /// </summary>
    private void ScrollToBestOffer()
    {
        var (table, top) = (Tables.SoldierAttributeTable, Player.UnlockLevel);
        var advertised = Player.FreeADSoldier ? table.OfLevel(top).Advertising : null;
        foreach (var (index, soldier) in table.Rows.Index())
        {
            if (soldier.Id == advertised)
            {
                list_Soldiers.ScrollToItem(index);
                return;
            }

            if (soldier.Level + 2 == top && index > RowsAboveBestOnSale) list_Soldiers.ScrollToItem(index - RowsAboveBestOnSale);
        }
    }
}
