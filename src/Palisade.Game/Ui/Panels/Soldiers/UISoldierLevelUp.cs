/*
 * Offers a higher-level soldier in place of the one being bought. DataInit stores the pair, fills
 * both sides and holds the buttons for LockSeconds. ClickAD reaches Grant through the advert's
 * callback and ClickBuy by spending gems; Grant places the upgraded order and redraws the buttons
 * but leaves the panel open. ClickClose buys the plain soldier with gold and hides the panel.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Interrupts a purchase to offer a better soldier for an advert. Closing it completes the plain purchase.</summary>
public sealed class UISoldierLevelUp : PanelBehavior
{
    private const float LockSeconds = 1.5f;
    private const int GemPrice = 5;

    private SoldierAttributeData? buyData;
    private SoldierAttributeData? nextData;

    private Button btn_AD => field ??= mainView.Button("btn_AD");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private Transition bgMove => field ??= mainView.Transition("t0");

    public void DataInit(SoldierAttributeData data, SoldierAttributeData nextData)
    {
        // Stopped first so that the background starts afresh if an earlier run is still going.
        bgMove.Stop();
        bgMove.Play();
        (buyData, this.nextData) = (data, nextData);
        ShowButtons(isGranted: false);
        // Both buttons ignore taps until the delay below ends, 1.5 seconds later, so a quick
        // second tap can't close the offer or start the advert.
        SetTouchable(false, btn_Close, btn_AD);

        Describe(data, "loader_Soldier", "txt_Lv", "txt_Name1");
        Describe(nextData, "loader_NextSoldier", "txt_NextLv", "txt_Name2");
        mainView.Label("txt_EarningsBuff").Text = Gain(data.IncomeText, nextData.IncomeText);
        mainView.Label("txt_AttackBuff").Text = Gain(data.AttackText, nextData.AttackText);

        mainView.Play("t4", () => mainView.Play("t3"));
        this.DelayToDo(LockSeconds, () => SetTouchable(true, btn_Close, btn_AD));
    }

    public override void Show()
    {
        base.Show();
        TrackEvent.Event("Open_SoldierUpgrade");
        mainView.Picture("panel_Bg1").Alpha = PatternAlpha;
        EndSoldierDrag();
        SDKGroup.Instance.openAdPointCount++;
    }

    public override void OnHideComplete()
    {
        base.OnHideComplete();
        bgMove.Stop();
    }

    public void ClickAD()
    {
        TrackEvent.Event("AdClick_free_to_upgrade");
        ClickSound();
        SDKGroup.Instance.ShowAd("free_to_upgrade", Grant);
    }

    public void ClickBuy()
    {
        TrackEvent.Event("Buy_SoldierUpgrade");
        ClickSound();
        // Grants only if UseCurr returns true; on false the offer stays as it is.
        if (Wallet.UseCurr(PropEnum.Gem, GemPrice)) Grant();
    }

    public void ClickClose()
    {
        ClickSound();
        if (buyData is not null) Roster.Purchase(buyData.Id, PurchaseType.Gold);
        Hide();
    }

    public void ClickBattery() => ShopLinks.OpenMeatShop(canOverlap: true);

    public void ClickDiamond() => ShopLinks.OpenGemShop(canOverlap: true);

    protected override void AddEvent()
    {
        btn_Close.OnTap(ClickClose);
        btn_AD.OnTap(ClickAD);
    }

    private const string GainArrow = "<img src='frames/arrow' width='34' height='30'/>";

    /// <summary>
    /// Values 10 and 20 become 10, the arrow picture and a green 20. The result is markup, so the
    /// label that shows it must render markup.
    /// </summary>
    private static string Gain(string before, string after) => $"{before} {GainArrow} [color=#228741]{after}[/color]";

    private void Describe(SoldierAttributeData soldier, string picture, string level, string name)
    {
        mainView.Picture(picture).Icon = soldier.Portrait;
        mainView.Label(level).Text = $"{soldier.Level}";
        mainView.Label(name).Text = TextOf(soldier.NameKey);
    }

    private void Grant()
    {
        if (buyData is null || nextData is null) return;

        // A step from level 3 to level 5 gives 2. With no idle place the order waits in
        // soldierQueue2 as text, the bought id and the levels joined by an asterisk, so whatever
        // reads that queue must split it the same way.
        var levels = nextData.Level - buyData.Level;
        if (Player.GetIdleIndex() == -1) Player.soldierQueue2 = [.. Player.soldierQueue2, "{0}*{1}".Fmt(buyData.Id, levels)];
        else Roster.LevelUpPurchase(buyData.Id, levels);

        this.PlayEffectIn(mainView.Shape("partical"), "fx_synthesis_sd");
        mainView.Play("t1");
        ShowButtons(isGranted: true);
    }

    /// <summary>Once the upgrade is granted, the close button grows into the place of the advert button.</summary>
    private void ShowButtons(bool isGranted)
    {
        btn_AD.Visible = !isGranted;
        btn_Close.Child("n45").Visible = !isGranted;
        btn_Close.Child("close_txt").Text = TextOf(isGranted ? "10228" : "10015");
        // Ends a resize still running from the last state, which would otherwise pull against the
        // new one.
        btn_Close.KillTweens();
        btn_Close.TweenScale(isGranted ? 2 : 1, isGranted ? 0.3f : 1f);
    }
}
