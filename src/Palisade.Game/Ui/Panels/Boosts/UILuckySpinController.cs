/*
 * Handles the wheel panel's opening, its buttons and the count of free spins, and leaves the spin
 * itself to Rot. ClickAD spends a free spin once the advert succeeds and ClickBuy spends gems;
 * both then call Rot. A one-second clock calls OnIncrese, which keeps the advert button's text and
 * state up to date while the panel is open. After a spin the buttons come back through Unlock, and
 * after a jackpot ClickConfirm puts the wheel's view in order again.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The lucky wheel. Each spin adds to a pond of gems, multiplies it, or pays it out.</summary>
public sealed partial class UILuckySpinController : PanelBehavior
{
    private const float EntranceDelay = 0.2f;

    private int price = 10;

    public static UILuckySpinController? Instance => Host.Current.Find<UILuckySpinController>();

    private CurrencyHeader Header => field ??= new CurrencyHeader(mainView);
    private Button btn_AD => field ??= mainView.Button("buttons.btn_AD");
    private Button btn_Buy => field ??= mainView.Button("buttons.btn_Buy");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private View spin_Reward => field ??= mainView.Nested("spin_Reward");
    /// <summary>
    /// Built once, at first use in GetAllChildCom. ClickClose pauses it and Show resumes it, so
    /// reopening does not add a second clock.
    /// </summary>
    private Clock clock => field ??= CountUp(1, OnIncrese);

    public override void Show()
    {
        base.Show();
        ScreenLayout.FitHeader(mainView);
        clock.Resume();
        TrackEvent.Event("Open_lucky_spin");
        ResouceRefresh();
        mainView.Play("t11");
        this.DelayToDo(EntranceDelay, () => mainView.Play("t10", completed: () => mainView.Play("t9")));
        mainView.Child("panel_Bg1").Alpha = PatternAlpha;
        spin_Reward.Visible = false;
        // The wheel always opens on the first sector, with the angle and the remembered sector in
        // step.
        TurnToStart();
        GemNumsText.Text = _gemNums.Value.IntToString();
        OnIncrese();
        mainView.Play("t0");
        SDKGroup.Instance.openAdPointCount++;
    }

    public void ResouceRefresh(CustomEventArgs? args = null) => Header.Refresh();

    public void OnIncrese()
    {
        // Read first: it is what gives a new player the free spins.
        var waited = TimeHelper.Span(TimeHelper.ClientNowSeconds() - Player.LastRotaryTableTime);
        // The waiting time is written only when no spins are left; otherwise OnBtnAD fills the
        // same text with the count.
        if (Player.RotaryTableNumber <= 0) btn_AD.Child("DataText").Text = TimeHelper.SencondToEightHours(waited);
        OnBtnAD();
    }

    public void OnBtnAD()
    {
        // During a spin the button ignores taps but keeps its colour; it is grey only when no
        // spins are left.
        var spins = Player.RotaryTableNumber;
        (btn_AD.Grayed, btn_AD.Touchable) = (spins <= 0, spins > 0 && !isRunning);
        if (spins > 0) btn_AD.Child("DataText").Text = $"{TextOf("10029")} [color=#FF5416]({spins}/3)[/color]";
    }

    public void ClickAD()
    {
        if (Player.RotaryTableNumber <= 0) return;

        TrackEvent.Event("AdClick_lucky_spin");
        SDKGroup.Instance.ShowAd("lucky_spin", () =>
        {
            // Checked again because the count may have changed while the advert ran; it must not
            // fall below zero.
            if (Player.RotaryTableNumber > 0) Player.RotaryTableNumber--;
            // Comes before Rot, which locks the button again once the new count is on it.
            OnIncrese();
            Rot();
        });
    }

    public void ClickBuy()
    {
        // A tap during a spin must not cost gems, since Rot would return without spinning.
        if (isRunning) return;

        TrackEvent.Event("Buy_lucky_spin");
        ClickSound();
        Player.gemRotaryTableNumber++;
        if (Wallet.UseCurr(PropEnum.Gem, price)) Rot();
        else Windows.ShowTips(TextOf("10226"));
    }

    public void ClickConfirm()
    {
        ClickSound();
        // JackPot has already reset the pond, but the wheel's label still shows the old sum until
        // this line.
        GemNumsText.Text = _gemNums.Value.IntToString();
        PlacePond();
        spin_Reward.Play("t1");
        spin_Reward.Visible = false;
        // The buttons are opened once more when the wheel's view has finished returning.
        mainView.Play("t9", completed: Unlock);
    }

    public void ClickClose()
    {
        ClickSound();
        clock.Pause();
        Hide();
    }

    public void ClickDiamond() => ShopLinks.OpenGemShop(canOverlap: true);

    public void ClickGold() => ShopLinks.OpenGoldShop();

    public void ClickDrug() => ShopLinks.OpenPotionShop();

    /// <summary>Halves the price of the day's first twenty spins.</summary>
    public void OnBuy()
    {
        // Counts 0 to 19 give a price of 5, and 20 and above give 10. ClickBuy charges whatever
        // was set here last.
        price = Player.gemRotaryTableNumber < 20 ? 5 : 10;
        btn_Buy.Child("txt_Price").Text = price.IntToString();
    }

    public BigInteger GetEarnings() => ShopOffers.GoldOf(Tables.DiamondShopTable["902001"]);

    protected override void GetAllChildCom()
    {
        // This first use of the property also starts the clock.
        clock.SetIsIgnoreRunEnd(true);
        PlacePond();
    }

    protected override void AddEvent()
    {
        spin_Reward.OnTap("btn_Confirm", ClickConfirm);
        btn_Close.OnTap(ClickClose);
        btn_AD.OnTap(ClickAD);
        btn_Buy.OnTap(ClickBuy);
        Header.OnTap(ClickGold, ClickDiamond, ClickDrug);
    }

    protected override void OnCreated()
    {
        Host.Set(this);
        CurrencyHeader.OnChange(ResouceRefresh);
        Hud.Present().FirstShowFreeLucky = false;
    }

    // The end of an earlier result may come when the next spin has already begun.
    private void Unlock()
    {
        // Tells the two cases apart by isRunning: at rest the buttons open, during a spin they
        // stay locked.
        SetTouchable(!isRunning, btn_Buy, btn_Close);
        OnBtnAD();
    }
}
