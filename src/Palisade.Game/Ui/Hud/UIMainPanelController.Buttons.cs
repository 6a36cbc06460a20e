/*
 * Binds the HUD's shared buttons to the handlers that open panels, and holds the way into the
 * stage scene and the balloon's tap. BindButtons attaches the handlers, and most of them go
 * through OpenByTap, which sounds the click before it opens the panel. Handlers the tutorial can
 * point at also report their tip as over. For the balloon, AirDrop raises isPress, IsBalloonTapped
 * refuses every tap while it is down, and ClickBalloon lowers it again.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The buttons that open panels, the balloon and the way into the stage mode.
public sealed partial class UIMainPanelController
{
    /// <summary>
    /// True from AirDrop until ClickBalloon, so one drop opens the air panel once.
    /// </summary>
    private bool isPress;

    /// <summary>
    /// Each control is looked up in mainView on its first read and then kept, so mainView must be
    /// set before anything reads one.
    /// </summary>
    public Button btn_SoldierLevelUp => field ??= mainView.Button("btn_SoldierLevelUp");
    public Button btn_BaseShop => field ??= mainView.Button("btn_BaseShop");
    public Button btn_FireSpeed => field ??= mainView.Button("btn_Fire");

    /// <summary>The way to the stages, which only the endless layout has.</summary>
    public Button? Rank_btn { get; private set; }

    /// <summary>Where the tutorial's hand rests on the quick-buy button.</summary>
    public Picture image_Tip2 => field ??= mainView.Picture("image_Tip2");

    /// <summary>Where the tutorial's hand rests on the science button.</summary>
    public Picture image_Tip3 => field ??= mainView.Picture("image_Tip3");

    /// <summary>
    /// Null both when there is no guide and when the guide is not on show, so one pattern test
    /// covers the two cases.
    /// </summary>
    private static UIGuidelines? ShownGuide => UIGuidelines.Instance is { isShow: true } guide ? guide : null;

    private Button btn_SoldierShop => field ??= mainView.Button("btn_SoldierShop");
    private Button btn_Setting => field ??= mainView.Button("btn_Setting");
    private Button btn_SpinPlane => field ??= mainView.Button("btn_SpinPlane");
    private Button btn_Task => field ??= mainView.Button("btn_Task");

    private static void OpenByTap<T>(string screen, bool canOverlap) where T : PanelBehavior, new()
    {
        ClickSound();
        OpenPanel<T>(screen, canOverlap);
    }

    private static void ClickMoney() => ShopLinks.OpenGoldShop();

    private static void ClickSoldierShop() =>
        OpenByTap<UISoldierShopController>(WindowService.DEFINE_SOLDIERSHOP, canOverlap: true);

    private static void ClickSetting() => OpenByTap<UISettingController>(WindowService.DEFINE_SETTING, canOverlap: true);

    private static void ClickSpinPlane() => OpenByTap<UILuckySpinController>(WindowService.DEFINE_LUCKYSPIN, canOverlap: false);

    private static void ClickTask() => OpenByTap<UITaskController>(WindowService.DEFINE_TASK, canOverlap: true);

    /// <summary>
    /// Calls ShowWindow itself because this panel needs two names and a scale animation, which
    /// OpenByTap has no parameters for.
    /// </summary>
    private static void ClickBaseShop()
    {
        UIGuidelines.Instance?.handTipOver(TipType.TipScience);
        ClickSound();
        Windows.ShowWindow<UIBuildingShopController>(
            WindowService.DEFINE_BuildingShop, WindowService.DEFINE_BUILDINGSHOP, WindowAnimationType.Scale, canOverlap: true);
    }

    private static void ClickFire()
    {
        UIGuidelines.Instance?.handTipOver(TipType.TipFireSpeed);
        OpenByTap<UIFireSpeed>(WindowService.DEFINE_FIRESPEED, canOverlap: true);
    }

    private static void ClickPlayer()
    {
        Tutorial.isFirstLevelUp = false;
        OpenByTap<UIPlayerDataController>(WindowService.DEFINE_PLAYERDATA, canOverlap: false);
    }

    /// <summary>
    /// The tutorial's tip ends before the level is checked, so a player below StageUnlockLevel also
    /// finishes it, then gets only a message and stays in the camp with the music untouched.
    /// </summary>
    private static void OpenRankSelect()
    {
        ClickSound();
        if (ShownGuide is { } guide)
        {
            guide.handTipOver(TipType.TipClickBtn);
            TrackEvent.Event("Rank_Guide1");
        }

        if (Player.UnlockLevel < StageUnlockLevel)
        {
            Windows.ShowTips(TextOf("25102"));
            return;
        }

        SilenceCamp();
        // After two seconds the map's music starts and the pause flag that SilenceCamp raised
        // comes down; nothing else in this method lowers it.
        CountDown(2f, () =>
        {
            Sounds.PlaySMusic(nameof(SoundName.skymap_BGM));
            Sounds.IsPauseBGSound = false;
        });
        Bootstrap.IntoRankScene();

        // Leaving completes the camp's pending clocks, which can start its music again.
        Sounds.StopBGM();
    }

    /// <summary>
    /// Leaves the pause flag raised on return. OpenRankSelect lowers it in its own clock.
    /// </summary>
    private static void SilenceCamp()
    {
        Sounds.IsPauseBGSound = true;
        Sounds.StopBGM();
    }

    private void BindButtons()
    {
        btn_SoldierShop.OnTap(ClickSoldierShop);
        btn_SoldierLevelUp.OnTap(ClickSoldierLevelUp);
        btn_BaseShop.OnTap(ClickBaseShop);
        btn_SpinPlane.OnTap(ClickSpinPlane);
        btn_Task.OnTap(ClickTask);
        btn_FireSpeed.OnTap(ClickFire);
        btn_Setting.OnTap(ClickSetting);
        // These two are parts of the view with no button property here, so they are bound by their
        // names in mainView.
        mainView.OnTap("PlayerData", ClickPlayer);
        mainView.OnTap("Money", ClickMoney);
    }

    /// <summary>
    /// Shows the balloon, if there is one, and arms the tap test.
    /// </summary>
    private void AirDrop()
    {
        TrackEvent.Event("ShowTime_airdrop_bonus");
        air?.SetActive(true);
        isPress = true;
    }

    // A control drawn over the balloon takes the tap for itself.
    private bool IsBalloonTapped() =>
        isPress && Host.Input.WentDown && !Windows.IsOpenAnyNoPeatWindows() && !UiRoot.Current.IsPointerOverUi
        && Camera.Main is { } camera
        && Physics.Cast(camera.RayThrough(Host.Input.Pointer), out var hit) && hit.Object.Name == BalloonName;

    private void ClickBalloon()
    {
        // Lowered first, so that later taps on the departing balloon fail the test in
        // IsBalloonTapped.
        isPress = false;
        if (!Tutorial.isOpenAir)
        {
            // A player may find the balloon before any lesson has opened the tutorial's overlay.
            UIGuidelines.Instance?.handTipOver(TipType.TipAir);
            // Runs for the first balloon only: the flag keeps later ones from ending the tip or
            // lifting the battle's pause again.
            Tutorial.isOpenAir = true;
            Tutorial.battlePause = false;
        }

        IsWait = false;
        OpenPanel<UIAirController>(WindowService.DEFINE_AIR, canOverlap: false);
        air?.Get<BalloonController>().MoveOut();
    }
}
