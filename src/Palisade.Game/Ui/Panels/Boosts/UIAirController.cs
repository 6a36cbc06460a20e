/*
 * Draws one of three rewards and hands it over after an advert or a payment in gems. MakeOffer
 * draws the type, fills in the texts and locks the buttons, and Show unlocks them when the
 * entrance animation ends. Both ways of paying lead to Take, which grants the reward, runs onHide
 * and hides the panel; a frame later PresentReward shows what was won. The field behind type ties
 * these steps together, so it must not be drawn again between the offer and the presentation.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The supply balloon's offer: soldiers, gold or gems, drawn at each opening and taken by watching an advert.</summary>
public sealed class UIAirController : PanelBehavior
{
    private const int Gems = 10;
    private const int GemPrice = 5;
    private const int MostGemDraws = 3;
    private const float EntranceDelay = 0.2f;

    private readonly Stored<int> _getGemNums = StoredKey.HiddenInt("GetGemNums");
    private SceneObject? _star;
    private bool _isHide;

    public AirType type { get; private set; }

    /// <summary>
    /// Setting true also hides the panel; setting false only clears the flag and shows nothing.
    /// </summary>
    public bool IsHide
    {
        get => _isHide;
        set
        {
            _isHide = value;
            if (value) Hide();
        }
    }

    private CurrencyHeader Header => field ??= new CurrencyHeader(mainView);
    private Button btn_AD => field ??= mainView.Button("btn_AD");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private Shape _holder => field ??= mainView.Shape("holder");

    /// <summary>
    /// The weights stand in the order of AirType. With 0 to 2 gem draws stored, gems have 10 parts
    /// in 100; from the third draw on they have none and gold rises from 30 to 40.
    /// </summary>
    private int[] _weights => _getGemNums.Value < MostGemDraws ? [60, 30, 10] : [60, 40, 0];

    /// <summary>
    /// Two lookups: the row of the player's unlock level names a second row in Paradrop, and that
    /// one is the soldier on offer.
    /// </summary>
    private static SoldierAttributeData Paratrooper =>
        Tables.SoldierAttributeTable[Tables.SoldierAttributeTable.OfLevel(Player.UnlockLevel).Paradrop];

    private string EventSuffix => type switch { AirType.TenGems => "Gems", AirType.TenMinutes => "Gold", _ => "FreeSoldier" };

    public override void Show()
    {
        base.Show();
        ScreenLayout.FitHeader(mainView);
        _star?.SetActive(false);
        _isHide = false;
        TrackEvent.Event("Open_airdrop_bonus");
        mainView.Play("t0");
        mainView.Play("t2");
        MakeOffer();
        // The buttons, locked by MakeOffer, open only when "t1" has ended, so a tap during the
        // entrance cannot take the reward.
        this.DelayToDo(EntranceDelay, () => mainView.Play("t1", completed: () =>
        {
            SetButtons(touchable: true);
            _star?.SetActive(true);
        }));
        SDKGroup.Instance.openAdPointCount++;
    }

    /// <summary>
    /// The optional argument lets the method serve as the currency handler and also be called
    /// directly.
    /// </summary>
    public void ResouceRefresh(CustomEventArgs? args = null) => Header.Refresh();

    public AirType GetRandomReward()
    {
        var drawn = (AirType)WeightedDraw.Pick(_weights);
        // The draw itself is counted, whether or not the player goes on to take the gems.
        if (drawn == AirType.TenGems) _getGemNums.Value++;
        return drawn;
    }

    /// <summary>Ten minutes of income, and ten more for each soldier level above 15.</summary>
    public BigInteger CountTenGold() => Player.CountTenGold(600 * Math.Max(1, Player.UnlockLevel - 14));

    public void ClickAD()
    {
        TrackEvent.Event($"AdClick_airdrop_bonus_{EventSuffix}");
        TrackEvent.Event("AdClick_airdrop_bonus");
        // Locked so that a second tap cannot ask for another advert while one is under way. Both
        // of the other callbacks unlock it; after a success onHide locks all the buttons instead.
        btn_AD.Touchable = false;
        ClickSound();
        SDKGroup.Instance.ShowAd("airdrop_bonus", Take, Unlock, Unlock);

        void Unlock() => btn_AD.Touchable = true;
    }

    public void ClickBuy()
    {
        TrackEvent.Event("Buy_UAVSupport");
        ClickSound();
        if (Wallet.UseCurr(PropEnum.Gem, GemPrice)) Take();
        else Windows.ShowTips(TextOf("10226"));
    }

    public void ClickClose()
    {
        ClickSound();
        Hide();
    }

    public void ClickDiamond() => ShopLinks.OpenGemShop(canOverlap: true);

    public void ClickGold() => ShopLinks.OpenGoldShop();

    public void ClickDrug() => ShopLinks.OpenPotionShop();

    /// <summary>
    /// Grants by the type drawn earlier. The gold grows with the unlock level: at level 15 or below
    /// it is 600 seconds of income, at level 20 it is 600 * 6 = 3600.
    /// </summary>
    public void GetReward()
    {
        if (type == AirType.TenGems) Wallet.Gem += Gems;
        else if (type == AirType.TenMinutes) Wallet.AddGold(CountTenGold(), isUpdate: true);
        else Roster.UnlockLevelPurchaseSoldier(1);
    }

    public void onHide()
    {
        Hud.Present().IsWait = false;
        SetButtons(touchable: false);
        if (!Tutorial.isOpenAir) UIGuidelines.Instance?.handTipOver(TipType.TipFireSpeed);
        // PresentReward waits a frame, so that Take can hide this panel before the next window
        // opens.
        this.DelayToDo(DELAY.WaitForNextFrame, PresentReward);
    }

    protected override void GetAllChildCom()
    {
        UiObjectHelper.SetTextWithLanguage(btn_AD.Child("txt_Free"), "10032");
        mainView.Child("panel_Bg1").Alpha = PatternAlpha;
        _star = Instantiate("Ui_star");
        // The effect is handed to the holder and then switched off, to stay dark until Show's
        // entrance has ended.
        _holder.Holder = new SceneObjectHolder(_star);
        _star.SetActive(false);
    }

    protected override void AddEvent()
    {
        CurrencyHeader.OnChange(ResouceRefresh);
        btn_Close.OnTap(ClickClose);
        btn_AD.OnTap(ClickAD);
    }

    protected override void OnCreated() => MakeOffer();

    private void MakeOffer()
    {
        ResouceRefresh();
        // The type must be drawn before the lines below, since the event name, the label's
        // visibility, the icon and the text all depend on it.
        type = GetRandomReward();
        TrackEvent.Event($"Open_airdrop_bonus_{EventSuffix}");

        var soldier = Paratrooper;
        // The label is filled in for every offer but seen only when the offer is a soldier.
        var soldier_Lv = mainView.Nested("soldier_Lv");
        soldier_Lv.Visible = type == AirType.FreeSoldier;
        soldier_Lv.Child("txt_Lv").Text = soldier.Level.IntToString();
        soldier_Lv.Child("txt_Name").Text = TextOf(soldier.NameKey);
        (mainView.Child("loader_Box").Icon, mainView.Child("txt_GoldenBox").Text) = type switch
        {
            AirType.TenGems => (UIAirRewardShow.GemsIcon, TextOf("10037")),
            AirType.TenMinutes => (UIAirRewardShow.GoldIcon, TextOf("10036").Fmt("\n" + StringHelper.SetNum(CountTenGold()))),
            _ => ("UI/" + soldier.IconColor, TextOf("10035")),
        };
        // Leaves the offer locked; Show's entrance opens it.
        SetButtons(touchable: false);
    }

    /// <summary>
    /// The order matters: the reward is granted first, then onHide locks the buttons and queues the
    /// presentation, and Hide closes the panel last.
    /// </summary>
    private void Take()
    {
        Sounds.PlayEffect(SoundName.GainProp_Other);
        GetReward();
        onHide();
        Hide();
    }

    private void PresentReward()
    {
        // A soldier gets a panel of his own, with the same row that the offer showed; gold and
        // gems share the pop-up below.
        if (type == AirType.FreeSoldier)
        {
            OpenPanel<UISoldierNew>(WindowService.DEFINE_SOLDIERGET, canOverlap: true, panel =>
            {
                panel.DataInit(Paratrooper);
                panel.ChangeLanguage(1);
            });
            return;
        }

        Windows.ShowWindow<UIAirRewardShow>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_BuyTip, WindowAnimationType.Effect,
            canOverlap: true, popUp => popUp.AirDropShowInit(type, CountTenGold()));
    }

    /// <summary>
    /// The header's diamond button is locked along with the panel's own, so the gem shop cannot be
    /// opened from it during the entrance.
    /// </summary>
    private void SetButtons(bool touchable) => SetTouchable(touchable, Header.btn_Diamond, btn_AD, btn_Close);
}
