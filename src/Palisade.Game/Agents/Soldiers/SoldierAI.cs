/*
 * Builds a soldier from its table row and a pooled model, and drives it from then on. The
 * constructor sets health, behaviour tree, model, animation callbacks and looks; one entry state
 * must follow, which sets up the blackboard. After that, each Move advances a tick clock, drops a
 * lost target and executes the behaviour tree, which shares its state through soldierAiData.
 * Animation changes go through ChangeAniState, so that held effects and interrupted attacks are
 * tidied up on the way. At the end, RecycleEffect gives back the effects and Die lets go of the
 * model.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>One soldier of the idle battle: its table row, model, behaviour tree, blackboard and target.</summary>
public sealed partial class SoldierAI : AIBase
{
    private const float StrideAtNormalSpeed = 0.2f;
    private const float BlobShadowSize = 1.5f;
    private const string MergeEffect = "fx_synthesis_01";
    private const string MarkerEffect = "fx_hcts_01";

    private ParticleSystem? _levelUpParticleSystem;
    private ParticleSystem? _sameLevelParticleSystem;
    private bool _delayInit;

    /// <summary>
    /// The order matters. The maximum must be set before ResetHealthy, and the renderer and
    /// controller can be fetched only once the model is there. ChangeTimeScale passes the speed on
    /// to the controller, so it comes after both. The behaviour tree is generated before the model
    /// is assigned, so generating it must not rely on one.
    /// </summary>
    public SoldierAI(SoldierInfo info)
    {
        SoldierInfo = info;
        SoldierAttributeData = Tables.SoldierAttributeTable[info.SoldierId];
        m_MaxHealthy = SoldierAttributeData.HP;
        ResetHealthy();
        soldierTask.Generate(this);

        ConfigId = SoldierAttributeData.Id;
        gameObject = Soldiers.GetIdle(ConfigId);
        _skinnedMeshRenderer = m_Self.GetInChildren<FigureRenderer>();
        soldierAnimatorController = m_Self.GetInChildren<SoldierAnimatorController>();
        // The pooled model may still carry the red flash of the soldier that wore it before.
        ResetColor();
        BindAnimation();
        ChangeTimeScale(Define.BaseTimeScale);
        ChooseShadow();
        AdoptEffects();
    }

    public SoldierTask soldierTask { get; } = new();

    /// <summary>The blackboard. Each entry state starts a fresh one.</summary>
    public SoldierAIData soldierAiData { get; private set; } = new();

    public SoldierAnimatorController soldierAnimatorController { get; }
    public SoldierAttributeData SoldierAttributeData { get; }
    public SoldierInfo SoldierInfo { get; }
    public SceneObject? Shadow { get; private set; }

    /// <summary>The soldier is switching between mining and defending, and cannot be picked up.</summary>
    public bool lockIndex { get; set; }

    /// <summary>A health bar, which goes back to the pool with the soldier. Soldiers are shown without one.</summary>
    public SceneObject? HpPro { get; set; }

    public ProgressBar? HpProGProgressBar { get; set; }
    public Picture? HpImage { get; set; }
    public Vector3 HpProPos { get; } = new(-0.88f, 0.1f, 0.9f);

    public SoldierAnimatorType Weapon => SoldierAttributeData.WeaponType;
    public bool IsMelee => SoldierAttributeData.AttackType == AttackType.CloseAttack;
    /// <summary>
    /// Needs both the order to mine and a slot that is a collector's; the flag alone is not enough.
    /// </summary>
    public bool IsCollecting => soldierAiData.collect && Slots.IsCollector(SoldierInfo.Index);
    /// <summary>
    /// Only Fighting (2) passes; a soldier on StandingBy (1) is not yet counted as out fighting.
    /// </summary>
    public bool IsOutFighting => soldierAiData.IsOutSideAttack >= OutsideState.Fighting;

    /// <summary>How far the soldier runs in one tick.</summary>
    public float Stride => timeScale * StrideAtNormalSpeed;

    private Animator Animator => soldierAnimatorController.Animator;

    public override void Move()
    {
        UpdateSpeedEffect();

        deltaTime += SoldierService.frameTime;
        // A tick gets shorter as the time scale rises: one frame at scale 1, two frames at scale
        // 0.5.
        var tickLength = SoldierService.frameTime / timeScale;
        // At most one tick runs per call, and the time left over is carried to the next.
        if (deltaTime > tickLength)
        {
            deltaTime -= tickLength;
            // Comes before the tree, so that the behaviours do not act on a target that is dead or
            // out of reach.
            DropLostTarget();
            soldierTask.Execute();
        }

        FollowWithMergeEffect();
        // DelayInit runs once, in the first Move that finds FirstAirborne cleared. A dropped
        // soldier therefore gets its boosts after the drop, a merged one in its first Move.
        if (_delayInit || soldierAiData.FirstAirborne) return;

        _delayInit = true;
        DelayInit();
    }

    /// <summary>
    /// Clears up after the animation being left before it starts the new one. The time argument
    /// matters only to SpecialAttack.
    /// </summary>
    public void ChangeAniState(SoldierAnimationType type, int time = 0)
    {
        var animation = soldierAnimatorController;
        var readiesOrStrikes = type is SoldierAnimationType.Attack or SoldierAnimationType.AttackState;
        // A special attack also parks the held effect here, and its own effects are hung
        // afterwards by the clip's events.
        if (!readiesOrStrikes) HoldEffectEnd();

        // Moving from a normal attack into a special does not count as an interruption. Any other
        // change in mid-attack stops the clip and sets IsRefreshAttack on the blackboard.
        var cutsAttackOff = !readiesOrStrikes && type != SoldierAnimationType.SpecialAttack;
        if (cutsAttackOff && animation is { AnimationType: SoldierAnimationType.Attack, IsInAttack: true })
        {
            animation.StopAttack0();
            soldierAiData.IsRefreshAttack = true;
        }

        switch (type)
        {
            case SoldierAnimationType.Idle: animation.PlayIdle(); break;
            case SoldierAnimationType.Run: animation.PlayRun(); break;
            case SoldierAnimationType.Attack: animation.PlayAttack(); break;
            case SoldierAnimationType.AttackState: animation.PlayAttackState(); break;
            case SoldierAnimationType.SpecialAttack: animation.SpecialAttack(time); break;
            case SoldierAnimationType.Work: animation.PlayWork(); break;
            case SoldierAnimationType.Fall: animation.PlayFall(); break;
            case SoldierAnimationType.Die: animation.PlayDeath(); break;
            case SoldierAnimationType.Win: animation.PlayWin(); break;
            case SoldierAnimationType.AttackFly: animation.PlayAttackFly(); break;
            case SoldierAnimationType.AttackFly1: animation.PlayAttackFly1(); break;
        }
    }

    public void ChangeForward(Vector3 direction) => m_Self.Forward = direction;

    /// <summary>Shows or hides the mark of a soldier that the held one can merge with.</summary>
    public void CanCombineStatus(bool status)
    {
        if (!status)
        {
            _sameLevelParticleSystem?.Object.SetActive(false);
            return;
        }

        if (soldierAiData.FirstAirborne) return;

        _sameLevelParticleSystem ??= Particles.CreateEffect(MarkerEffect);
        // While a ghost stands in for the soldier, the mark hangs on the ghost instead of the
        // model.
        var wearer = SoldierMaskController.TryGetSoldierMask(SoldierInfo.Identify, out var ghost) ? ghost.Object : m_Self;
        _sameLevelParticleSystem?.Object.HangOn(wearer, new Vector3(0, 0.01f, 0));
    }

    /// <summary>Gives back everything the soldier holds besides its model. Clocks that end later find nothing to stop.</summary>
    public void RecycleEffect()
    {
        soldierTask.Release();
        RemoveBossPoint();
        HoldEffectEnd();
        ParkBoostLooks();
        AgentEffects.Park(_sameLevelParticleSystem?.Object);
        AgentEffects.Park(Shadow);
        (_sameLevelParticleSystem, Shadow) = (null, null);
    }

    /// <summary>
    /// The model is let go last, because the death animation and the parking of a held effect still
    /// work on it.
    /// </summary>
    public override void Die()
    {
        ChangeAniState(SoldierAnimationType.Die);
        RemoveGhost();
        gameObject?.SetActive(false);
        gameObject = null;
    }

    public void RemoveGhost() => SoldierMaskController.DeleteSoldierMask(SoldierInfo.Identify, SoldierInfo.SoldierId);

    /// <summary>There is no health bar to refresh.</summary>
    public void UpDateHpPro()
    {
    }

    private void BindAnimation()
    {
        soldierAnimatorController.Init(SoldierInfo.Identify);
        AnimatorEventService.sharedInstance.AddEvent(Animator.Controller.Name, Animator, SoldierAttributeData.AniEvents);
        // Chosen once per soldier: only the Shoot type fires bullets, and every other attack type
        // strikes directly.
        soldierAnimatorController.AttackEvent = SoldierAttributeData.AttackType == AttackType.Shoot ? Shoot : CloseAttack;
        soldierAnimatorController.StartAttackEvent = StartAttack;
        soldierAnimatorController.HoldEffectStartEvent = HoldEffectStart;
    }

    private void ChooseShadow()
    {
        // A weak device gets a blob under the soldier and the plain material; elsewhere the shadow
        // material is used and Shadow stays null.
        var weakDevice = Define.performance() == 1;
        if (weakDevice) Shadow = AgentEffects.BlobShadow(m_Self, BlobShadowSize);
        _skinnedMeshRenderer.Material = Assets.Current.Get<Material>(weakDevice ? "Material/Actor" : "Material/Actor_Shadow");
    }

    /// <summary>A model may come with effects of its own, which then stand in for the pooled ones.</summary>
    private void AdoptEffects()
    {
        // Unlike the others, this one is not switched off here. CombineStatus turns it on for a
        // merged soldier, and FollowWithMergeEffect forgets it if it is inactive.
        _levelUpParticleSystem = m_Self.FindChild(MergeEffect)?.FindInChildren<ParticleSystem>();
        _buffParticleSystem = SwitchedOff(BuffEffect);
        _energyParticleSystem = SwitchedOff(RageEffect);
        _sameLevelParticleSystem = SwitchedOff(MarkerEffect);

        ParticleSystem? SwitchedOff(string name)
        {
            var child = m_Self.FindChild(name);
            // BossDieBuff takes an active rage effect to mean that the look is being worn, so an
            // adopted one must start inactive.
            child?.SetActive(false);
            return child?.FindInChildren<ParticleSystem>();
        }
    }

    private void FollowWithMergeEffect()
    {
        // Once it has run out and been parked, the effect is free for the next merge.
        if (_levelUpParticleSystem is not { Object.IsActive: true }) _levelUpParticleSystem = null;
        else if (HasModel) _levelUpParticleSystem.Object.Position = Position;
    }
}
