/*
 * Drives the level layout's battle frame: the health bar with its boss details, the level number
 * and the button that goes to the boss level. BindLevelControls fills the nullable fields; where
 * it has not run, the calls on them do nothing. LevelStartShow brings in a new wave and stages a
 * boss with delays, while GoToBoss takes the same boss steps at once. Both call Levels.StartLevel,
 * and LevelDataStatusChange then reads Levels.IsBoss to decide which details are visible.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The level layout's frame round the battle: the health panel, the level number, the boss's warning and clock.
public sealed partial class UIMainPanelController
{
    /// <summary>
    /// Reaching this number means that ten levels are behind the player; LevelDataShow then sets
    /// Tutorial.IsTenLevelComplete.
    /// </summary>
    private const int ScienceHintLevel = 11;

    // The level layout's own controls. The endless layout lacks them: there they stay null and every step on them is
    // skipped.
    private LayeredHealthBar? _levelBar;
    private View? _bossHpCom;
    private View? _levelNumCom;
    private Group? _iconGroup;
    private Label? _timeText;
    private Label? _monsterNameText;
    private Label? _levelNumText;
    private Label? _levelNumText01;
    private Transition? _levelNumChange;
    private Transition? _levelHpShowOut;
    private Transition? _levelHpShowIn;

    private Clock? _bossdataUpdateClock;
    private bool _isBossShow;
    /// <summary>
    /// True from the first reminder until the boss button is tapped, so that one spell of reminders
    /// is tracked as one event.
    /// </summary>
    private bool _isShowFightBossTip;

    // These three, too, are the level layout's only.
    public Button? btn_BossAgain { get; private set; }
    public Transition? levelHpShowOut => _levelHpShowOut;
    public Transition? levelHpShowIn => _levelHpShowIn;

    /// <summary>The warning is on screen; a boss holds its entrance meanwhile.</summary>
    public bool IsInBossWarn { get; set; }

    /// <summary>From a wave's banner until the next wave starts.</summary>
    public bool IsLevelChanging { get; set; }

    /// <summary>The next change of wave is also a change of level.</summary>
    public bool isbigLeveComplete { get; set; }

    private static string LevelNumber => Digits(Levels.GetLevelNum());

    public void InitBlood(double number, int barNum)
    {
        _levelBar?.InitBlood(number, barNum);
        _bossHpCom?.Label("BossHPProgressBar.LevelText").Text = TextOf("40017").Fmt(Levels.LevelNumber);
    }

    /// <summary>Moves the health bar; damage is negative.</summary>
    public void ChangeBlood(double number)
    {
        if (Tutorial.isCompleted) _levelBar?.ChangeBlood(number);
    }

    /// <summary>
    /// Takes off exactly what is left: with 120 on the bar it calls ChangeBlood(-120). An empty or
    /// missing bar fails the pattern, and before the tutorial is completed ChangeBlood ignores the
    /// call.
    /// </summary>
    public void ClearBloodBar()
    {
        if (_levelBar is { LevelBlood: > 0 and var left }) ChangeBlood(-left);
    }

    public void LevelBarInit()
    {
        if (!Bootstrap.IsLevel) return;

        LevelDataStatusChange();
        if (!Tutorial.isCompleted)
        {
            // During the tutorial the panel goes straight to the end of its way out, and both
            // number labels are blanked, so no level frame shows.
            SkipToEnd(_levelHpShowOut);
            _levelNumText01?.Text = "";
            _levelNumText?.Text = "";
            return;
        }

        if (Levels.IsBoss())
        {
            BossHpShow();
            BossWarm();
            SkipToEnd(_levelHpShowOut);
        }

        ShowLevelNumber();
    }

    public void FirstStartLevl()
    {
        if (!Bootstrap.IsLevel) return;

        _levelHpShowIn?.Play();
        ShowLevelNumber();
    }

    public void LevelStartShow()
    {
        // The boss details change half a second late, and by then StartLevel below has run; the
        // button is brought up to date at once.
        CountDown(0.5f, LevelDataStatusChange);
        ShowBossButton();
        if (Levels.IsBoss()) AnnounceBoss();
        else ResumeOrdinaryWaves();

        IsLevelChanging = false;
        Levels.StartLevel();
    }

    /// <summary>
    /// The jump to a boss without the delays of AnnounceBoss. StartLevel comes first here, so the
    /// steps after it read the state of the level just started.
    /// </summary>
    public void GoToBoss()
    {
        Levels.StartLevel();
        IsInBossWarn = true;
        _isBossShow = true;
        Sounds.StopBGM();
        LevelDataStatusChange();
        BossWarm();
        BossHpShow();
        IsLevelChanging = false;
        RollLevelNumber();
    }

    public void StopBossTime() => Cancel(_bossdataUpdateClock);

    /// <summary>
    /// The order matters: the panel leaves, its contents and the level change while it is away, and
    /// it returns 1.5 seconds later. The whole chain hangs on the transition, so where that is null
    /// StartLevel is not called either.
    /// </summary>
    public void FallLevel() => _levelHpShowOut?.Play(() =>
    {
        LevelDataStatusChange();
        Levels.StartLevel();
        _levelNumText?.Text = LevelNumber;
        CountDown(1.5f, () => _levelHpShowIn?.Play());
    });

    public void ShowBossHpByEndless()
    {
        _bossHpCom?.Visible = true;
        _levelHpShowIn?.Play();
    }

    /// <summary>
    /// The panel is made invisible only in the transition's callback; doing it at once would cut
    /// the way out short.
    /// </summary>
    public void HideBossHpByEndless() => _levelHpShowOut?.Play(() => _bossHpCom?.Visible = false);

    public void LevelComSet()
    {
        btn_BossAgain?.Visible = Bootstrap.IsLevel;
        _bossHpCom?.Visible = Bootstrap.IsLevel;
    }

    public void PlaySpecialBgm(bool play)
    {
    }

    private static void ResumeOrdinaryWaves()
    {
        Sounds.Resume();
        if (!Sounds.IsPlayBgm) Sounds.PlayBGM();
        // Raised once, the first time the boss button is on offer in ordinary waves;
        // BossAgainEvent reads it to end the hand tip.
        if (!Tutorial.IsFirstBossAgain && Levels.IsShowGotoBoss()) Tutorial.IsFirstBossAgain = true;
    }

    private void BindLevelControls()
    {
        _bossHpCom = mainView.Nested("BossHPCom");
        _levelBar = new LayeredHealthBar(_bossHpCom.Bar("BossHPProgressBar"));
        _monsterNameText = _bossHpCom.Label("MonsterNameText");
        _timeText = _bossHpCom.Label("TimeText");
        _iconGroup = _bossHpCom.Group("IconGroup");
        (_levelHpShowOut, _levelHpShowIn) = (mainView.Transition("t5"), mainView.Transition("t6"));
        _levelNumCom = mainView.Nested("LevelNumCom");
        (_levelNumText, _levelNumText01) = (_levelNumCom.Label("LevelNumText"), _levelNumCom.Label("LevelNumText01"));
        _levelNumChange = _levelNumCom.Transition("LevelNumChange");
        btn_BossAgain = mainView.Button("btn_BossAgain").OnTap(BossAgainEvent);
    }

    /// <summary>
    /// The warning flag goes up at once, the warning itself follows after 2 seconds, and the health
    /// panel with its clock 0.6 seconds after that.
    /// </summary>
    private void AnnounceBoss()
    {
        IsInBossWarn = true;
        Sounds.StopBGM();
        CountDown(2f, BossWarm);
        CountDown(2.6f, () =>
        {
            BossHpShow();
            _isBossShow = true;
        });
    }

    private void BossHpShow()
    {
        // The music changes only while the HUD is shown; the name and the clock are brought up to
        // date either way.
        if (isShow)
        {
            Sounds.StopBGM();
            Sounds.PlaySMusic(nameof(SoundName.bossbgm2));
        }

        BossDataUpdate();
    }

    private void BossDataUpdate()
    {
        // A second boss may come while the last clock still ticks; without this, two clocks would
        // write to the same label.
        StopBossTime();
        if (Levels.CurNormalBossAi is { } boss) _monsterNameText?.Text = boss.ZombieModelData.BossName;
        // Until the boss is running nothing is subtracted, so the label stays at the full time.
        _bossdataUpdateClock = CountUp(1f, () => ShowBossTime(Levels.BossLevelTime - (Levels.IsBossRunning ? Time.Now : 0)));
    }

    /// <summary>
    /// Rounds to whole seconds and stops at zero: 17.6 shows as 18, and -3 as 0.
    /// </summary>
    private void ShowBossTime(double seconds) =>
        _timeText?.Text = TimeHelper.SencondToHoursAll(Math.Max(0, (int)Math.Round(seconds)));

    private void ShowBossButton() => btn_BossAgain?.Visible = Levels.IsShowGotoBoss();

    private void LevelDataStatusChange()
    {
        ShowBossButton();
        // The array may hold nulls, since these controls exist in one layout only; each null is
        // passed over.
        foreach (var part in (Widget?[])[_iconGroup, _monsterNameText, _timeText]) part?.Visible = Levels.IsBoss();
    }

    private void ShowLevelNumber()
    {
        _levelNumCom?.Visible = true;
        _levelNumText?.Text = LevelNumber;
    }

    private void RollLevelNumber()
    {
        // Read once, so that both labels end on the same number even if the level changes while
        // the transition plays.
        var number = LevelNumber;
        _levelNumChange?.Play(() => _levelNumText?.Text = number);
        _levelNumChange?.SetHook("change", () => _levelNumText01?.Text = number);
    }

    private void LevelDataShow()
    {
        if (!Levels.IsBoss()) _levelHpShowIn?.Play();
        ShowBossButton();
        RollLevelNumber();
        if (Levels.GetLevelNum() == ScienceHintLevel && !Tutorial.IsTenLevelComplete) Tutorial.IsTenLevelComplete = true;
    }

    /// <summary>
    /// Each reminder plays the animation again, but the event is tracked only when the flag was
    /// down.
    /// </summary>
    private void FightBossTip()
    {
        if (!_isShowFightBossTip) TrackEvent.Event("RemindGotoBoss");
        _isShowFightBossTip = true;
        btn_BossAgain?.Play("FightTip");
    }

    private void BossAgainEvent()
    {
        ClickSound();
        Levels.GoToBossLevel();
        // The closing animation belongs only to a button that has been reminding; otherwise it
        // would play on a plain tap.
        if (_isShowFightBossTip)
        {
            _isShowFightBossTip = false;
            btn_BossAgain?.Transition("FightTip").Stop();
            btn_BossAgain?.Play("FightTipOver");
        }

        if (Tutorial.IsFirstBossAgain) ShownGuide?.handTipOver(TipType.TipBossAgain);
    }
}
