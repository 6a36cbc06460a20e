/*
 * Drives one enemy from the pool to its death. Init binds a model and computes the strength, after
 * which each Move handles flight, then attack, then walking. Damage is not dealt when an attack
 * starts: the clip's events arrive in OnClipEvent, which calls StartAttack for the wind-up and
 * PlayEvent for the blow. Subclasses change the targets, clips and events, and keep this frame.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>One enemy on the stage field. This class fights hand to hand.</summary>
public partial class RankZombieAi(ZombieModelData model) : RankSoldierAiBase, IClipEventReceiver
{
    public const string ArcherId = "monster_model_304000";
    public const string CasterId = "monster_model_301003";
    public const string ThrowerId = "monster_model_303000";

    private const float EnemyTimeScale = 1.5f;
    private const float NoHpAdd = 0.0005f;
    private const float TurnedAsideYaw = 120;

    public virtual bool IsBoss => false;

    /// <summary>A boss stands in a ring of its own, so that it can be found in a crowd.</summary>
    protected override string ShadowTemplate => IsBoss ? "RankBossShadow" : base.ShadowTemplate;

    public ZombieModelData ZombieModelData { get; } = model;

    public RankZombieDataData RankZombieDataData { get => field ?? throw NotSetUp(); private set; }

    public override bool IsShooter => IsShootZombie(ZombieModelData.Id);

    /// <summary>
    /// True when each soldier stands at a greater z than the enemy, and also when no soldier is
    /// left.
    /// </summary>
    public override bool HasOverrun => Army.RankSoldierAis.TrueForAll(soldier => soldier.Position.Z > Position.Z);

    /// <summary>
    /// Shooters are awake from Init on; the others must first be woken by FindTarget or have had a
    /// target.
    /// </summary>
    protected bool IsAwake => IsCanFindTarget || WasHaveTarget;

    public static bool IsShootZombie(string modelId) => modelId is ArcherId or CasterId or ThrowerId;

    /// <summary>Takes a model from the pool and gives the enemy the strength of a level. The caller then places it.</summary>
    public virtual void Init(RankZombieDataData stats)
    {
        RankZombieDataData = stats;
        gameObject = Horde.GetZombieModel(ZombieModelData.Id);
        // Needed before IdleAni and ChangeTimeScale below, since the property throws while it is
        // unset.
        Animation = gameObject.GetInChildren<InstancedAnimator>();
        (Animation.Receiver, Animation.EventKey, Animation.Texture) = (this, ZombieModelData.Id, null);
        HitPoint = gameObject.FindDescendant(nameof(GetHitPoint));

        ModelScale = IsBoss ? ZombieModelData.RankBossScale : ZombieModelData.RankScale;
        Self.LocalScale = new Vector3(ModelScale);
        CastShadow(yaw: 150, size: ModelScale * 1.5f * ZombieModelData.ShadowSize);
        MoveSpeed = StartRunSpeed;
        AttackDis = ZombieModelData.AttackDis;
        _boxDis = ZombieModelData.BodyDis;

        var hpAdd = Flow.RankLevelData.ZombieHpAdd;
        // An addition of 0.2 turns 100 health into 120, and -0.2 into 80. Values within 0.0005 of
        // zero count as none.
        MaxHealthy = CurHealthy = stats.Healthy * (MathF.Abs(hpAdd) > NoHpAdd ? 1 + hpAdd : 1);
        Power = stats.Power;
        IsCanFindTarget = IsShooter;
        IdleAni();
        ChangeTimeScale(EnemyTimeScale);
    }

    public override void ReCountAttack(float count)
    {
        Power *= 1 + count;
        // Also heals fully: with a count of 0.5, an enemy at 40 of 100 ends at 150 of 150.
        // Repeated calls multiply.
        CurHealthy = MaxHealthy *= 1 + count;
    }

    public override void Move()
    {
        MoveShadow(Position);

        // Also after the fight, so that nobody is left hanging in the air.
        if (AttackFlyAction()) return;

        if (Board.IsFighting) Fight();
        else IdleAni();
    }

    public override RankSoldierAiBase? FindTarget()
    {
        if (IsAwake) return Army.FindCloseSoldier(this);

        // An enemy that goes for shooters looks to the foremost one, and to the foremost soldier
        // of any kind if there is none.
        var front = (IsAttackShoot() ? Army.MustFrontShootSoldier : null) ?? Army.MustFrontSoldier;
        WakeWhen(Self.Angles.Y < TurnedAsideYaw, front, within: 2);
        // Even if it has just woken, the enemy gets its target only at a later call.
        return null;
    }

    /// <summary>
    /// Stores the side it chooses, so that a rule is resolved into a side once and later calls
    /// return the same side. With a target, the side depends on which half of the circle the target
    /// is in.
    /// </summary>
    public override int GetDir() => RanDir = RanDir switch
    {
        SideByPosition when TargetAi is { } target => target.Position.X > Horde.GetCirclePointX() ? -1 : 1,
        SideByPosition => -RandomSide(),
        SideByChance => RandomSide(),
        _ => RanDir,
    };

    public override RankSoldierAiBase? CheckFrontAvoid(Vector3 forward, float testDis) =>
        FirstInFront(Horde.RankZombieAis, forward, testDis);

    public override RankSoldierAiBase? CheckFrontEnemy(Vector3 forward, float testDis) =>
        FirstInFront(Army.RankSoldierAis, forward, testDis, static soldier => soldier.IsCanBeFind());

    public override void StartAttackFly(Vector3 direction)
    {
        // Bosses and throwers cannot be knocked into the air.
        if (!IsBoss && ZombieModelData.Id != ThrowerId) base.StartAttackFly(direction);
    }

    public override bool Die()
    {
        // Only starts the death; DeathAni recycles the enemy once it has sunk.
        DeathAni();
        return true;
    }

    public void OnClipEvent(ClipEvent clipEvent)
    {
        if (!Board.IsFighting) return;

        // The clips name these methods in their events, so renaming a method here would silence
        // its events.
        if (clipEvent.Name == nameof(StartAttack)) StartAttack(clipEvent.IntParameter);
        else if (clipEvent.Name == nameof(PlayEvent)) PlayEvent(clipEvent.IntParameter);
    }

    /// <summary>The wind-up of the attack that the clip's event numbers.</summary>
    public virtual void StartAttack(int value)
    {
    }

    /// <summary>The moment of the blow of the attack that the clip's event numbers.</summary>
    public virtual void PlayEvent(int value)
    {
        // The target may have died or been dropped since the clip began, and then the blow misses.
        if (TargetAi is not { IsAlive: true } target) return;

        target.ShowHit();
        target.SubtractHealthy(Power);
        // Tells the victim who struck it, after the damage is done.
        target.SetAttackTarget(this);
    }

    private void Fight()
    {
        // Without a target the comparison is null == false, which is false, so nothing happens.
        if (TargetAi?.IsCanBeFind() == false) TargetAi = null;
        // Each step runs only if the ones before it declined: a running attack blocks everything,
        // and plain walking comes last.
        if (!IsInAttack() && !AttackAction() && !MoveToTarget()) MoveAction();
    }
}
