/*
 * Offers the gold and slaves earned while the player was away, and pays them one, two or three
 * times over. DataInit copies the amounts from Roster into the two fields and shows them; the
 * three ways of collecting all end in Collect, which pays from those fields, clears them and
 * Roster, and hides the panel. The amounts must therefore be loaded before anything is collected,
 * which Show does.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Pays what the camp earned while the player was away: once, twice for an advert, or three times for gems.</summary>
public sealed class UIOffLineController : PanelBehavior
{
    private const int TriplePrice = 5;
    private const float EntranceDelay = 0.4f;
    private const float LockSeconds = 1.5f;

    /// <summary>
    /// What the panel shows and Collect pays; Roster's own figures may have moved on until DataInit
    /// copies them again.
    /// </summary>
    private BigInteger offLineEarnings;
    private int slaveNum;

    public static UIOffLineController? Instance => Host.Current.Find<UIOffLineController>();

    private Button btn_AD => field ??= mainView.Button("btn_AD");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private Transition clear => field ??= mainView.Transition("t1");
    private Transition start => field ??= mainView.Transition("t0");

    public override void Show()
    {
        base.Show();
        TrackEvent.Event("Open_OfflineRevenue");
        DataInit();
        SetTouchable(false, btn_AD, btn_Close);
        clear.Play();
        // The delays add up: the entrance starts after 0.4 seconds and the two buttons answer 1.5
        // seconds later, 1.9 after the panel is shown.
        this.DelayToDo(EntranceDelay, () =>
        {
            start.Play();
            this.DelayToDo(LockSeconds, () => SetTouchable(true, btn_AD, btn_Close));
        });
        SDKGroup.Instance.openAdPointCount++;
    }

    /// <summary>Shows what is due, which grows if the player leaves again while the panel is up.</summary>
    public void DataInit()
    {
        (offLineEarnings, slaveNum) = (Roster.offlineEarnings, Roster.OffLineSlaveNum);
        mainView.Label("rewardData.txt_Num").Text = "+" + StringHelper.SetNum(offLineEarnings);
        mainView.Label("rewardData_2.SlaveValueText").Text = $"+{slaveNum}";
        mainView.Label("OffLineTimeText").Text = TimeHelper.SencondToHoursAll(Roster.OfflineTime);
    }

    public void Close()
    {
        ClickSound();
        Collect(times: 1);
    }

    public void ClickAD()
    {
        TrackEvent.Event("AdClick_offline_revenue");
        ClickSound();
        // The double payment waits in the callback, so it pays the amounts held when that runs,
        // not those at the tap.
        SDKGroup.Instance.ShowAd("offline_revenue", () => Collect(times: 2));
    }

    public void ClickBuy()
    {
        TrackEvent.Event("Buy_OfflineRevenue");
        ClickSound();
        // The gems are taken before anything is paid out. If that fails, the earnings stay due and
        // the gem shop opens instead.
        if (Wallet.UseCurr(PropEnum.Gem, TriplePrice)) Collect(times: 3);
        else ClickDiamond();
    }

    public void ClickDiamond() => ShopLinks.OpenGemShop(canOverlap: false);

    public void ClickGold() => ShopLinks.OpenGoldShop();

    public void ClickDrug() => ShopLinks.OpenPotionShop();

    protected override void AddEvent()
    {
        btn_AD.OnTap(ClickAD);
        btn_Close.OnTap(Close);
        mainView.OnTap("btn_Buy", ClickBuy);
    }

    protected override void OnCreated() => Host.Current.Set(this);

    private void Collect(int times)
    {
        Wallet.AddSlaveNum(slaveNum * times);
        Wallet.AddGold(offLineEarnings * times, isUpdate: false);
        // Clears the stored and the shown amounts together, so a second call, such as an advert's
        // callback after the panel was closed, pays nothing more.
        Roster.offlineEarnings = offLineEarnings = 0;
        Roster.OffLineSlaveNum = slaveNum = 0;
        Hide();
        Hud.Present().GoldFlyShow();
    }
}
