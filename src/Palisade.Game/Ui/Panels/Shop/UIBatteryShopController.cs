/*
 * Keeps one amount of meat, currentNum, and turns it into texts, a price check and a trade. The
 * amount buttons and the text field end in the CurrentNum setter, which has DataInit redraw the
 * panel when the amount changes. ClickChange checks the gold, locks the trade and close buttons,
 * plays the flight of the pieces and only then lets Wallet make the exchange. Changes of currency
 * arrive through ResouceRefresh, which leaves the amount alone.
 */
using System.Globalization;
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Trades gold for meat at a fixed rate.</summary>
public sealed class UIBatteryShopController : PanelBehavior
{
    /// <summary>
    /// Feeds only the two texts in DataInit, where an amount of 3 shows as 30000. The price check
    /// and the trade use Wallet's own conversion, so the two rates have to agree.
    /// </summary>
    private const int ratio = 10000;
    private const int FlyingPieces = 4;

    private static readonly Vector2 LandingOffset = new(20, 30);

    private BigInteger currentNum;

    public static UIBatteryShopController? Instance => Host.Current.Find<UIBatteryShopController>();

    public BigInteger CurrentNum
    {
        get => currentNum;
        set
        {
            // An unchanged amount stops here, which also ends the round should writing txt_Num in
            // DataInit call TxtChange with the same number.
            if (value == currentNum) return;

            currentNum = value;
            DataInit();
        }
    }

    private CurrencyHeader Header => field ??= new CurrencyHeader(mainView, gold: "data_Food", potions: "btn_Battery");
    private Button btn_Close => field ??= mainView.Button("btn_Close");
    private Button btn_Change => field ??= mainView.Button("btn_Change");
    private Button btn_Min => field ??= mainView.Button("btn_Min");
    private Button btn_Max => field ??= mainView.Button("btn_Max");
    private Label txt_Title1 => field ??= mainView.Label("txt_Title1");
    private TextInput txt_Num => field ??= mainView.Get<TextInput>("txt_Num");
    private Label txt_GetNum => field ??= mainView.Label("txt_GetNum");
    private Transition bgMove => field ??= mainView.Transition("t0");
    private Transition buy => field ??= mainView.Transition("t1");

    public override void Show()
    {
        base.Show();
        bgMove.Play();
    }

    public void DataInit()
    {
        // A change of the amount must not open the way to a second trade while the first is in the air.
        SetTouchable(!buy.IsPlaying, btn_Change, btn_Close);
        Header.Refresh();
        Header.btn_Diamond.Label("txt_Num").Text = Wallet.Gem.ToString(CultureInfo.InvariantCulture);
        txt_Title1.Text = StringHelper.Fmt("（ {0}      =  1      )", ratio);
        txt_Num.Text = StringHelper.SetNum(currentNum);
        txt_GetNum.Text = StringHelper.SetNum(currentNum * ratio);
        ShowAffordable();
    }

    /// <summary>
    /// Leaves txt_Num as it stands, so a change of currency does not overwrite what the player is
    /// typing.
    /// </summary>
    public void ResouceRefresh(CustomEventArgs? args = null)
    {
        Header.Refresh();
        ShowAffordable();
    }

    /// <summary>The trade is grey while it would buy nothing or the gold does not reach its price; a tap still does nothing.</summary>
    private void ShowAffordable() => btn_Change.Grayed = currentNum <= 0 || Wallet.FoodToMeat(currentNum) > Wallet.Gold();

    public void SetNum(BigInteger amount) => CurrentNum = amount;

    public void TxtChange()
    {
        // Accepts whole numbers from 0 to 2147483647. Empty text, "1,000" or "-5" is only logged
        // and the last amount stays in force; the buttons work on BigInteger and can go higher.
        if (int.TryParse(txt_Num.Text, CultureInfo.InvariantCulture, out var amount) && amount >= 0) CurrentNum = amount;
        else LogTool.Log("输入错误");
    }

    public void ClickMin() => Choose(0);

    public void ClickMax() => Choose(Wallet.MeatToFood(Wallet.Gold()));

    public void ClickAdd() => Choose(currentNum + 1);

    /// <summary>
    /// At 0 the step gives -1, which is raised back to 0.
    /// </summary>
    public void ClickSub() => Choose(BigInteger.Max(currentNum - 1, 0));

    public void ClickChange()
    {
        ClickSound();
        // The trade uses this copy, because the amount buttons stay live during the animation and
        // may change currentNum before it ends.
        var amount = currentNum;
        if (amount <= 0 || Wallet.FoodToMeat(amount) > Wallet.Gold()) return;

        SetTouchable(false, btn_Change, btn_Close);
        buy.Play(() =>
        {
            Wallet.ExchangeMeat(amount);
            // Besides redrawing the texts, this unlocks the two buttons through its check of
            // buy.IsPlaying.
            DataInit();
        });
    }

    public void ClickClose()
    {
        ClickSound();
        UIBuildingShopController.Instance?.DataInit();
        Hide();
    }

    public void ClickDiamond()
    {
        ShopLinks.OpenGemShop(canOverlap: false);
        Hide();
    }

    /// <summary>The potion counter leads nowhere from this panel.</summary>
    public void ClickBattery()
    {
    }

    protected override void OnCreated()
    {
        Host.Set(this);
        Header.btn_Drug.OnTap(ClickBattery);
        Header.btn_Diamond.OnTap(ClickDiamond);
        btn_Close.OnTap(ClickClose);
        mainView.OnTap("btn_Add", ClickAdd);
        mainView.OnTap("btn_Sub", ClickSub);
        btn_Max.OnTap(ClickMax);
        btn_Min.OnTap(ClickMin);
        btn_Change.OnTap(ClickChange);
        UiObjectHelper.SetTextWithLanguage(btn_Close.Child("close_txt"), "10015");
        UiObjectHelper.SetTextWithLanguage(btn_Max.Child("txt"), "10087");
        UiObjectHelper.SetTextWithLanguage(btn_Min.Child("txt"), "10086");
        txt_Num.Changed += TxtChange;
        mainView.Child("panel_Bg1").Alpha = PatternAlpha;
        for (var piece = 1; piece <= FlyingPieces; piece++)
        {
            // Turns the counter's place on the root into one relative to this panel: a counter at
            // (500, 40) and a panel at (100, 0) give (400, 40), and the offset makes it (420, 70).
            buy.SetKey($"end{piece}", Header.btn_Drug.PositionOnRoot - mainView.PositionOnRoot + LandingOffset);
            buy.SetKey($"start{piece}", mainView.Child("n14").Position);
        }

        CurrencyHeader.OnChange(ResouceRefresh);
        // The first texts must be written here, since the setter ignores 0, the amount the panel
        // starts with.
        DataInit();
    }

    private void Choose(BigInteger amount)
    {
        ClickSound();
        CurrentNum = amount;
    }
}
