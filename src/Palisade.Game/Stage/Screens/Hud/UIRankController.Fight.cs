/*
 * Runs a fight from the tap on start to the return to the board, as a chain of timed steps in
 * which one starts the next. StartLevel locks the controls and waits for reinforcements,
 * ShowWarning plays the warning, and BeginFight counts both sides, starts the bars' clock and
 * hands over to Flow. ChangeLevelProgress only lowers the counts; the clock moves the bars toward
 * them. A win comes in through OpenCompleteCom, and Clickcontinue sets the stage up again before
 * UIShow frees the controls. IsReturn is the shared lock that StartLevel, Retreat and
 * Clickcontinue check before they change the stage.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// From the start button to the return to the board.
public sealed partial class UIRankController
{
    private const float WarningSeconds = 2;
    private const float BarInterval = 0.5f;
    /// <summary>
    /// Shorter than BarInterval, so a glide of 0.4 seconds has ended when the next tick starts
    /// another at 0.5.
    /// </summary>
    private const float BarGlideSeconds = 0.4f;
    private const float CheerSeconds = 2;
    private const float CurtainSeconds = 1;
    private const float ZoomSeconds = 3;
    /// <summary>
    /// Added to the page that LevelDataComInit sets: 0 becomes 2 and, for a boss, 1 becomes 3.
    /// </summary>
    private const int FightPages = 2;

    private readonly BigInteger _completeReward = BigInteger.Zero;
    private double ranksoldierNum;
    private double rankzombieNum;
    private Clock? ranklevelprogressClock;

    /// <summary>The way on from a win has begun.</summary>
    private bool isCanClick;

    /// <summary>The board's buttons are away, from the start of a fight until the return.</summary>
    private bool _isInBattle;

    public List<RankSoldierSkillItem> RankSoldierSkillItems { get; } = [];

    /// <summary>The stage that was won last.</summary>
    public RankLevelData? RankLevelData { get; private set; }

    public Transition FallOut => mainView.Transition("FallOut");

    private Button StartBtn => mainView.Button("StartBtn");
    private Button RetreatBtn => mainView.Button("RetreatBtn");
    private ListView skillList => mainView.List("SkillList");
    private Widget Black => mainView.Child("CompleteBlack");
    private View WarnCom => mainView.Nested("Warn");
    private PageController LevelDataComState => LevelDataCom.Controller("State");
    private ProgressBar SelfProgressBar => LevelDataCom.Bar("SelfProgressBar");
    private ProgressBar EnemyProgressBar => LevelDataCom.Bar("EnemyProgressBar");
    private Widget[] BoardButtons => [SoldierBuy_Gem, SoldierBuy_Gold, .. PickButtons, StartBtn, BackMainBtn];
    private Transition UIHide => mainView.Transition("UIHide");
    private Transition LevelComplete => mainView.Transition("LevelComplete");
    private Transition HideCompleteCom => mainView.Transition("t5");
    private Transition FallIn => mainView.Transition("FallIn");
    private Transition Curtain => mainView.Transition("RankMask.Yun");
    private Transition WarnInit => WarnCom.Transition("Init");
    private Transition Warnstart => WarnCom.Transition("start");
    private Transition WarnEnd => WarnCom.Transition("end");

    /// <summary>Counts one unit fewer: a soldier for type 0, otherwise an enemy.</summary>
    public void ChangeLevelProgress(int type)
    {
        // The bars are not touched here; LevelProgressUpdate reads the new count at its next tick.
        if (type == 0) ranksoldierNum--;
        else rankzombieNum--;
    }

    /// <summary>Greys the skill buttons whose kind has nobody left to use them, and restores the others.</summary>
    public void SkillInfoChange()
    {
        var usable = Army.GetSkillList();
        foreach (var button in RankSoldierSkillItems)
        {
            if (usable.Contains(button.SoldierAnimatorType)) button.ResetGray();
            else button.SetGray();
        }
    }

    /// <summary>Lets the soldiers cheer, then opens the victory wheel.</summary>
    public void OpenCompleteCom(RankLevelData stage)
    {
        IsReturn = BoardInput.IsDontCanClick = true;
        RankLevelData = stage;
        WhileOnStage(CheerSeconds, () =>
        {
            LevelComplete.Play();
            Sounds.StopSMusic(nameof(SoundName.fighting_BGM));
            Windows.ShowWindow<UIRankVictoryController>(
                WindowService.DEFINE_RankVictory, WindowService.DEFINE_UIRankVictory, WindowAnimationType.None, false);
            // Clearing isCanClick lets NextLevel run once for this win, and clearing IsReturn lets
            // Clickcontinue through, which would otherwise return at once.
            isCanClick = IsReturn = false;
        });
    }

    public void NextLevel()
    {
        // True means that the way on has already begun, so a second call does nothing until the
        // next win clears the flag.
        if (isCanClick) return;

        isCanClick = true;
        HideCompleteCom.Play(Clickcontinue);
    }

    /// <summary>Sets the saved stage up behind a curtain of clouds, and returns to the board.</summary>
    public void Clickcontinue()
    {
        // Both a tap on the black backdrop and the end of HideCompleteCom lead here. The first to
        // arrive sets IsReturn, and the other stops at this check.
        if (IsReturn) return;

        Sounds.PlaySMusic(nameof(SoundName.skymap_BGM));
        IsReturn = true;
        FallIn.Play();
        Curtain.Play(() =>
        {
            // The stage is set up before the bars are filled, because LevelDataComInit counts the
            // soldiers and enemies that stand on it.
            Flow.InitLevel();
            LevelDataComInit();
            StageCamera?.RevivificationCamera();
            WhileOnStage(CurtainSeconds, () =>
            {
                Curtain.PlayBackwards();
                Flow.IsLose = false;
                WhileOnStage(ZoomSeconds, UIShow);
            });
        });
    }

    public void UseGemTripleReward()
    {
        Wallet.AddGold(_completeReward * 2, isUpdate: false);
        // A stage with a Slave value of 50 adds 100 here; with no stage won yet it adds 0.
        Wallet.AddSlaveNum((RankLevelData?.Slave ?? 0) * 2);
        NextLevel();
    }

    /// <summary>The HUD does not lead to the chapter tower, so this does nothing.</summary>
    public static void GetBackRankSelectPanel()
    {
    }

    private void StartLevel()
    {
        // Comes before the checks, so the guide's step ends even when the start is then refused.
        if (EndLessonStep(TipType.TipClickBtn)) TrackEvent.Event("Rank_Guide5");
        if (IsOpenAnyWindows || Army.RankSoldierAis.Count == 0) return;

        // An empty NextLevelId marks a stage that cannot be started: the player gets a tip, and no
        // flag or music has changed yet.
        if (rankLevelData.NextLevelId.Length == 0)
        {
            Windows.ShowTips(TextOf("25104"));
            return;
        }

        // IsReturn stays true from an accepted tap until BeginFight, so a second tap in between
        // cannot start the fight twice.
        if (IsReturn) return;

        // IsReturn and IsDontCanClick are lifted in BeginFight, while _isInBattle and IsStop stay
        // set. The first holds lessons back during the fight, and the second keeps a swipe from
        // turning the camera.
        _isInBattle = IsReturn = IsStop = BoardInput.IsDontCanClick = true;
        Sounds.StopSMusic(nameof(SoundName.skymap_BGM));
        Sounds.PlayEffect(SoundName.bosscoming);
        SetSkillList();
        // UIShow sets this key to 0 before it plays the same transition backwards.
        UIHide.SetKey("v3", 1);
        UIHide.Play(() => Sounds.PlaySMusic(nameof(SoundName.fighting_BGM)));
        skillList.Touchable = true;
        SetTouchable(false, BoardButtons);

        ScienceDataService.sharedInstance.CountRankBattleValue();
        // Reinforce returns the seconds to wait before the warning. The sides are counted later,
        // in BeginFight, so soldiers who arrive in this time are in the bars.
        WhileOnStage(Army.Reinforce(Bonuses.ReinforceLevel, Bonuses.ReinforceNum), ShowWarning);
    }

    private void SetSkillList()
    {
        var kinds = Army.GetSkillList();
        // The list is sized first so that it has a button for each kind; Zip pairs them in order
        // and would drop kinds left without a button.
        skillList.ItemCount = kinds.Count;
        RankSoldierSkillItems.Clear();
        RankSoldierSkillItems.AddRange(
            skillList.Children.OfType<Button>().Zip(kinds, (button, kind) => new RankSoldierSkillItem(button, kind)));
    }

    private void ShowWarning()
    {
        WarnCom.Visible = true;
        WarnInit.Play(() => Warnstart.Play());
        // Timed from the start of the warning and not chained to Warnstart, so the fight begins
        // when WarnEnd finishes, however long the other two transitions take.
        WhileOnStage(WarningSeconds, () => WarnEnd.Play(BeginFight));
    }

    private void BeginFight()
    {
        // Has to come first: it resets the page to 0 or 1 before FightPages is added, and it fills
        // the counts before the clock reads them. A count left at 0 from the last fight would
        // cancel the clock at its first tick.
        LevelDataComInit();
        LevelDataComState.Page += FightPages;
        ranklevelprogressClock = CountUp(BarInterval, LevelProgressUpdate);
        Sounds.PlayEffect($"{SoundName.Soldier_Man_Discard}1");
        Sounds.PlayEffect($"{SoundName.Soldier_Woman_Discard}1");
        IsReturn = false;
        Flow.StartLevel();
        BoardInput.IsDontCanClick = WarnCom.Visible = false;
    }

    private void LevelDataComInit()
    {
        LevelDataComState.Page = Horde.IsBoss ? 1 : 0;
        // Assignment runs from right to left, so the count is stored first, then the maximum, and
        // the value last.
        SelfProgressBar.Value = SelfProgressBar.Max = ranksoldierNum = Army.RankSoldierAis.Count;
        EnemyProgressBar.Value = EnemyProgressBar.Max = rankzombieNum = Horde.RankZombieAis.Count;
    }

    private void LevelProgressUpdate()
    {
        SelfProgressBar.TweenValue(ranksoldierNum, BarGlideSeconds);
        EnemyProgressBar.TweenValue(rankzombieNum, BarGlideSeconds);
        // Checked after the glides have started, so the losing side's bar still runs down to 0
        // once the clock is cancelled.
        if (ranksoldierNum <= 0 || rankzombieNum <= 0) Cancel(ranklevelprogressClock);
    }

    private void Retreat()
    {
        // Retreat counts only in a running fight, not during the warning before it or the cheering
        // after it, when IsReturn is true.
        if (IsReturn || !Board.IsFighting) return;

        Cancel(ranklevelprogressClock);
        Flow.RunAway();
    }

    private void UIShow()
    {
        ReturnControlsToBoard();
        UIHide.SetKey("v3", 0);
        UIHide.PlayBackwards();
        CheckScienUp();
        DetectionFreeSoldier();
        ShowStageNumber();
        if (!Tutorial.IsTenLevelComplete) Tutorial.IsTenLevelComplete = true;
    }

    private void ReturnControlsToBoard()
    {
        // OnHide also calls this, at times when no fight has begun and the clock is still null.
        Cancel(ranklevelprogressClock);
        RankSoldierSkillItems.ForEach(button => button.GtweenKill());
        _isInBattle = BoardInput.IsDontCanClick = skillList.Touchable = false;
        SetTouchable(true, BoardButtons);
    }
}
