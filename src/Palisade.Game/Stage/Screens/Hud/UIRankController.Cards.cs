/*
 * Sells soldier cards in the stage HUD. GoldBuy and GemBuy take the price and open a pick of
 * face-down cards; a tap flips one, and the player then confirms it or pays once, by advert or
 * gems, for another flip. OpenCardNum, _openCardState and RankSoldierAttrData carry the pick from
 * step to step, and IsOpenAnyWindows holds back further buying until Confirm places the soldier.
 * Cells promised to gifts count as taken throughout.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// Buying a card, and the pick that follows: one flip, and one more for an advert or for gems.
public sealed partial class UIRankController
{
    private const int ReselectGems = 10;
    private const int PricePage = 2;
    private const string GoldMark = "<img src = 'ui://qdy64r8rqg6iciz'width ='34'height='34'/> ";
    private const string GemMark = "<img src = 'ui://qdy64r8rqg6icj0'width ='36'height='36'/>  ";

    /// <summary>
    /// MayBuy reads this flag and not the board, so IsCanBuy has to run after the number of free
    /// cells changes.
    /// </summary>
    private bool _isCanBuy;
    private int _giftsOnTheirWay;
    /// <summary>
    /// The flips made in this pick. It goes back to 0 only when a new pick opens, which limits the
    /// extra flip to one.
    /// </summary>
    private int _openCardState;
    private List<RankSoldierAttrData> rankSoldierAttrDatas = [];

    /// <summary>The next card bought for gold costs nothing.</summary>
    public bool FristFreeBuyCard { get; set; }

    /// <summary>The flips left in this pick.</summary>
    public int OpenCardNum { get; private set; }

    /// <summary>The soldier on the card that was flipped last.</summary>
    public RankSoldierAttrData? RankSoldierAttrData { get; private set; }

    /// <summary>
    /// Cards enrol themselves here through SetPerspective and stay enrolled for later picks.
    /// </summary>
    public List<IsOnclick> IsOnclickDelegate { get; } = [];

    public List<IsOnclick> IsSecondOnclickDelegate { get; } = [];

    /// <summary>The free cells that no gift has been promised.</summary>
    public int RoomLeft => Board.GetIdleNum() - _giftsOnTheirWay;

    private Button SoldierBuy_Gem => mainView.Button("SoldierBuy_Gem");
    private Button SoldierBuy_Gold => mainView.Button("SoldierBuy_Gold");
    private PageController BuyBtnState => SoldierBuy_Gold.Controller("state");
    private Label btn_GemText => SoldierBuy_Gem.Label("btn_GemText");
    private Label btn_GoldText => SoldierBuy_Gold.Label("btn_GoldText");
    private View BuyCardCom => mainView.Nested("BuyCardCom");
    private ListView SoldierCardList => BuyCardCom.List("SoldierCardList");
    private Button ConfirmBtn => BuyCardCom.Button("ConfirmBtn");
    private Button ReselectBtn => BuyCardCom.Button("ReselectBtn");
    private Button UseGemBtn => BuyCardCom.Button("UseGemBtn");
    private Widget[] PickButtons => [ConfirmBtn, ReselectBtn, UseGemBtn];
    private Widget[] PickRivals => [SoldierBuy_Gem, SoldierBuy_Gold, BaseBtn, FreeSoldierBtn];
    private Transition TransitionInit => mainView.Transition("Init");
    private Transition UIhide_1 => mainView.Transition("t7");
    private Transition SoldierCardShowOut => mainView.Transition("t0");
    private Transition SoldierCardShowIn => mainView.Transition("In");
    private Transition BtnShowIn => BuyCardCom.Transition("BtnShowIn");
    private Transition OkBtnIn => BuyCardCom.Transition("OkBtnIn");

    /// <summary>Places a free soldier after a delay, and keeps a cell for it until then.</summary>
    public void SendGift(string soldierId, float seconds)
    {
        // Counted before IsCanBuy runs, so the promised cell is already missing from RoomLeft:
        // with 3 free cells and one gift under way, 2 are left.
        _giftsOnTheirWay++;
        IsCanBuy();
        CountDown(seconds, () =>
        {
            // Given back before Purchase fills the cell and raises CanBuyCard, or a listener would
            // see that cell counted twice.
            _giftsOnTheirWay--;
            Progress.Purchase(soldierId, 0);
        });
    }

    private void IsCanBuy()
    {
        _isCanBuy = RoomLeft > 0;
        // On a full board the price labels keep their last text.
        if (!_isCanBuy) return;

        ShowGoldPrice();
        ShowGemPrice();
    }

    private void ShowGoldPrice()
    {
        BuyBtnState.Page = PricePage;
        btn_GoldText.Text = GoldMark + StringHelper.SetNum(Progress.GetRankSoldierPrice());
    }

    private void ShowGemPrice() => btn_GemText.Text = GemMark + StringHelper.SetNum(Progress.GetRankSoldierGemValue());

    private bool MayBuy()
    {
        if (IsOpenAnyWindows) return false;

        if (!_isCanBuy) Windows.ShowTips(TextOf("10208"));
        return _isCanBuy;
    }

    private void GoldBuy()
    {
        if (!MayBuy()) return;

        // Kept aside because the flag is cleared below, and a free card must not count as one
        // bought for gold.
        var isFree = FristFreeBuyCard;
        if (!isFree && !Wallet.UseCurr(PropEnum.Food, Progress.GetRankSoldierPrice()))
        {
            Windows.ShowTips(TextOf("25015"));
            return;
        }

        FristFreeBuyCard = false;
        OpenSoldierCard();
        ShowGoldPrice();
        if (!isFree) Progress.PurchaesTimes++;
    }

    private void GemBuy()
    {
        if (!MayBuy()) return;

        if (!Wallet.UseCurr(PropEnum.Gem, Progress.GetRankSoldierGemValue()))
        {
            ShopLinks.OpenGemShop(canOverlap: true);
            return;
        }

        // Counting first lets the event carry this purchase and the label show the next price. By
        // the formula the first card costs 20 gems, the second 21 and the third 24.
        TrackEvent.Event("Rank_DiamondCardTimes{0}".Fmt(++Progress.PurchaseTimesByGem));
        OpenSoldierCard();
        ShowGemPrice();
    }

    private void OpenSoldierCard()
    {
        EndLessonStep(TipType.TipClickBtn);
        IsOpenAnyWindows = true;
        Sounds.PlayEffect(SoundName.card);
        TransitionInit.Play();
        BuyCardCom.Visible = true;
        UIhide_1.Play(() => SoldierCardShowOut.Play());

        _openCardState = 0;
        rankSoldierAttrDatas = Global.RandomSortList(Tables.RankSoldierAttrTable.GetRandomSoldier());
        BtnShowIn.Rewind();
        // Four cards form two rows of two; six would form two rows of three.
        SoldierCardList.Columns = rankSoldierAttrDatas.Count == 4 ? 2 : 3;
        // The soldiers must be drawn by now, because RenderListItem looks them up by index.
        SoldierCardList.ItemCount = rankSoldierAttrDatas.Count;
        OpenCardNum = 1;
        // Confirm stays locked until a flip, since RankSoldierAttrData may still hold the soldier
        // of the pick before.
        SetTouchable(false, [.. PickButtons, .. PickRivals]);
    }

    private void RenderListItem(int index, Card card)
    {
        // RenderListItem can meet the same card again, and a second handler would spend two flips
        // on one tap.
        card.Tapped.Clear();
        card.OnTap(() => __clickCard(card));
        card.SetPerspective(this);
        card.Init(rankSoldierAttrDatas[index]);
    }

    private void __clickCard(Card card)
    {
        if (OpenCardNum <= 0)
        {
            Sounds.PlayEffect(SoundName.mistake);
            return;
        }

        Sounds.PlayEffect(SoundName.get_soldier);
        OpenCardNum--;
        // A pick of a single card has nothing left to flip, so a reselect would take the price and give nothing.
        var mayFlipAgain = _openCardState++ == 0 && rankSoldierAttrDatas.Count > 1;
        // The first flip finds _openCardState at 0 and unlocks all three buttons. After a reselect
        // it is 1, so only Confirm is unlocked.
        SetTouchable(true, mayFlipAgain ? PickButtons : [ConfirmBtn]);
        (mayFlipAgain ? BtnShowIn : OkBtnIn).Play();
        // Turned before the reactions run: IsOnclick skips an open card, so only the closed ones
        // make way.
        card.Turn();
        RankSoldierAttrData = card.RankSoldierAttrData;
        IsOnclickDelegate.ForEach(react => react());
    }

    private void AdReselect()
    {
        ClickSound();
        // The flip is granted in the callback, not when the advert is asked for.
        SDKGroup.Instance.ShowAd("rank_reselectCard", () =>
        {
            TrackEvent.Event("Rank_AdReselect");
            AllowAnotherFlip();
        });
    }

    private void DiamondReselect()
    {
        if (!Wallet.UseCurr(PropEnum.Gem, ReselectGems))
        {
            ShopLinks.OpenGemShop(canOverlap: false);
            return;
        }

        ClickSound();
        AllowAnotherFlip();
        TrackEvent.Event("Rank_DiamondReselect");
    }

    private void AllowAnotherFlip()
    {
        // Greys the card that is already open. The next flip overwrites RankSoldierAttrData, so
        // that soldier is given up.
        IsSecondOnclickDelegate.ForEach(react => react());
        OpenCardNum = 1;
        BtnShowIn.PlayBackwards();
        SetTouchable(false, PickButtons);
    }

    private void Confirm()
    {
        if (RankSoldierAttrData is not { } soldier) return;

        ClickSound();
        UIhide_1.PlayBackwards();
        SetTouchable(false, PickButtons);
        // The buying buttons stay locked until this transition ends, although IsOpenAnyWindows is
        // cleared at once.
        SoldierCardShowIn.Play(() =>
        {
            BuyCardCom.Visible = false;
            SetTouchable(true, PickRivals);
        });

        IsOpenAnyWindows = false;
        // The price was taken when the pick opened, so this only places the soldier flipped last.
        Progress.Purchase(soldier.Id, soldier.Level);
        Sounds.PlayEffect(SoundName.soldier_map);
        ContinueTutorial();
    }
}
