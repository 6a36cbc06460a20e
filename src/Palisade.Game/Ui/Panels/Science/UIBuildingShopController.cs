using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The science panel: research that is drawn for potions and raised for gems, and the potion science.</summary>
public sealed partial class UIBuildingShopController : PanelBehavior
{
    private readonly List<UIBaseItem> list_Building = [];
    private readonly Dictionary<ScienceAdditionType, UIBaseItem> _baseItemsDic = [];

    /// <summary>The row in the detail area.</summary>
    private NewScienceData? ScienceData;

    /// <summary>Tells a tile which one is selected now, if any.</summary>
    public delegate void IsSelected(View? item);

    /// <summary>None until the science panel has first been opened.</summary>
    public static UIBuildingShopController? Instance => Host.Current.Find<UIBuildingShopController>();

    public IsSelected? IsSelectedDelegate { get; set; }

    /// <summary>No tile has claimed the detail area yet.</summary>
    public bool IsAlllock { get; set; } = true;

    /// <summary>A draw or its pop-up is under way, and most controls are ignored.</summary>
    public bool IsRetrun { get; private set; }

    public Transition PanelMove => field ??= mainView.Transition("t2");

    private static ScienceDataService Sciences => ScienceDataService.sharedInstance;
    private CurrencyHeader Header => field ??= new(mainView, potions: "btn_Diff");
    private View RankScienceCom => field ??= mainView.Nested("RankScienceCom");
    private Group ScienceDataGroup => field ??= RankScienceCom.Group("DataGroup");
    private Transition TextChangeShow => field ??= RankScienceCom.Transition("t4");
    private Button BuyBtn => field ??= RankScienceCom.Button("BuyBtn");
    private Button StartBtn => field ??= RankScienceCom.Button("StartBtn");

    public override void Show()
    {
        ScreenLayout.FitHeader(mainView);
        base.Show();
        DataInit();
        ResetLv();
        Check();
        Refresh();
        ClickEarning();
        IsRetrun = false;
    }

    public override void OnShowComplete()
    {
        if (Tutorial.IsFirstUpGradeScience || !Tutorial.IsTenLevelComplete) return;

        // A quick tap on a currency has covered the button; the lesson then comes at the next opening.
        if (UiRoot.Current.TapPointOf(StartBtn) is not null) UIGuidelines.Open().handTip(TipType.TipScienceClickBtn, StartBtn);
        Tutorial.battlePause = false;
    }

    public void DataInit()
    {
        Header.Refresh();
        StartBtn.Text = $"{Player.GetBuyScienceValue()}";
        ShowPrices();
    }

    /// <summary>
    /// A price that the player cannot pay is grey, as everywhere in the game. The buttons still take the tap, which says why
    /// nothing was bought.
    /// </summary>
    private void ShowPrices()
    {
        StartBtn.Grayed = Wallet.SlaveNum < Player.GetBuyScienceValue();
        BuyBtn.Grayed = ScienceData is { ConsumeNum: not 0 and var price } && Wallet.Gem < price;
    }

    /// <summary>Reads every science again, the one in the detail area too.</summary>
    public void Refresh()
    {
        list_Building.ForEach(item => item.DynamicDataInit());
        if (ScienceData is null) return;

        ScienceData = _baseItemsDic[ScienceData.ScienceType].scienceData;
        FillDetails();
    }

    public void UpdateScienceData(NewScienceData row)
    {
        if (row == ScienceData) return;

        ScienceData = row;
        if (ScienceDataGroup.Visible)
        {
            TextChangeShow.Play();
            return;
        }

        ScienceDataGroup.Visible = true;
        RankScienceCom.Child("EmptyHint").Visible = false;
        FillDetails();
    }

    protected override void AddEvent()
    {
        Header.OnTap(
            gold: UnlessBusy(ShopLinks.OpenGoldShop),
            gems: UnlessBusy(() => ShopLinks.OpenGemShop(canOverlap: false)),
            potions: UnlessBusy(ShopLinks.OpenPotionShop));
        mainView.OnTap("btn_Close", UnlessBusy(ClickClose));
        mainView.OnTap("EarningBtn", ClickEarning);
        mainView.OnTap("SlaveBtn", UnlessBusy(ClickSlave));
        UpgradeSlaveBtn.OnTap(Upgrade);
        StartBtn.OnTap(UnlessBusy(PlayGetScienceShow));
        BuyBtn.OnTap(UnlessBusy(UpgradeScience));
        PopBg.OnTap(HidePop);
        TextChangeShow.SetHook("v1", FillDetails);
    }

    protected override void OnCreated()
    {
        Host.Current.Set(this);
        ScienceDataGroup.Visible = false;
        foreach (var (index, record) in Sciences.ShowScienceAttributeDatas.Index())
        {
            var item = new UIBaseItem(this, record, RankScienceCom.Nested($"EarningItem_{index}"));
            list_Building.Add(item);
            _baseItemsDic[item.ScienceType] = item;
        }

        var events = EventDispatchService.sharedInstance;
        events.Register(CustomEventType.GoldChange, ResouceRefresh);
        events.Register(CustomEventType.SlaveChange, ResouceRefresh);
        events.Register(CustomEventType.GemChange, GemResouceRefresh);
        RandomIndex = LocalDataTool.GetInt(nameof(RandomIndex));
    }

    /// <summary>Fills the icon and the level that the detail area and the pop-up both have.</summary>
    private static void ShowEmblem(View view, NewScienceData row)
    {
        view.Picture("ScienceIcon").Icon = ImageOf(row.Icon);
        view.Label("BaseLvText").Text = ScienceTexts.Level(row);
    }

    private static void Describe(View view, NewScienceData row)
    {
        view.Label("NameText").Text = TextOf(row.NameText);
        view.Label("DescribeText").Text = ScienceTexts.Description(row);
    }

    private Action UnlessBusy(Action action) => () =>
    {
        if (!IsRetrun) action();
    };

    private void ResouceRefresh(CustomEventArgs args)
    {
        Header.Refresh();
        ShowPrices();
    }

    private void GemResouceRefresh(CustomEventArgs args)
    {
        Header.Refresh();
        Check();
        ShowPrices();
    }

    private void ClickEarning() => ShowTab(0);

    private void ClickSlave() => ShowTab(1);

    private void ShowTab(int tab) =>
        mainView.Controller("ChangeLableCom.ChangeLable").Page = mainView.Controller("ChangePage").Page = tab;

    private void ClickClose()
    {
        UIRankController.Instance?.IsOpenAnyWindows = false;
        ClickSound();
        Hide();
        Hud.Present().IsWait = false;
    }

    private void UpgradeScience()
    {
        if (ScienceData is not null && Sciences.Upgrade(ScienceData.ScienceType)) Refresh();
    }

    private void FillDetails()
    {
        if (ScienceData is not { } row) return;

        ShowEmblem(RankScienceCom, row);
        Describe(RankScienceCom, row);
        BuyBtn.Controller("BtnState").Page = row.ConsumeNum == 0 ? 1 : 0;
        if (row.ConsumeNum != 0) BuyBtn.Text = $"{row.ConsumeNum}";
        ShowPrices();
    }
}
