/*
 * Opens the shop of free soldiers and keeps its offers up to date while it is open. ItemDataInit
 * builds the offers once, and a clock then calls FreeTimeUpdate on them each second. Show resumes
 * that clock and Onhide pauses it. Onhide is also handed to the offers, so the close button and a
 * taken offer leave by the same path.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.UI;

/// <summary>The three offers of a free soldier: one for a tap and two for an advert.</summary>
public sealed class UIRankSoldierShop : PanelBehavior
{
    private static readonly ImmutableArray<string> OfferIds = ["901000", "901001", "901002"];

    private Clock? FreeSoldierTimeClock;

    /// <summary>None until the stage's soldier shop has first been opened.</summary>
    public static UIRankSoldierShop? Instance => Host.Current.Find<UIRankSoldierShop>();

    public List<UIRankSoldierShopItem> UiRankSoldierShopItems { get; } = [];

    private ListView ShopItemList => mainView.List("list");
    private ListView HeroList => ShopItemList.ItemAt(0).Present().List("list");
    private Transition Showout => mainView.Transition("t0");
    private Transition ShowInit => mainView.Transition("t1");

    public override void Show()
    {
        ShowInit.Play(() => Showout.Play());
        // Created at the first opening and reused afterwards, so repeated visits do not add more
        // clocks.
        FreeSoldierTimeClock ??= CountUp(1, RefreshOffers);
        FreeSoldierTimeClock.SetIsIgnoreRunEnd(true);
        FreeSoldierTimeClock.Resume();
        base.Show();
        // Refreshes at once, so the player does not see old texts until the clock's next tick.
        RefreshOffers();
        TrackEvent.Event("Rank_OpenRankSoliderShop");
        SDKGroup.Instance.openAdPointCount++;
    }

    public void Onhide()
    {
        FreeSoldierTimeClock?.Pause();
        Hide();
        StageHud.Present().DetectionFreeSoldier();
        // OpenRankSoldierShop set this flag; without clearing it here the HUD would open no other
        // window and start no fight.
        StageHud.Present().IsOpenAnyWindows = false;
        Showout.Stop();
        ShowInit.Play();
    }

    /// <summary>Draws a new soldier for each offer that is waiting.</summary>
    public void DataChange()
    {
        UiRankSoldierShopItems.FindAll(offer => offer.TextShowState == OfferState.Waiting).ForEach(offer => offer.ChangeData());
    }

    public bool IsFree() => UiRankSoldierShopItems.Exists(offer => offer.TextShowState == OfferState.Ready);

    protected override void GetAllChildCom()
    {
        Host.Set(this);
        ItemDataInit();
    }

    protected override void AddEvent() => mainView.OnTap("btn_Close", Onhide);

    private void ItemDataInit()
    {
        foreach (var (index, id) in OfferIds.Index())
        {
            var view = HeroList.ItemAt(index).Present();
            // Rows of another type get no offer. The index still counts them, because an offer
            // uses it to find its own refresh data and advert placement.
            if (Tables.RankSoldierShopTable.GetRankSoldierShopData(id) is { Type: 1 } row)
            {
                UiRankSoldierShopItems.Add(new UIRankSoldierShopItem(view, row, index, Onhide));
            }
        }
    }

    private void RefreshOffers() => UiRankSoldierShopItems.ForEach(offer => offer.FreeTimeUpdate());
}
