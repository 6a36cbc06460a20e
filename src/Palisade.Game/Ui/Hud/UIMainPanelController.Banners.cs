/*
 * Runs the banners of a battle as chains of transitions, where the end of one starts the next
 * step. A win goes through LevelCompleteShow to the victory banner after a boss, or else to the
 * wave banner; a defeat goes through LoseLevelShow to RecoverFromDefeat; these paths lead to
 * LevelDataShow. RewardShow grants a wave's rewards and fills in the buttons. BindLevelBanners and
 * BindWaveBanner each bind one layout's parts, so a null field or an empty list means that the
 * layout at hand lacks the part.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The banners across the field: the boss warning, a wave won with its rewards, and a defeat.
public sealed partial class UIMainPanelController
{
    /// <summary>
    /// These index the three buttons that ThreeItems collects, so 0 is the one whose name ends in
    /// 01.
    /// </summary>
    private const int GemItem = 0;
    private const int PotionItem = 1;
    private const int GoldItem = 2;

    private readonly List<Button> _rewardItmes = [];
    private readonly List<Button> _normalRewards = [];

    // The level layout's banners. The endless layout lacks them: there they stay null and every step on them is skipped.
    private View? _Warm;
    private Shape? _bg;
    private Transition? _first;
    private Transition? _second;
    private Transition? _thirdly;
    private Transition? _levelComplete;
    private Transition? _hide;
    private View? _victoryCom;
    private Transition? _rewardShow;
    private Transition? _rewardShowInit;
    private Button? _normalReward;
    private View? _loseTip;
    private Transition? _loseShow;
    private Transition? _loseShowHide;

    // The endless layout's banner of a wave boss's drop, which the level layout lacks.
    private View? LevelCompleteItem;
    private PageController? RewardNum;
    private Transition? RewardOut;
    private Transition? RewardIn;

    private View _levelCompleteTip => field ??= mainView.Nested("LevelComplete");
    private Transition _normalLevelCompleteShow_1 => field ??= _levelCompleteTip.Transition("t2");

    public void LevelCompleteShow()
    {
        if (!Bootstrap.IsLevel) return;

        IsLevelChanging = true;
        btn_BossAgain?.Visible = false;
        _levelHpShowOut?.Play(() =>
        {
            // The flag is read when _levelHpShowOut has ended, not when the wave is won, so it has
            // to stay set until then. ShowVictory clears it.
            if (_isBossShow) ShowVictory();
            else ShowWaveBanner(() => CountDown(1f, LevelDataShow));
        });
    }

    public void LoseLevelShow()
    {
        // Cleared so that the next win does not bring up the boss's victory banner.
        _isBossShow = false;
        Sounds.StopSMusic(nameof(SoundName.bossbgm2));
        Sounds.PlayEffect(SoundName.bosslose);
        StopBossTime();
        ShowBossTime(0);
        CountDown(0.7f, () =>
        {
            _loseTip?.Visible = true;
            _loseShow?.Play(RecoverFromDefeat);
        });
    }

    /// <summary>Grants the reward of the wave just won, and writes it on the banners.</summary>
    public void RewardShow()
    {
        _rewardItmes.ForEach(item => item.Visible = false);
        var gold = Levels.GetReward(0).GetValueOrDefault();
        var isBoss = Levels.IsBoss();
        if (!isBoss) _normalReward?.Text = StringHelper.SetNum(gold);
        // After an ordinary wave, gold is the only reward and takes the middle button; after a
        // boss it takes the third and leaves the first two to gems and potions. In the endless
        // layout the list is empty, so no button is shown, but the gold is still granted.
        ShowReward(isBoss ? GoldItem : PotionItem, "Gold", StringHelper.SetNum(gold));
        Wallet.AddGold(gold, true);
        if (!isBoss || Levels.CurLevelData is not { } level) return;

        if (level.Gem != 0)
        {
            var gems = (int)Levels.GetReward(1).GetValueOrDefault();
            ShowReward(GemItem, "Diamond", Digits(gems));
            Wallet.Gem += gems;
        }

        if (level.ManaPotion != "")
        {
            var potions = (int)Levels.GetReward(2).GetValueOrDefault();
            ShowReward(PotionItem, "Slave", StringHelper.SetNum(potions));
            Wallet.AddSlaveNum(potions);
        }
    }

    /// <summary>Shows what a wave boss has dropped; the pickups grant it.</summary>
    public void RewardShowByEndless(BigInteger goldnum, BigInteger drugnum, int diamondnum)
    {
        // The list is empty unless BindWaveBanner has run.
        if (_normalRewards.Count == 0) return;

        RewardNum?.Page = diamondnum > 0 ? 1 : 0;
        _normalRewards[GemItem].Text = "+" + Digits(diamondnum);
        _normalRewards[PotionItem].Text = Wallet.GetSlaveTimes < 1 ? TextOf("10082") : "+" + StringHelper.SetNum(drugnum);
        _normalRewards[GoldItem].Text = "+" + StringHelper.SetNum(goldnum);
        // RewardOut starts only after this call: cutting short a banner that is still up runs that
        // banner's callback, whose RewardIn would otherwise start on top of the new RewardOut.
        ShowWaveBanner(() => RewardIn?.Play());
        RewardOut?.Play();
    }

    private static IEnumerable<Button> ThreeItems(View view, string prefix) =>
        Enumerable.Range(1, 3).Select(number => view.Button("{0}{1:00}".Fmt(prefix, number)));

    /// <summary>
    /// Meant to run once for a panel, since a second call would add the three buttons to
    /// _rewardItmes again.
    /// </summary>
    private void BindLevelBanners()
    {
        _Warm = mainView.Nested("Warn");
        (_first, _second, _thirdly) = (_Warm.Transition("Init"), _Warm.Transition("start"), _Warm.Transition("End"));
        _bg = _Warm.Shape("BG");
        _bg.OnTap(EndWarning);
        (_levelComplete, _hide) = (mainView.Transition("LevelComplete.t0"), mainView.Transition("LevelComplete.t1"));
        _normalReward = mainView.Button("LevelComplete.NormalReward");
        _victoryCom = mainView.Nested("LevelComplete.VictoryCom");
        (_rewardShow, _rewardShowInit) = (_victoryCom.Transition("t0"), _victoryCom.Transition("t2"));
        _rewardItmes.AddRange(ThreeItems(_victoryCom, "RewardItme"));
        _loseTip = mainView.Nested("LoseTip");
        (_loseShow, _loseShowHide) = (_loseTip.Transition("t0"), _loseTip.Transition("t1"));
    }

    private void BindWaveBanner()
    {
        LevelCompleteItem = mainView.Nested("LevelComplete.LevelCompleteItem");
        RewardNum = LevelCompleteItem.Controller("RewardNum");
        (RewardOut, RewardIn) = (LevelCompleteItem.Transition("t0"), LevelCompleteItem.Transition("t1"));
        _normalRewards.AddRange(ThreeItems(LevelCompleteItem, "NormalReward"));
    }

    private void BossWarm()
    {
        Sounds.PlayEffect(SoundName.bosscoming);
        _Warm?.Visible = true;
        IsInBossWarn = true;
        // EndWarning does not take this back; it outlasts the banner.
        Levels.MustDefensive = true;
        _first?.Play(() => _second?.Play());
        // The countdown runs apart from the first two transitions, and a tap does not cancel it.
        // After an early tap _thirdly still plays and calls EndWarning again, which sets the same
        // values.
        CountDown(2f, () => _thirdly?.Play(EndWarning));
    }

    private void EndWarning()
    {
        IsInBossWarn = false;
        _Warm?.Visible = false;
    }

    private void ShowReward(int index, string icon, string amount)
    {
        if (_rewardItmes.ElementAtOrDefault(index) is not { } item) return;

        (item.Visible, item.Icon, item.Text) = (true, $"{Package}/{icon}", amount);
    }

    private void ShowWaveBanner(Action afterwards)
    {
        // A banner that is still up hides itself as it is cut short, so that has to come first.
        _normalLevelCompleteShow_1.Finish(complete: true);
        _levelCompleteTip.Visible = true;
        _normalLevelCompleteShow_1.Play(() =>
        {
            _levelCompleteTip.Visible = false;
            // This also runs when a later banner cuts this one short, so the action must bear
            // being called early.
            afterwards();
        });
    }

    private void ShowVictory()
    {
        _isBossShow = false;
        _levelCompleteTip.Visible = true;
        _levelComplete?.Play(() => _rewardShow?.Play(HideVictory));
    }

    private void HideVictory()
    {
        _hide?.Play(() =>
        {
            _levelCompleteTip.Visible = false;
            _rewardShowInit?.Play();
        });
        // Starts together with _hide, not after it, so LevelDataShow waits for the countdown alone
        // and not for the banner to be gone.
        CountDown(1f, LevelDataShow);
    }

    private void RecoverFromDefeat()
    {
        // The two transitions and the countdown below start together. LevelStartShow waits only
        // for _levelHpShowOut, and LevelDataShow only for the countdown.
        _loseShowHide?.Play(() => _loseTip?.Visible = false);
        _levelHpShowOut?.Play(LevelStartShow);
        CountDown(1f, () =>
        {
            WeatherCon.Instance.Present().StopDie();
            LevelDataShow();
        });
    }
}
