using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>What the soldiers and enemies of a stage fight share: health, a target, and the steps that lead to a blow.</summary>
public abstract partial class RankSoldierAiBase : RankAiBase
{
    /// <summary>The angle in degrees within which a unit counts as facing its target.</summary>
    private const float FacingTolerance = 2;

    private bool _isAttackShoot;

    public RankSoldierAiBase? TargetAi { get; set; }

    public SceneObject? HitPoint { get; protected set; }

    public bool WasHaveTarget { get; private set; }

    public double MaxHealthy { get; set; }

    public double CurHealthy { get; set; }

    public bool IsAlive => CurHealthy > 0;

    public AttackType AttackType { get; protected set; }

    /// <summary>Whether it belongs to its side's shooters, whom some of the other side hunt.</summary>
    public abstract bool IsShooter { get; }

    /// <summary>The reach before the model's scale.</summary>
    public float AttackDis { get; protected set; } = 3;

    /// <summary>Seconds until the next attack may start.</summary>
    public float AttackFrozeTime { get; set; }

    public float DeltaTime { get; set; }

    public int FollowNum { get; set; }

    public float ModelScale { get; protected set; }

    /// <summary>False while a melee unit still charges straight ahead.</summary>
    public bool IsCanFindTarget { get; protected set; }

    public bool IsInSkill { get; protected set; }

    /// <summary>Whether the opening charge has carried it past every foe, so that running on would never end.</summary>
    public abstract bool HasOverrun { get; }

    /// <summary>Applies the bonus that the board's strength gives this side.</summary>
    public abstract void ReCountAttack(float count);

    public virtual void StartFight()
    {
    }

    /// <summary>Asks the unit to hunt the other side's shooters, which about every second one does.</summary>
    public virtual bool SetRunToShoot() => _isAttackShoot = RandomHelper.RandomNumber(1f, 100f) < 50;

    public virtual bool IsAttackShoot() => _isAttackShoot;

    public abstract RankSoldierAiBase? FindTarget();

    /// <summary>Finds a target and, when that is within reach, turns to it or strikes. False when the unit should walk.</summary>
    public virtual bool AttackAction()
    {
        AttackFrozeTime -= Step * TimeScale;
        var searches = TargetAi is not { IsAlive: true };
        if (searches) TargetAi = FindTarget();
        if (IsInSkill || TargetAi is not { } target) return false;

        WasHaveTarget = true;
        if (searches) RestDir();
        if (CountDis(target) > GetAttackDis()) return false;

        var direction = DirectionTo(target);
        if (Maths.Angle(Self.Forward, direction) < FacingTolerance) Strike();
        else Self.Forward = Maths.Lerp(Self.Forward, direction, RotationSpeed * 3);
        return true;
    }

    public virtual float GetAttackDis() => AttackDis * ModelScale;

    public virtual void SubtractHealthy(double power) => CurHealthy -= power;

    /// <summary>Turns on an attacker, unless the unit is busy with somebody else.</summary>
    public virtual void SetAttackTarget(RankSoldierAiBase attacker) => TargetAi ??= attacker;

    public virtual SceneObject GetHitPoint() => HitPoint ?? Self;

    public virtual bool IsCanBeFind() => true;

    /// <summary>Shows the spark of a blow or a shot on this unit.</summary>
    public void ShowHit() => Board.HitSparks.Show("rank_hit_normal", GetHitPoint().Position)?.LocalScale = Self.LocalScale;

    public abstract bool IsInRun();

    public abstract bool IsInAttack();

    public abstract void PauseAni();

    public abstract void ResumeAni();

    /// <summary>Starts an attack and its cooldown; the clip's event deals the damage.</summary>
    public abstract void AttackAni();

    public abstract void IdleAni();

    public abstract void RunAni();

    public abstract void DeathAni();

    public virtual void WinAni()
    {
    }

    public virtual void ClearTrail()
    {
    }

    /// <summary>Takes a foe that stands in the way of the charge, unless this unit is after the shooters behind it.</summary>
    public virtual bool IsSetFrontAsTarget(RankSoldierAiBase candidate) => !IsAttackShoot() || candidate.IsShooter;

    /// <summary>Lets a charging unit look for targets once it is level with the other side's front.</summary>
    protected void WakeWhen(bool hasTurnedAside, RankSoldierAiBase? front, float within) =>
        IsCanFindTarget = hasTurnedAside
            || (front is not null && MathF.Abs(front.Position.Z - Position.Z) < within)
            || HasOverrun;

    private void Strike()
    {
        RestDir();
        if (AttackFrozeTime > 0)
        {
            IdleAni();
            return;
        }

        EndCharge();
        AttackAni();
    }
}
