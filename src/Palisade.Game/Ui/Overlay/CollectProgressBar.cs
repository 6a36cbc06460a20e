using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>The bar over a collecting slot. It fills while the soldier there works, and each full bar pays gold.</summary>
public sealed class CollectProgressBar(View view, bool left) : Component
{
    /// <summary>What a soldier on the slot earns while he is not working, in fixed point.</summary>
    public const int NotWorkPro = Define.BigIntegerFactor / 2;

    private const int Stopped = 0;
    private const int Working = 1;
    private const float Step = 0.0167f;
    private const float RageStep = 0.167f;

    /// <summary>How many seconds of the soldier's earnings one payout is worth.</summary>
    private const float _seconds = 3;

    /// <summary>Where a rage payout's toast starts, left of the miner.</summary>
    private const float RageTipLeft = 100;

    /// <summary>The room left between a miner's amounts and the HUD's buttons or the window's edge.</summary>
    private const float HudMargin = 8;

    /// <summary>The width of a rage payout's toast.</summary>
    private const float RageTipWidth = 200;

    private Clock? _clock;
    private float _notWorkPro;
    private int _isStart;
    private bool _isHidden;

    public View mainView => view;

    public bool isLeft => left;

    public int Slot => isLeft ? Slots.LeftCollector : Slots.RightCollector;

    /// <summary>The last status of the slot: 0 stopped, 1 working, 2 dragged away.</summary>
    public int isStart
    {
        get => _isStart;
        set
        {
            _isStart = value;
            if (value == Working) StartWork();
            else StopWork(warn: value == Stopped);
        }
    }

    private Widget _progressBarBg { get; } = view.Child("n0");
    private Shape _progressBar { get; } = view.Shape("n1");
    private Label _tip { get; } = view.Label("n2");
    private float _tipX { get; } = view.Label("n2").X;
    private Transition _tipsTransition { get; } = view.Transition("t0");
    private Transition _progressTransition { get; } = view.Transition("t1");
    private Transition _progressOverflowTransition { get; } = view.Transition("t2");
    private Transition _exclamationTransition { get; } = view.Transition("t3");

    private static bool IsBossWork => BufferService.sharedInstance.GetBossWork() is not null;

    private static float BossWorkFactor =>
        ScienceDataService.sharedInstance.GetAddition(ScienceAdditionType.RageWorkMultiple) * 0.1f;

    public void ShowAct()
    {
        // A scene change ends every clock.
        if (_clock is not { isTerminate: false }) _clock = CountUp(_seconds * Step, OnTimer);
        if (Battlefield.CurSceneType != SceneType.Dragon && isStart == Working) SetHidden(false);
    }

    public void HideAct() => SetHidden(true);

    public void OnTimer()
    {
        if (Tutorial.battlePause || Roster.GetWithIndex(Slot) is not { } soldier) return;
        AddWorkPro(Slot, Soldiers.Get(soldier.Identify));
    }

    public void AddWorkPro(int slot, SoldierAI? soldier)
    {
        if (soldier is null) return;

        var progress = soldier.timeScale / Define.BaseTimeScale * Step * (ClickController.Instance.Present().WorkSpeed + 1);
        if (soldier.soldierAiData.collect)
        {
            _progressBar.FillAmount += IsRaging(soldier) ? RageStep : progress;
            _notWorkPro = 0;
        }
        else
        {
            _progressBar.FillAmount = 0;
            _notWorkPro += progress;
        }

        AddGold(slot);
    }

    public void AddGold(int slot)
    {
        var isFull = _progressBar.FillAmount >= 1;
        if ((!isFull && _notWorkPro < 1) || Roster.GetWithIndex(slot) is not { } soldier) return;

        if (isFull) _progressBar.FillAmount = 0;
        else _notWorkPro = 0;
        Sounds.PlayEffect("Collecte", priority: 0);

        var gold = Roster.CalculateEarning(soldier.SoldierId, _seconds) * Bootstrap.WorkEarnTemp / Define.BigIntegerFactor;
        if (BufferService.sharedInstance.GetAttackRate() is not null) gold *= 2;

        if (!isFull) gold = gold * NotWorkPro / Define.BigIntegerFactor;
        else if (IsBossWork) gold = gold.Times(BossWorkFactor);

        if (isFull && Battlefield.CurSceneType != SceneType.Dragon) ShowPayout(gold, IsRaging(Soldiers.Get(soldier.Identify)));
        Wallet.AddGold(gold, true);
    }

    protected override void OnCreated()
    {
        SetPiecesActive(false);
        HideAct();
        _progressOverflowTransition.Play();
        mainView.Child("n4").X = isLeft ? 260 : 140;
        if (isLeft) _tip.Style = _tip.Style with { Align = _tip.Style.Align with { X = 0 } };
        _clock = CountUp(_seconds * Step, OnTimer);
        _clock.Pause();
    }

    private static bool IsRaging(SoldierAI? soldier) => soldier?.eneryClock is not null || IsBossWork;

    /// <summary>
    /// Where on the root a payout's amount may lie: between the HUD's boost button and the dragon's food while it shows, or
    /// the HUD's edge, and there in its miner's own half, so that the two miners' amounts, which come in step, never meet.
    /// </summary>
    private (float Left, float Right) ClearOfHud()
    {
        var hud = Hud.Present();
        var left = hud.btn_FireSpeed is { } boost
            ? boost.LocalToRoot(new Vector2(boost.Width, 0)).X
            : hud.mainView.LocalToRoot(Vector2.Zero).X;
        var right = hud.btn_FeedBtn is { OnScreen: true } food
            ? food.LocalToRoot(Vector2.Zero).X
            : Math.Min(UiRoot.Current.Width, hud.mainView.LocalToRoot(hud.mainView.Size).X);
        var middle = (left + right) / 2;
        return isLeft ? (left + HudMargin, middle - HudMargin / 2) : (middle + HudMargin / 2, right - HudMargin);
    }

    /// <summary>The left edge of an amount of this width, as near the wanted place as the room allows.</summary>
    private static float Within((float Left, float Right) room, float wanted, float width) =>
        Math.Max(room.Left, Math.Min(wanted, room.Right - width));

    private void StartWork()
    {
        SetPiecesActive(true);
        if (Roster.GetWithIndex(Slot) is { } soldier)
        {
            _clock?.SetInterval(Tables.SoldierAttributeTable[soldier.SoldierId].WorkSpeed * Step);
        }

        _clock?.Resume();
        ShowAct();
    }

    private void StopWork(bool warn)
    {
        HideAct();
        if (!warn) return;

        _exclamationTransition.Play();
        Sounds.PlayEffect("Exclamation");
    }

    private void ShowPayout(BigInteger gold, bool isRaging)
    {
        var text = "+" + StringHelper.SetNum(gold);
        var room = ClearOfHud();
        if (isRaging)
        {
            // These come too fast for the bar's one label. One column each: the last has risen clear by the time the next comes.
            var wanted = (mainView.Parent?.LocalToRoot(Vector2.Zero).X ?? 0) + mainView.X + RageTipLeft;
            Windows.ShowTipsCollect(text, Within(room, wanted, RageTipWidth), mainView.Y);
        }
        else
        {
            _tip.Text = text;
            var origin = mainView.LocalToRoot(Vector2.Zero).X;
            _tip.X = Within(room, _tipX + origin, _tip.Width) - origin;
            _tipsTransition.Play();
        }

        _progressOverflowTransition.Play();
    }

    private void SetPiecesActive(bool active) =>
        _progressBarBg.Active = _progressBar.Active = mainView.Child("n3").Active = active;

    // Playing the same way twice would flash the bar back for a moment.
    private void SetHidden(bool hidden)
    {
        if (hidden == _isHidden) return;
        _isHidden = hidden;
        if (hidden) _progressTransition.Play();
        else _progressTransition.PlayBackwards();
    }
}
