using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>One shot of a ranged soldier. Its kinds differ in how they fly and whom they hit.</summary>
public class BulletAI : AIBase
{
    private const float HitScatter = 0.7f;
    private const float UntargetedRange = 100;
    private const float LeastTracerWidth = 1.5f;
    private const float BurstHeight = 2.81f;
    private const float RoadEndZ = -50;
    private const float RoadSideX = -28;
    private const float FarOutside = 60;

    /// <summary>The weapon kind of the shooter.</summary>
    public SoldierAnimatorType BulletType { get; private set; }

    public BulletData BulletData { get => field ?? throw NotSetUp(); private set; }

    /// <summary>The shot has ended, and is taken off the field at the next step.</summary>
    public bool IsHit { get; protected set; }

    public bool WaitForRecycle { get; protected set; }
    public bool IsNoTarget { get; protected set; }
    public Vector3 NoTargetPosition { get; protected set; }
    public string SoldierIdentify { get; private set; } = "";
    public double Power { get; private set; }

    /// <summary>Fired as a special shot.</summary>
    public bool IsCrazy { get; set; }

    protected ZombieAI? _zombieAi { get; private set; }

    /// <summary>Whether the shot bursts at <see cref="NoTargetPosition"/> if it ends without a target.</summary>
    protected bool _isUseNoTarget { get; set; }

    /// <summary>The target's hit point, or the point that the shot was fired at.</summary>
    protected Vector3 AimPoint => _zombieAi?.HitPoint.Position ?? NoTargetPosition;

    protected float StepLength => BulletService.frameTime * BulletData.BulletSpeed;

    protected bool IsSolid =>
        BulletType is SoldierAnimatorType.Arrow or SoldierAnimatorType.Javelin or SoldierAnimatorType.FireGun;

    protected bool IsOffTheRoad => Position.Z <= RoadEndZ || Position.X <= RoadSideX || IsFarOutside;

    protected bool IsFarOutside => Vector3.GreaterThanAny(Vector3.Abs(Position), new Vector3(FarOutside));

    public void SetWeaponType(SoldierAnimatorType type) => BulletType = type;

    public void SetAttribute(string configId) => BulletType = Tables.SoldierAttributeTable[configId].WeaponType;

    /// <summary>Starts a shot at a zombie.</summary>
    public virtual void NorInit(string soldierIdentify, string bulletId, double power, ZombieAI zombieAi, float width)
    {
        _zombieAi = zombieAi;
        IsNoTarget = false;
        Load(soldierIdentify, bulletId, power, width);
    }

    /// <summary>Starts a shot at a point.</summary>
    public virtual void NoneInit(string soldierIdentify, string bulletId, double power, Vector3 hitPosition, float width)
    {
        IsNoTarget = _isUseNoTarget = true;
        NoTargetPosition = hitPosition;
        Load(soldierIdentify, bulletId, power, width);
    }

    public virtual void Hit()
    {
        if (!IsSolid && BulletType != SoldierAnimatorType.Magic) return;

        if (!IsNoTarget && _zombieAi is { } target)
        {
            Wound(target);
            AddSoldierEnergy(SoldierIdentify);
        }

        IsHit = true;
    }

    public override void Die()
    {
        if (IsNoTarget && _isUseNoTarget)
            PlayHitEffect(NoTargetPosition + new Vector3(Dice.Range(-1f, 1f), BurstHeight, Dice.Range(-1f, 1f)));
        gameObject?.SetActive(false);
        gameObject = null;
    }

    public void ChangeToNoTarget()
    {
        IsNoTarget = true;
        NoTargetPosition = m_Self.Forward * UntargetedRange;
    }

    /// <summary>Deals the shot's damage. True when the zombie has no health left.</summary>
    public bool HitZombie(ZombieAI? zombie)
    {
        zombie?.SubtractHealthy(Power);
        return zombie is { m_Healthy: <= 0 };
    }

    public void AddSoldierEnergy(string id)
    {
        if (!IsCrazy) Soldiers.Get(id)?.AddEnergy();
    }

    public void PlayHitEffect(Vector3 position)
    {
        if (BulletData.HitEffect.Length == 0) return;

        if (IsSolid || BulletType == SoldierAnimatorType.Magic) AgentEffects.Particle(BulletData.HitEffect)?.ShowAt(position);
        else AgentEffects.PlaySheet(BulletData.HitEffect, position);
    }

    /// <summary>Readies the pooled object for this shot.</summary>
    public void DealSpecial(float width)
    {
        if (BulletType != SoldierAnimatorType.FireGun) ClearTrails(m_Self);
        else if (m_Self.FindInChildren<LineRenderer>() is { } tracer)
            tracer.StartWidth = tracer.EndWidth = (width + LeastTracerWidth) * tracer.WidthMultiplier;
    }

    /// <summary>Keeps a trail from drawing a streak across a jump.</summary>
    protected static void ClearTrails(SceneObject part)
    {
        part.Find<TrailRenderer>()?.Clear();
        for (var i = 0; i < part.Children.Count; i++) ClearTrails(part.Children[i]);
    }

    protected static float Scatter() => Dice.Range(-HitScatter, HitScatter);

    protected void Wound(ZombieAI zombie) => Wound(zombie, new Vector3(Scatter(), Scatter(), 0));

    protected void Wound(ZombieAI zombie, Vector3 sparkOffset)
    {
        HitZombie(zombie);
        if (zombie.HasModel) PlayHitEffect(zombie.HitPoint.Position + sparkOffset);
    }

    protected void FlyOneStep() => Position += m_Self.Forward * StepLength;

    private void Load(string soldierIdentify, string bulletId, double power, float width)
    {
        BulletData = Tables.BulletTable[bulletId];
        SoldierIdentify = soldierIdentify;
        Power = power;
        DealSpecial(width);
    }
}
