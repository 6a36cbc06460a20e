/*
 * Builds the HUD and runs its life cycle. OnCreated runs the one-time work: it registers the
 * instance and the events, then Init binds the controls of the layout that Bootstrap.IsLevel
 * selects and starts two repeating clocks. Show brings everything that may have changed up to date
 * and resumes the clocks, and OnFrame handles the health bar, the balloon and the pending soldier
 * pop-up.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>The camp's home screen: counters, badges and the buttons that open every panel, in one of two layouts.</summary>
/// <remarks>A control that only one layout has is nullable, and the other layout skips every step on it.</remarks>
public sealed partial class UIMainPanelController : PanelBehavior
{
    private const string Package = WindowService.DEFINE_PACKAGENAME;
    private const string BalloonName = "Balloon_1000";
    /// <summary>
    /// From this level the rank button changes its page and the rank lesson falls due.
    /// </summary>
    private const int StageUnlockLevel = 7;

    private Clock? _buffRefreshClock;
    private Clock? _dragonClock;

    /// <summary>None until the camp has first loaded.</summary>
    public static UIMainPanelController? Instance => Host.Current.Find<UIMainPanelController>();

    /// <summary>A pop-up is pending that the tutorial must not cover.</summary>
    public bool IsWait { get; set; }

    /// <summary>The supply balloon.</summary>
    public SceneObject? air { get => field.OrNull(); private set; }

    public override void Show()
    {
        base.Show();
        FindBalloon();
        BuffTimeRefresh();
        OffLine();
        FreeADSoldier();
        StartRoutine(HatchCDRefresh());
        ShowDragonUI();
        RankBtnShow();
        InitDeleBtn();
        StartDueLesson();
        ChangeDragonSkillIcon();
        StartRoutine(DragonSkillCDRefresh());
        GiveFirstEgg();
        _dragonClock?.Resume();
        _buffRefreshClock?.Resume();
        // An offline panel that is already up must stay above the HUD that has just been shown.
        if (UIOffLineController.Instance is { isShow: true } offline) offline.mainView.Parent?.BringToFront();
    }

    /// <summary>
    /// Only the buff clock rests while the HUD is hidden; the dragon clock runs on, and SlowTick
    /// checks the scene for itself.
    /// </summary>
    public override void OnHide()
    {
        base.OnHide();
        _buffRefreshClock?.Pause();
    }

    public void ClickProPower() => Sounds.PlayEffect(SoundName.Soldier_Man_Crazy);

    public void ShowClickPro(float share)
    {
    }

    public void SkillRefresh()
    {
    }

    protected override void OnCreated()
    {
        // Comes first, so that Instance already finds this panel during the steps below.
        Host.Set(this);
        RegisterEvents();
        FindBalloon();
        // Must precede DataInit and TaskComplete, because it binds the controls.
        Init();
        DataInit();
        TaskComplete();
        Dragons.Init();
    }

    protected override void OnFrame()
    {
        if (Tutorial.isCompleted) _levelBar?.Move();
        if (IsBalloonTapped()) ClickBalloon();
        LetTheBalloonShowThrough();
        if (isOpenSoldierNew) OpenSoldierNew();
    }

    private static string Digits(long number) => "{0}".Fmt(number);

    private static Clock Every(float seconds, Action action)
    {
        var clock = CountUp(seconds, action);
        clock.SetIsIgnoreRunEnd(true);
        return clock;
    }

    /// <summary>
    /// Puts the controls in the transition's final state without showing the movement; null is
    /// ignored.
    /// </summary>
    private static void SkipToEnd(Transition? transition)
    {
        transition?.Play();
        transition?.Finish();
    }

    private void Init()
    {
        BindButtons();
        LevelPattern();
        BindCounters();
        isclose = Buffs.GetEarningRate() is null;
        _buffRefreshClock = Every(0.5f, BuffTimeRefresh);
        FreeSoldierBadge.Visible = false;
        CheckScienUp();
        _dragonClock = Every(FoodInterval, SlowTick);
        BindGoldGlow();
    }

    /// <summary>
    /// Binds one layout or the other, never both. Fields of the layout not chosen stay null, which
    /// is what the null checks elsewhere rely on.
    /// </summary>
    private void LevelPattern()
    {
        if (Bootstrap.IsLevel)
        {
            BindLevelControls();
            BindLevelBanners();
            txt_PlayerName = mainView.Label("PlayerData.txt_Name");
            return;
        }

        BindWaveBanner();
        BindDragonControls();
        Rank_btn = mainView.Button("Rank_btn").OnTap(OpenRankSelect);
        FireBtnState = btn_FireSpeed.Controller("FireBtnState");

        // A frame may be drawn before Show.
        RankBtnShow();
        ShowRestingEgg();
    }

    private void SlowTick()
    {
        // The clock also ticks outside the camp, where neither the science badge nor the food is
        // to be updated.
        if (Bootstrap.CurSceneName != SceneName.IdleScene) return;

        CheckScienUp();
        GetFoodProgressUpdate();
    }

    /// <summary>
    /// Null when the scene has no drone or the drone has no balloon, so it is looked up again at
    /// each Show.
    /// </summary>
    private void FindBalloon() => air = Host.Scene.Find("Drone")?.FindChild(BalloonName);

    /// <summary>
    /// Level 6 gives page 1, level 7 gives page 0.
    /// </summary>
    private void RankBtnShow() => Rank_btn?.Controller("State").Page = Player.UnlockLevel < StageUnlockLevel ? 1 : 0;

    /// <summary>
    /// Starts at most one lesson per Show, the dragon's feeding before its evolution and both
    /// before the rank. The lists' lengths tell how far each lesson has come.
    /// </summary>
    private void StartDueLesson()
    {
        // These lessons point at controls that the level layout lacks.
        if (Bootstrap.IsLevel) return;

        if (Tutorial.DragonFeedProgress.Count == 1)
        {
            StartLesson(DragonFeed_1());
        }
        else if (Tutorial.DragonEvolutionProgress.Count == 2)
        {
            StartLesson(DragonEvolution_1());
            // Three entries instead of two, so this branch is not taken at the next Show.
            Tutorial.DragonEvolutionProgress = [1, 2, 3];
        }
        else if (Player.UnlockLevel >= StageUnlockLevel && Tutorial.RankGuideProgress.Count == 0)
        {
            Tutorial.OpenRank = true;
        }
    }
}
