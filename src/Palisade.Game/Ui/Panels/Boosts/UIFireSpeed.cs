/*
 * Shows the time left on the attack rate buff and adds to it, after an advert or once for free.
 * Show starts a one-second clock on DataInit, which redraws the time and decides whether the
 * advert button is open. ClickAD goes either straight to UseForFree or through ShowAd to Celebrate
 * and, after the animations, to Grant. OfferAdvert sets the button's look from the fullness it is
 * given and from _isAdvertPending, which keeps the clock from unlocking the button while an advert
 * or its animation is still running.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Sells time on the soldiers' double speed for adverts. The tutorial gives the first helping free.</summary>
public sealed class UIFireSpeed : PanelBehavior
{
    private const int MostSeconds = 1200;
    /// <summary>
    /// The button closes 100 seconds short of the full bar.
    /// </summary>
    private const int FullFromSeconds = 1100;
    private const int FreeUseSeconds = 180;
    private const int GemPrice = 5;
    private const float EntranceDelay = 0.2f;

    private Clock? _clock;

    /// <summary>From the tap on the advert button until its grant or its failure.</summary>
    private bool _isAdvertPending;

    public static UIFireSpeed? Instance => Host.Current.Find<UIFireSpeed>();

    private static BufferService Buffs => BufferService.sharedInstance;

    private CurrencyHeader Header => field ??= new CurrencyHeader(mainView, gold: "data_Gold");
    private Button btn_AD => field ??= mainView.Button("btn_AD");
    private ProgressBar pb_Power => field ??= mainView.Bar("pb_Power");
    private Label txt_Time => field ??= mainView.Label("txt_Time");
    private Transition bgMove => field ??= mainView.Transition("t0");
    private Transition start => field ??= mainView.Transition("t1");
    private Transition clear => field ??= mainView.Transition("t2");
    private Transition _changeBig => field ??= mainView.Transition("t3");
    private Transition _fillChange => field ??= pb_Power.Transition("t0");

    public override void Show()
    {
        base.Show();
        ScreenLayout.FitHeader(mainView);
        TrackEvent.Event("Open_FireBuff");
        ResouceRefresh();
        clear.Play();
        bgMove.Play();
        this.DelayToDo(EntranceDelay, () => start.Play(PointAtFreeUse));
        OfferAdvert(isFull: false);
        // The clock of an earlier showing is stopped first, or reopening could leave two of them
        // calling DataInit.
        Cancel(_clock);
        _clock = CountUp(1, DataInit);
        _clock.SetIsIgnoreRunEnd(true);
        DataInit();
        SDKGroup.Instance.openAdPointCount++;
    }

    public void ResouceRefresh(CustomEventArgs? args = null) => Header.Refresh();

    public void DataInit()
    {
        // The advert mark is hidden while the free use is still to be had.
        ShowAdMark(!Tutorial.isHaveFreeBuff);
        if (Buffs.GetAttackRate() is not { } buff)
        {
            pb_Power.Value = 0;
            txt_Time.Text = "00:00:00";
            OfferAdvert(isFull: false);
            return;
        }

        txt_Time.Text = TimeHelper.SencondToHoursAll(buff.LeftTime);
        // Fullness is judged when the bar arrives, from the bar's own value. With 1150 seconds
        // left it comes to rest at 1150, which is at least 1100, and the button turns grey; at
        // 1099 it opens again.
        pb_Power.TweenValue(buff.LeftTime, 0.5f).OnComplete(() => OfferAdvert(isFull: pb_Power.Value >= FullFromSeconds));
    }

    public void ClickAD()
    {
        TrackEvent.Event("AdClick_firepower");
        ClickSound();
        // Must be read before the next line clears the flag. The free use needs the guide's window
        // on screen as well as the flag.
        var isFree = Tutorial.isHaveFreeBuff && Windows.IsVisibleWindow<UIGuidelines>();
        Tutorial.isHaveFreeBuff = false;
        btn_AD.Touchable = false;
        if (isFree)
        {
            UseForFree();
            return;
        }

        _isAdvertPending = true;
        // Success leads to Celebrate and leaves the advert pending until Grant; both other
        // callbacks end the wait and open the button.
        SDKGroup.Instance.ShowAd("firepower", Celebrate, GiveUp, GiveUp);

        void GiveUp() => (_isAdvertPending, btn_AD.Touchable) = (false, true);
    }

    public void ClickBuy()
    {
        TrackEvent.Event("Buy_FireBuff");
        if (Wallet.Gem > GemPrice && Wallet.UseCurr(PropEnum.Gem, GemPrice)) Buffs.Add(BufferService.AttackRate);
    }

    public void ClickClose()
    {
        // The grant normally comes a second after this animation ends. Closing while it plays
        // calls Grant here, so the buff is added before the panel goes away.
        if (_changeBig.IsPlaying)
        {
            _changeBig.Finish();
            Grant();
        }

        _fillChange.Finish();
        Cancel(_clock);
        ClickSound();
        Hide();
    }

    public void ClickDiamond() => ShopLinks.OpenGemShop(canOverlap: true);

    public void ClickGold() => ShopLinks.OpenGoldShop();

    public void ClickDrug() => ShopLinks.OpenPotionShop();

    protected override void GetAllChildCom()
    {
        UiObjectHelper.SetTextWithLanguage(btn_AD.Child("txt_Free"), "10032");
        mainView.Child("panel_Bg1").Alpha = PatternAlpha;
        (pb_Power.Max, pb_Power.Value) = (MostSeconds, 0);
    }

    protected override void AddEvent()
    {
        CurrencyHeader.OnChange(ResouceRefresh);
        Header.OnTap(ClickGold, ClickDiamond, ClickDrug);
        mainView.OnTap("btn_Close", ClickClose);
        btn_AD.OnTap(ClickAD);
    }

    protected override void OnCreated() => Host.Set(this);

    private void PointAtFreeUse()
    {
        // The hand appears only while the free use is unspent and isFirstDefensive holds.
        if (Tutorial is not { isHaveFreeBuff: true, isFirstDefensive: true }) return;

        // The hand blocks everything else, so it must not point at a button that has left or lies under the store.
        if (UiRoot.Current.TapPointOf(btn_AD) is not null) UIGuidelines.Open().handTip(TipType.TipClickBtn, btn_AD);
    }

    /// <summary>
    /// No advert is pending on this path, so the button that ClickAD locked is offered again by the
    /// next Show. The bar is set to 180 only for display; the time itself comes from Buffs.Add.
    /// </summary>
    private void UseForFree()
    {
        pb_Power.Value = FreeUseSeconds;
        Buffs.Add(BufferService.AttackRate);
        UIGuidelines.Instance.Present().handTipOver(TipType.TipClickBtn);
        Cancel(_clock);
        Hide();
    }

    /// <summary>
    /// Two waits in a row: the growing animation runs to its end, then the fill starts and Grant
    /// follows one second later.
    /// </summary>
    private void Celebrate() => _changeBig.Play(() =>
    {
        _fillChange.Play();
        CountDown(1, Grant);
    });

    private void Grant()
    {
        Buffs.Add(BufferService.AttackRate);
        // Cleared before OfferAdvert below, which would otherwise keep the button locked.
        _isAdvertPending = false;
        var buff = Buffs.GetAttackRate();
        // Time above the limit is cut off before the save: 1500 seconds become 1200 and turn the
        // button grey, while 700 stay as they are and leave it open. If there is no buff, nothing
        // is cut and the advert is offered.
        buff?.LeftTime = Math.Min(buff.LeftTime, MostSeconds);
        Buffs.Save();

        // A bar still on its way to the time before the grant would unlock the button on arrival.
        pb_Power.KillTweens();
        OfferAdvert(isFull: buff?.LeftTime == MostSeconds);
    }

    /// <summary>Without its mark the button's title moves to the middle, where it does not look pushed aside.</summary>
    private void ShowAdMark(bool shown)
    {
        btn_AD.Child("n9").Visible = shown;
        var title = btn_AD.Child("txt_Free");
        // The offset is the way from the title's centre to the button's: with a width of 200 and a
        // centre at 60 it is 100 - 60 = 40.
        title.Offset = shown ? Vector2.Zero : new Vector2(btn_AD.Width / 2 - title.Center.X, 0);
    }

    /// <summary>
    /// Grey means full; a pending advert also blocks taps but leaves the colour alone.
    /// </summary>
    private void OfferAdvert(bool isFull) => (btn_AD.Grayed, btn_AD.Touchable) = (isFull, !isFull && !_isAdvertPending);
}
