/*
 * Runs the layer of soldier badges, the boss's health bar and the two collect bars. OnCreated
 * builds the collect bars and registers the handlers for deaths, merges and collecting. After that
 * OnLateFrame does the steady work: it gives each listed soldier a badge if he lacks one, then
 * moves the badges and the boss bar to their screen points. The collect bars are not moved each
 * frame but only when a status event comes or they are revealed.
 */
using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>The layer over the battlefield whose badges and bars follow the soldiers and the boss.</summary>
public sealed partial class UIHeaderBar : PanelBehavior
{
    /// <summary>The mark on the badge of a soldier who is away from his slot.</summary>
    public const string AwayMark = "away";

    private static readonly Vector2 BarOffset = new(-50, -160);
    private static readonly Vector2 BossBarOffset = new(-20, -50);
    private static readonly Vector2 CollectBarOffset = new(-200, -220);

    private bool _isBossHpBpShow;

    public static UIHeaderBar? Instance => Host.Current.Find<UIHeaderBar>();

    /// <summary>
    /// Built at first use, and the setter of IsBossHpBPShow counts as a use even when it sets
    /// false.
    /// </summary>
    public ProgressBar BossHpBP => field ??= CreateBossBar();

    /// <summary>
    /// The flag and the bar's visibility are written together; OnLateFrame reads the flag to decide
    /// whether to move the bar.
    /// </summary>
    public bool IsBossHpBPShow { get => _isBossHpBpShow; set => BossHpBP.Visible = _isBossHpBpShow = value; }

    public Vector2 OffestValue { get; set; }

    /// <summary>The boss that the health bar follows.</summary>
    public SceneObject? BossPos { get; set; }

    private CollectProgressBar _leftProgressBar => field ??= CreateCollectBar(isLeft: true);

    private CollectProgressBar _rightProgressBar => field ??= CreateCollectBar(isLeft: false);

    /// <summary>A soldier who is away from his slot keeps his badge on the ghost that he left there.</summary>
    public Vector2 GetBarPos(SoldierAI soldier)
    {
        var identify = soldier.SoldierInfo.Identify;
        return GetBarPos(
            SoldierMaskController.IsHaveSoldierMask(identify) ? SoldierMaskController.GetMaskPos(identify) : soldier.Position);
    }

    public Vector2 GetBarPos(Vector3 point) => PositionHelper.WorldToUiPoint(point) + BarOffset;

    public void RecycleAll()
    {
        // The names are copied first because RemoveBadge takes entries out of the dictionary being
        // walked.
        foreach (var identify in _headerBars.Keys.ToList()) RemoveBadge(identify);
        IsBossHpBPShow = false;
    }

    protected override void OnCreated()
    {
        Host.Set(this);
        // Reading the two properties builds both bars now, and the handlers below keep this array.
        CollectProgressBar[] bars = [_leftProgressBar, _rightProgressBar];
        IsBossHpBPShow = false;

        var events = EventDispatchService.sharedInstance;
        foreach (var bar in bars) events.Register(Slots.StatusEventOf(bar.Slot), args => OnCollectStatus(bar, args.message));
        events.Register(CustomEventType.SoldierDie, args => RemoveBadge(args.message));
        events.Register(CustomEventType.SoldierCombileLevelUp, OnSoldiersMerged);
        // Only the message "0" conceals the bars; any other text reveals them.
        events.Register(CustomEventType.ChangeCollectBar, args => Array.ForEach(bars, args.message == "0" ? Conceal : Reveal));

        static void Conceal(CollectProgressBar bar) => bar.HideAct();

        static void Reveal(CollectProgressBar bar)
        {
            bar.ShowAct();
            // A revealed bar is placed at once, since its soldier may have moved after the last
            // status event.
            Soldiers.soldierAis.ForEach(soldier => PlaceOverMiner(bar, soldier));
        }
    }

    // After everything has moved, so that a badge does not trail a dragged soldier by a frame.
    protected override void OnLateFrame()
    {
        foreach (var soldier in Soldiers.soldierAis)
        {
            var identify = soldier.SoldierInfo.Identify;
            // This must come before the lookup on the next line, which throws for a name without
            // an entry. It also gives a badge to a soldier who joined without any event.
            if (!_headerBars.ContainsKey(identify)) AddNewHeadBar(soldier, identify);
            var badge = _headerBars[identify];
            badge.Position = GetBarPos(soldier);
            badge.Child(AwayMark).Visible = SoldierMaskController.IsHaveSoldierMask(identify);
            badge.SceneObject.Find<SoldierLevelComponent>()?.KeepClearOf(Hud);
        }

        // The offsets add up: BarOffset (-50, -160) and BossBarOffset (-20, -50) put the bar at
        // (-70, -210) from the boss's screen point, before OffestValue is added.
        if (IsBossHpBPShow && BossPos.IsAlive()) BossHpBP.Position = GetBarPos(BossPos.Position) + BossBarOffset + OffestValue;
    }

    private static void OnCollectStatus(CollectProgressBar bar, string status)
    {
        foreach (var soldier in Soldiers.soldierAis)
        {
            bar.isStart = int.Parse(status, CultureInfo.InvariantCulture);
            PlaceOverMiner(bar, soldier);
        }
    }

    private static void PlaceOverMiner(CollectProgressBar bar, SoldierAI soldier)
    {
        // Callers pass every soldier in turn, and only the one whose index is the bar's slot moves
        // it.
        if (soldier.SoldierInfo.Index != bar.Slot) return;
        bar.mainView.Position = PositionHelper.WorldToUiPoint(soldier.Position) + CollectBarOffset;
    }

    private View AddPiece(string name) => mainView.Add(Windows.CreateRepeatComponent(WindowService.DEFINE_PACKAGENAME, name));

    /// <summary>
    /// A view of another type, or none, stops here with a clear message instead of failing later
    /// where the bar is used.
    /// </summary>
    private ProgressBar CreateBossBar() =>
        AddPiece("BossHpPB") as ProgressBar ?? throw new InvalidOperationException("The screen BossHpPB must be a bar.");

    private CollectProgressBar CreateCollectBar(bool isLeft)
    {
        var view = AddPiece("CollectProgressBar");
        return view.SceneObject.Add(new CollectProgressBar(view, isLeft));
    }
}
