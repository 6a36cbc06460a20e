/*
 * Shows one offer, works out whether it can be taken, and hands over the soldier. FreeTimeUpdate
 * derives the state from the saved counters and sets the button to match; the shop calls it each
 * second. A tap goes to Free or PlayAD, and both check the room and the counter before Take lowers
 * the counters, closes the shop and sends the gift.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>One offer of a free soldier. The first is a surprise for a tap; the others show whom an advert brings.</summary>
public sealed class UIRankSoldierShopItem
{
    private const int WaitHours = 2;
    private const float DeliverySeconds = 0.5f;

    private readonly View _view;
    private readonly RankSoldierShopData _row;
    private readonly int _index;
    private readonly Action _closeShop;
    /// <summary>
    /// An index into the row's SoldierId and Describe. It stays 0 for the surprise offer, which
    /// draws its soldier only when tapped.
    /// </summary>
    private int randomvalue;

    public UIRankSoldierShopItem(View view, RankSoldierShopData row, int index, Action closeShop)
    {
        (_view, _row, _index, _closeShop) = (view, row, index, closeShop);
        btn_Buy.Tapped.Add(IsSurprise ? new Action(Free) : PlayAD);
        if (IsSurprise) txt_btn.Text = TextOf("26114");
        Describe();
        ChangeData();
        FreeTimeUpdate();
    }

    public OfferState TextShowState { get; private set; }

    private bool IsSurprise => _index == 0;
    /// <summary>
    /// Read from Progress at each use and not kept, so the counters are those of the current save
    /// data.
    /// </summary>
    private AdRefreshTimeData _adRefreshTimeData => Progress.AdRefreshTimeDatas[_index];
    private Button btn_Buy => _view.Button("btn_Buy");
    private PageController TextState => btn_Buy.Controller("State");
    private Label txt_Free => btn_Buy.Label("txt_Free");
    private Label txt_btn => btn_Buy.Label("txt_btn");
    private Label txt_1 => _view.Label("txt_1");
    private Picture loader_1 => _view.Picture("Icon");

    /// <summary>Draws the soldier that the offer shows.</summary>
    public void ChangeData()
    {
        if (IsSurprise) return;

        randomvalue = DrawKind();
        Describe();
    }

    public void FreeTimeUpdate()
    {
        // The language and the camp's best models may have changed since the shop was last open.
        Describe();
        var counter = _adRefreshTimeData;
        // MaxTime is checked first and wins: MaxTime 0 gives NoneLeftToday whatever CurTime is.
        // MaxTime 3 with CurTime 0 gives Waiting, and with CurTime 1 gives Ready.
        TextShowState = counter.MaxTime <= 0 ? OfferState.NoneLeftToday
            : counter.CurTime <= 0 ? OfferState.Waiting : OfferState.Ready;
        TextState.Page = TextShowState == OfferState.Waiting ? 1 : 0;
        btn_Buy.Grayed = TextShowState != OfferState.Ready;
        if (TextShowState == OfferState.Waiting)
        {
            // The time since the last refresh is set against WaitHours to make the text, and the
            // return keeps the code below from replacing it.
            var waited = TimeHelper.Span(TimeHelper.ClientNowSeconds_1() - counter.LastRefreshTime);
            txt_Free.Text = TimeHelper.SencondToNHours(waited, WaitHours);
            return;
        }

        var readyText = IsSurprise ? "26114" : "26112";
        (IsSurprise ? txt_btn : txt_Free).Text = TextOf(TextShowState == OfferState.Ready ? readyText : "26115");
    }

    /// <summary>
    /// The number is used as an index into the row's lists, so these need an entry for each number
    /// that can be drawn.
    /// </summary>
    private static int DrawKind() => RandomHelper.RandomNumber(0, Tables.RankSoldierAttrTable.UnlockRankSoldierAttrDatas.Count);

    private void Describe()
    {
        txt_1.Text = StageTexts.Level(_row.Level) + TextOf(_row.Describe[randomvalue]);
        if (IsSurprise) return;

        var portrait = StagePictures.Portrait(Tables.RankSoldierAttrTable[_row.SoldierId[randomvalue]]);
        loader_1.Icon = portrait;
        foreach (var mate in _view.Nested("squad").Children.OfType<Picture>()) mate.Icon = portrait;
    }

    private void Free()
    {
        // The room is checked first, so a full board shows its tip even while the offer is
        // waiting.
        if (HasRoom() && _adRefreshTimeData.CurTime > 0) Take(DrawKind());
    }

    private void PlayAD()
    {
        TrackEvent.Event("Rank_GetFreeSoldier");
        if (!HasRoom()) return;

        var placement = _index == 2 ? "rank_getTwoSoldier" : "rank_getOneSoldier";
        TrackEvent.Event($"AdClick_{placement}");
        // randomvalue is read when the callback runs and not when the advert is asked for, so the
        // gift matches the soldier shown at that moment.
        if (_adRefreshTimeData.CurTime > 0) SDKGroup.Instance.ShowAd(placement, () => Take(randomvalue));
    }

    private bool HasRoom()
    {
        // The hero and the soldiers must fit together: with one of each, RoomLeft has to be at
        // least 2.
        if (StageHud.Present().RoomLeft >= _row.GetHero + _row.GetSoldier) return true;

        Windows.ShowTips(TextOf("10208"));
        return false;
    }

    private void Take(int kind)
    {
        // Both counters go down: CurTime 1 and MaxTime 3 become 0 and 2, which FreeTimeUpdate then
        // shows as Waiting. They are saved before the gift is sent.
        _adRefreshTimeData.CurTime--;
        _adRefreshTimeData.MaxTime--;
        Progress.SaveAdRefreshTimeData(_index);
        FreeTimeUpdate();
        _closeShop();
        StageHud.Present().SendGift(_row.SoldierId[kind], DeliverySeconds);
    }
}
