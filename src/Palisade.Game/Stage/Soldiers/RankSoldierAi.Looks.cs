/*
 * Shows the soldier through one of two drivers behind _figure, chosen in the constructor:
 * BindPlayer for soldiers without a skill, BindAnimator for those with one. Both lead clip events
 * back to StartAttack and HitWhileFighting. The pose methods pass on to the driver, some with a
 * guard that protects a running clip. The star is worn until StartFight, which returns it and
 * lends the trail.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

// The soldier's poses, and the star and trail that it wears.
public partial class RankSoldierAi : IClipEventReceiver
{
    private const float WinTimeScale = 1.5f;
    private const float TrailFadeSeconds = 0.3f;

    private static readonly Vector3 StarOffset = new(0.27f, 3.67f, 0.4f);
    private static readonly Vector3 TrailOffset = new(0, 1.2f, 0);

    private readonly IRankSoldierFigure _figure;
    private SceneObject? _trail;
    private SceneObject? _levelStar;

    /// <summary>The animator's driver, which only soldiers with a skill have.</summary>
    public RankSoldierAniController? RankSoldierAniController => _figure as RankSoldierAniController;

    /// <summary>The clip player, which only soldiers without a skill have.</summary>
    public InstancedAnimator? Animation { get; private set; }

    public bool IsWin { get; private set; }

    /// <summary>Whether the soldier is shown by a crowd figure.</summary>
    public bool IsAnimation() => !RankSoldierAttrData.HasSkill;

    public void OnClipEvent(ClipEvent clipEvent)
    {
        // Events are matched by method name, so renaming StartAttack or PlayEvent would cut off
        // the clips that send them.
        if (clipEvent.Name == nameof(StartAttack)) StartAttack();
        else if (clipEvent.Name == nameof(PlayEvent)) HitWhileFighting();
    }

    public override void StartFight()
    {
        _trail = Loans.Take("rank_trail")?.AttachTo(Self, TrailOffset);
        // Clears the points that a reused trail may still hold, which would draw a streak from its
        // last place.
        _trail?.GetInChildren<TrailRenderer>().Clear();
        Loans.Return(ref _levelStar);
    }

    public override void ClearTrail() => Loans.Return(ref _trail, TrailFadeSeconds);

    public override void ChangeTimeScale(float timeScale)
    {
        base.ChangeTimeScale(timeScale);
        _figure.SetSpeed(timeScale);
    }

    public override bool IsInRun() => _figure.IsInRun();

    public override bool IsInAttack() => _figure.IsInAttack();

    public override void PauseAni() => _figure.Stop();

    public override void ResumeAni() => _figure.Resume();

    public override void IdleAni() => _figure.PlayIdle();

    public void IdleAction() => IdleAni();

    public override void RunAni()
    {
        // MoveAction calls this on every step, and the run clip would break off the cyclone of a
        // soldier that walks while whirling.
        if (!IsWhirling) _figure.PlayRun();
    }

    public override void AttackAni()
    {
        // An attack under way is neither restarted nor given a fresh cooldown.
        if (IsInAttack()) return;

        AttackFrozeTime = RankSoldierAttrData.AttackSpeed;
        _figure.PlayAttack();
    }

    public override void WinAni()
    {
        // A soldier still rising is passed over. IsWin stays false for it, so Move lets it idle
        // once it has rejoined.
        if (IsInResurrection) return;

        ChangeTimeScale(WinTimeScale);
        RecycleHoldEffect();
        // Stops Move from replacing the win pose with the idle one after the fight.
        IsWin = true;
        _figure.PlayWin();
    }

    private void HitWhileFighting()
    {
        // A swing begun before the fight ended can still send its event, which must not deal
        // damage any more.
        if (Board.IsFighting) PlayEvent();
    }

    private IRankSoldierFigure BindPlayer()
    {
        Animation = gameObject.GetInChildren<InstancedAnimator>();
        (Animation.Receiver, Animation.EventKey, Animation.Id) = (this, RankSoldierAttrData.EventKey, Identify);
        return new RankCrowdFigure(Animation, WeaponType);
    }

    private RankSoldierAniController BindAnimator()
    {
        // Switched off so that the stage driver alone commands the animator.
        gameObject.Find<SoldierAnimatorController>()?.Enabled = false;
        var driver = gameObject.GetOrAdd<RankSoldierAniController>()
            .Init(Identify, SoldierAnimatorType.SwordShield, RankSoldierAttrData.EventKey);
        driver.PlayEvent = HitWhileFighting;
        driver.StartAttack = StartAttack;
        driver.StartSpecialAttack = StartSpecialAttack;
        return driver;
    }

    private void ShowLevelStar()
    {
        // A soldier at SkillLevel gets 1 and the texture star01; two levels higher it gets star03.
        var stars = RankSoldierAttrData.Level - RankSoldierAttrTable.SkillLevel + 1;
        _levelStar = Loans.Take("RankStar")?.AttachTo(Self, StarOffset);
        _levelStar?.GetInChildren<MeshRenderer>().OwnMaterial()
            .Set("_MainTex", Bundles.GetAsset<Texture>(AssetsBundles.Rank, $"star0{stars}"));
    }
}
