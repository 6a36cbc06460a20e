/*
 * Builds the stage mode's HUD, connects its buttons and events, and puts it into a known state on
 * each visit. GetAllChildCom and AddEvent do the wiring, Show fits the layout to the screen and
 * refreshes what is displayed, and OnHide undoes whatever a fight or window left behind.
 * IsOpenAnyWindows is shared with the windows opened from here: the opener sets it, and while it
 * is true no other window, fight or lesson starts. IsStop, IsReturn and IsRotate decide what a
 * swipe does to the camera.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>The stage mode's HUD: the board's buttons, the card pick, the fight's controls and the results.</summary>
/// <remarks>Its transitions decide which of those can be tapped.</remarks>
public sealed partial class UIRankController : PanelBehavior
{
    /// <summary>
    /// 54000 seconds are 15 hours.
    /// </summary>
    private const int DebugOfflineSeconds = 54000;
    /// <summary>
    /// Negative, so the camera rig turns against the swipe: 50 units to the right give -5 degrees.
    /// </summary>
    private const float DegreesPerSwipeUnit = -0.1f;
    private const int SmallestSwipe = 2;

    /// <summary>None in the camp, before the first stage opens.</summary>
    public static UIRankController? Instance => Host.Current.Find<UIRankController>();

    /// <summary>The camera rig turns by itself.</summary>
    public bool IsRotate { get; set; }

    /// <summary>A swipe does not turn the camera rig.</summary>
    public bool IsStop { get; set; }

    /// <summary>A sequence is running, during which start, retreat, continue and the swipe do nothing.</summary>
    public bool IsReturn { get; set; }

    /// <summary>The card pick, the free-soldier shop or the science panel is open.</summary>
    public bool IsOpenAnyWindows { get; set; }

    public Button BaseBtn => mainView.Button("BaseBtn");

    /// <summary>
    /// Keeps the object once found and asks StageCamera again when OrNull yields null. The result
    /// is null while there is no stage camera, so callers use it with a null check.
    /// </summary>
    private SceneObject? CameraRoot => field = field.OrNull() ?? StageCamera?.Object;
    private CurrencyHeader Header => field ??= new(mainView, gold: "data_Gold");
    private Widget TouchPanel => mainView.Child("TouchPanel");
    private Button BackMainBtn => mainView.Button("BackMainBtn");
    private Button FreeSoldierBtn => mainView.Button("FreeSoldierBtn");
    private View LevelDataCom => mainView.Nested("LevelDataCom");
    private Label LevelText => LevelDataCom.Label("LevelText");
    private Picture UnlockIcon => mainView.Picture("UnlockShowItem.icon");
    private Transition UnlockShow => mainView.Transition("UnlockShow");
    private Transition FreeSoldierShow => FreeSoldierBtn.Transition("t0");
    private Transition FreeSoldierHide => FreeSoldierBtn.Transition("t1");
    private Transition base_New => BaseBtn.Transition("t0");
    private Transition base_NewHide => BaseBtn.Transition("t1");

    /// <summary>
    /// Looked up at each use, so it follows Progress.RankLevel as soon as that changes.
    /// </summary>
    private static RankLevelData rankLevelData => Tables.RankLevelTable[Progress.RankLevel];

    public override void Show()
    {
        base.Show();
        ScreenFit();
        ShowStageNumber();
        Header.Refresh();
        ShowGoldPrice();
        ShowGemPrice();
        IsCanBuy();
        DetectionFreeSoldier();
        // Does something only while the guide's progress has a length of 1, so calling it at each
        // Show does not repeat the first lesson.
        BeginTutorial();
        LevelDataComInit();
        CheckScienUp();
        if (UIOffLineController.Instance is { isShow: true } earnings) earnings.mainView.Parent?.BringToFront();
        SDKGroup.Instance.openAdPointCount++;
    }

    // A restored save ends the mode at any moment, and the next visit must open on the board.
    public override void OnHide()
    {
        foreach (var running in new[] { Warnstart, WarnEnd, HideCompleteCom, FallIn }) running.Stop();
        foreach (var shown in new[] { UIHide, UIhide_1, FallOut, Curtain, UnlockShow }) shown.Rewind();
        BuyCardCom.Visible = WarnCom.Visible = false;
        // Flags left true would carry over into the next visit: IsReturn would block the start
        // button, and IsOpenAnyWindows would keep windows shut and lessons waiting.
        IsRotate = IsStop = IsReturn = IsOpenAnyWindows = Flow.IsLose = Flow.IsLevelover = false;
        SetTouchable(true, BaseBtn, FreeSoldierBtn);
        // Also cancels the clock of the bars, which would otherwise tick on after the HUD is
        // hidden.
        ReturnControlsToBoard();
    }

    /// <summary>Presents the kind of soldier that the current stage has just unlocked, if there is one.</summary>
    public void ShowUnlock()
    {
        // A null result means that this stage unlocks nobody, and nothing is played.
        if (Tables.RankSoldierAttrTable.CheckUnlockSoldier() is not { } kind) return;

        UnlockIcon.Icon = StagePictures.Card(kind);
        UnlockShow.Play();
    }

    public void DetectionFreeSoldier()
    {
        // One offer with a CurTime above 0 is enough. The check on IsPlaying keeps a repeated call
        // from starting the animation over.
        if (Progress.AdRefreshTimeDatas.Exists(offer => offer.CurTime > 0) && !FreeSoldierShow.IsPlaying) FreeSoldierShow.Play();
    }

    protected override void OnCreated() => Host.Set(this);

    protected override void OnFrame()
    {
        if (Define.IsEditorMode && PlayerInput.Current.KeyWentDown(Key.L)) Roster.GetOffLineSlaveNum(DebugOfflineSeconds);
    }

    protected override void GetAllChildCom()
    {
        UiRoot.Current.Screens.Register<Card>(Card.Address);
        SoldierCardList.RenderWith<Card>(RenderListItem);
        CurrencyHeader.OnChange(ResouceRefresh);
        // Besides the prices, this event checks the merge lesson, because a change on the board
        // can take away its last pair.
        EventDispatchService.sharedInstance.Register(CustomEventType.CanBuyCard, _ => OnBoardChanged());
        EventDispatchService.sharedInstance.Register(CustomEventType.UpGradeScience, OnUpGradeScience);
    }

    protected override void AddEvent()
    {
        SoldierBuy_Gem.OnTap(GemBuy);
        SoldierBuy_Gold.OnTap(GoldBuy);
        ConfirmBtn.OnTap(Confirm);
        ReselectBtn.OnTap(AdReselect);
        UseGemBtn.OnTap(DiamondReselect);
        StartBtn.OnTap(StartLevel);
        BackMainBtn.OnTap(GetBackMainPanel);
        RetreatBtn.OnTap(Retreat);
        // Leads straight to Clickcontinue, without waiting for HideCompleteCom as NextLevel does.
        Black.OnTap(Clickcontinue);
        BaseBtn.OnTap(OpenBaseWindow);
        FreeSoldierBtn.OnTap(OpenRankSoldierShop);
        Header.OnTap(ShopLinks.OpenGoldShop, () => ShopLinks.OpenGemShop(canOverlap: true), ShopLinks.OpenPotionShop);
        TouchPanel.OnSwipe(OnSwipeMove, OnSwipeEnd);
    }

    private void ScreenFit()
    {
        // Both parts are moved first, and their new positions are then written into the
        // transitions' keys. Without that the transitions would bring them back to the positions
        // stored in the keys, which do not suit this screen.
        var header = mainView.Child("Top");
        header.Y = ScreenLayout.HeaderY;
        LevelDataCom.Y = ScreenLayout.StrengthBarsY;
        TransitionInit.SetKey("v2", header.Position);
        TransitionInit.SetKey("v3", LevelDataCom.Position);
        UIHide.SetKey("v1", header.Position);
        UIHide.SetKey("v2", LevelDataCom.Position);
        UIhide_1.SetKey("v1", header.Position);
    }

    private void ResouceRefresh(CustomEventArgs args) => Header.Refresh();

    private void ShowStageNumber() => LevelText.Text = "{0}".Fmt(rankLevelData.LevelNum);

    private void OnBoardChanged()
    {
        IsCanBuy();
        DropHopelessMergeLesson();
    }

    private void CheckScienUp()
    {
        var sciences = ScienceDataService.sharedInstance;
        // One science that can be upgraded is enough to start the marker on the base button;
        // OpenBaseWindow ends it.
        var canUpgrade = sciences.ShowScienceAttributeDatas.Exists(
            science => sciences.CheckUpgrade((ScienceAdditionType)science.ScienceType));
        if (canUpgrade && !base_New.IsPlaying) base_New.Play();
    }

    private void OpenRankSoldierShop()
    {
        if (IsOpenAnyWindows) return;

        // Set before the window is shown, so a second tap is ignored. UIRankSoldierShop.Onhide
        // clears it again.
        IsOpenAnyWindows = true;
        OnClickFreeSoldierBtn();
        Windows.ShowWindow<UIRankSoldierShop>(
            WindowService.DEFINE_RankSoldierShop, WindowService.DEFINE_UIRankSoldierShop, WindowAnimationType.None, true);
    }

    private void OnClickFreeSoldierBtn()
    {
        // The marker goes as soon as the shop opens, even if offers remain. The shop's Onhide
        // calls DetectionFreeSoldier, which brings it back if one can still be taken.
        FreeSoldierShow.Stop();
        FreeSoldierHide.Play();
    }

    private void OpenBaseWindow()
    {
        // Comes before the check, so the guide's step ends even if another window keeps this one
        // from opening.
        EndLessonStep(TipType.TipScience);
        if (IsOpenAnyWindows) return;

        IsOpenAnyWindows = true;
        // The closing animation plays only if the marker was showing.
        if (base_New.IsPlaying)
        {
            base_New.Stop();
            base_NewHide.Play();
        }

        ClickSound();
        Windows.ShowWindow<UIBuildingShopController>(
            WindowService.DEFINE_BuildingShop, WindowService.DEFINE_BUILDINGSHOP, WindowAnimationType.Scale, true);
    }

    private void GetBackMainPanel()
    {
        ClickSound();
        Sounds.StopSMusic(nameof(SoundName.skymap_BGM));
        Bootstrap.FromRankToIdle();
    }

    private void OnSwipeMove(Vector2 step)
    {
        var across = MathF.Round(step.X);
        // Tiny movements are dropped after rounding: a step of 1.4 becomes 1 and does nothing,
        // while 1.6 becomes 2 and turns the rig by -0.2 degrees.
        if (IsStop || IsReturn || MathF.Abs(across) < SmallestSwipe) return;

        // The automatic turn is stopped first, so that it does not work against the finger.
        StageCamera?.StopAutoRotation();
        CameraRoot?.RotateAround(CameraRoot.Position, Vector3.Up, across * DegreesPerSwipeUnit);
    }

    private void OnSwipeEnd()
    {
        if (StageCamera is not { } camera) return;

        // In a fight IsStop is true, so letting go starts the automatic turn. On the board, unless
        // the rig turns by itself, it is put back at its start position.
        if (IsStop || IsRotate) camera.StartAutoRotation();
        else CameraRoot?.Position = camera.StartPos;
    }
}
