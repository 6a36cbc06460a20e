/*
 * Shows one row of the tower and turns taps on it into a return to the fight or the taking of a
 * chest. The controller calls Init whenever its virtual list renders a row; the first call also
 * hooks up the tap and builds the effects, which later calls reuse. Rows count from the top but
 * chapters from the bottom, so comparing Index with CurIndex tells whether a floor lies above, at
 * or below the current one. ShowEffect and WinShow play the two halves of a climb and move State
 * on when their animations end.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>One floor of the chapter tower.</summary>
public sealed class RankSelectItem : Button
{
    public const string Address = "ui://Rank/SelectItem";

    private const string VeilMask = "_N_mask";
    private const int EnemyCount = 3;
    private const float FireScale = 25;
    private const float SmokeInterval = 0.2f;
    private const float SmokeSeconds = 2;

    private readonly List<SceneObject> _fires = [];
    private readonly List<SceneObject> hideEffects = [];
    private UIRankeSelectController? _tower;
    private SceneObject? _veil;

    public RankLevelData? RankLevelData { get; private set; }

    /// <summary>Counted from the top.</summary>
    public int Index { get; private set; }

    /// <summary>The floor of the chapter being played.</summary>
    public int CurIndex { get; private set; }

    /// <summary>The floor ignores taps.</summary>
    public bool Isreturn { get; set; }

    /// <summary>
    /// The controller's page is the sole store of the look, so the numeric order of FloorState has
    /// to match the pages.
    /// </summary>
    public FloorState State { get => (FloorState)StateController.Page; set => StateController.Page = (int)value; }

    private bool IsADD => _tower is not null;
    private PageController StateController => Controller("State");
    private Label FloorText_1 => Label("FloorText_1");
    private Label FloorText_2 => Label("FloorText_2");
    private Transition MonsterShow => Transition("t2");
    private Transition ChestShow => Transition("t3");
    private IEnumerable<Picture> monstershowLoaders => Enumerable.Range(0, EnemyCount).Select(i => Picture($"Item_{i}.Loader"));

    public void Init(UIRankeSelectController tower, RankLevelData stage, int index)
    {
        (RankLevelData, Index, Isreturn) = (stage, index, false);
        // With five layers, chapter 1 gives row 4 at the bottom and chapter 5 gives row 0 at the
        // top.
        CurIndex = UIRankeSelectController.LayerNumbers - stage.Chapter;
        if (index == CurIndex)
        {
            // Zip stops at the shorter side: icons past the third are not shown, and with fewer
            // icons the remaining loaders keep what they had.
            foreach (var (loader, icon) in monstershowLoaders.Zip(stage.Icons)) loader.Icon = ImageOf(icon);
        }

        SetLevelText(stage.Id);
        // The list hands the same row back for other indexes, so this part must run once per row;
        // otherwise one tap would call Click several times and the effects would pile up.
        if (!IsADD)
        {
            _tower = tower;
            tower.EffectOff += SetEffect;
            this.OnTap(Click);
            AddEffect();
        }

        // Comes after AddEffect, which creates the veil, and on a reused row undoes what
        // ShowEffect left behind.
        _veil?.SetActive(false);
        SetVeil(1);
    }

    public void SetLevelText(string stageId)
    {
        if (Tables.RankLevelTable.GetData(stageId) is not { } stage) return;

        FloorText_1.Text = TextOf("25001").Fmt(stage.Chapter);
        FloorText_2.Text = "{0}/{1}".Fmt(stage.Level, stage.MaxLevel);
    }

    /// <summary>Lights the fires or puts them out.</summary>
    public void SetEffect(bool on) => _fires.ForEach(fire => fire.SetActive(on));

    /// <summary>Unlocks the floor.</summary>
    public void ShowEffect()
    {
        _veil?.SetActive(true);
        SetVeil(1);
        State = FloorState.Unlocking;
        // The mask runs from 1 down to 0, and only then do the fires light and the floor become
        // Current.
        Tween.To(1f, 0f, 1, SetVeil).OnComplete(() =>
        {
            SetEffect(true);
            State = FloorState.Current;
            MonsterShow.Play();
        });
    }

    /// <summary>Clears the floor of its enemies and leaves a chest.</summary>
    public void WinShow()
    {
        ShowHide();
        // The controller blocks taps before the climb; they are let through again only once the
        // chest is in view.
        ChestShow.Play(() => (State, Isreturn) = (FloorState.Chest, false));
    }

    /// <summary>A large picture of the chapter's first enemy, which belongs to no view yet.</summary>
    public Picture CreatShowImage() => new()
    {
        Icon = RankLevelData?.Icons is [var first, ..] ? ImageOf(first) : "",
        Pivot = new Vector2(0.5f),
        Scale = new Vector2(1.7f),
    };

    private void ShowHide()
    {
        // Each tick starts the next smoke, and a tick past the end of the list finds null and does
        // nothing.
        var next = 0;
        TimerService.sharedInstance.Decrease(
            SmokeInterval * EnemyCount, null, SmokeInterval, () => hideEffects.ElementAtOrDefault(next++)?.SetActive(true));
        CountDown(SmokeSeconds, () => hideEffects.ForEach(smoke => smoke.SetActive(false)));
    }

    private void Click()
    {
        // A smaller index lies higher up, so floors not yet reached ignore the tap.
        if (Isreturn || Index < CurIndex || _tower is null || RankLevelData is null) return;

        if (Index == CurIndex)
        {
            _tower.GetBackRankBattleground();
        }
        else if (_tower.TakeChest(UIRankeSelectController.LayerNumbers - Index, RankLevelData))
        {
            State = FloorState.Chest;
            CountDown(0.5f, () => State = FloorState.Cleared);
        }
    }

    private void AddEffect()
    {
        // Hold returns each effect switched off, so nothing shows until SetEffect, ShowEffect or
        // ShowHide turns it on.
        _fires.AddRange(Hold("holder_1", "rank_fire", FireScale), Hold("holder_2", "rank_fire", FireScale));
        _veil = Hold("holder_3", "SEffect", 1);
        hideEffects.AddRange(
            Hold("holder_4", "rank_HideMonster", 70), Hold("holder_5", "rank_HideMonster", 100),
            Hold("holder_6", "rank_HideMonster", 70));
    }

    private SceneObject Hold(string place, string template, float scale)
    {
        var effect = StageServices.StageObject(template, AssetsBundles.Effect);
        Shape(place).Holder = new SceneObjectHolder(effect);
        effect.SetLocal(Vector3.Zero, Quaternion.Identity, new Vector3(scale));
        effect.SetActive(false);
        return effect;
    }

    private void SetVeil(float mask) => _veil?.Get<MeshRenderer>().Overrides.Set(VeilMask, mask);
}
