using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>A projectile of a stage fight, aimed at a unit or at a point.</summary>
public abstract class RankBulletAi : RankAiBase
{
    private const float FieldEdge = 80;
    private const float FieldFloor = -2;
    private const float SqrHitDis = 2;

    public string BulletId { get; private set; } = "";

    public RankSoldierAiBase? Target { get; private set; }

    public SceneObject? TargetTran { get; private set; }

    /// <summary>Whether it flies to a point: from the start, or since its target died.</summary>
    public bool IsNoTarget { get; private set; }

    public Vector3 NoTargetPosition { get; private set; }

    /// <summary>The projectile has ended, and its service will recycle it.</summary>
    public bool IsHit { get; protected set; }

    public SoldierAnimatorType BulletType { get; private set; }

    protected Vector3 AimPoint => TargetTran?.Position ?? NoTargetPosition;

    protected bool TouchesTarget => Vector3.DistanceSquared(Position, AimPoint) < SqrHitDis;

    public virtual void Init(string id, double power, RankSoldierAiBase target, SoldierAnimatorType kind)
    {
        (Target, TargetTran) = (target, target.GetHitPoint());
        Launch(id, power, kind);
    }

    public virtual void NotTargetInit(string id, double power, Vector3 point, SoldierAnimatorType kind)
    {
        FlyTo(point);
        Launch(id, power, kind);
    }

    public override void Move() => CheckForOut();

    /// <summary>Rolls for a critical hit; the kinds of projectile add what the hit does.</summary>
    public virtual void Hit()
    {
        if (Target is { } target && Army.IsCrit(Power, target.Position)) Power *= CritScale;
    }

    /// <summary>Keeps a reused object from drawing a streak from where it last ended.</summary>
    public void DealSpecial(float width)
    {
        if (BulletType is SoldierAnimatorType.Arrow or SoldierAnimatorType.Javelin)
        {
            if (gameObject.FindInChildren<TrailRenderer>() is not { } trail) return;

            trail.Clear();
            trail.Enabled = false;
            Timers.AddDelayTimer(RankBulletService.FrameTime, () => trail.OrNull()?.Enabled = true);
        }
        else if (BulletType == SoldierAnimatorType.FireGun)
        {
            var beam = gameObject.GetInChildren<LineRenderer>();
            beam.StartWidth = beam.EndWidth = (width + 1.5f) * beam.WidthMultiplier;
        }
        else
        {
            gameObject.AllInChildren<TrailRenderer>().ForEach(trail => trail.Clear());
        }
    }

    /// <summary>Ends a projectile that has left the field, and tells whether it has ended.</summary>
    public bool CheckForOut() =>
        IsHit |= MathF.Abs(Position.X) >= FieldEdge || MathF.Abs(Position.Z) >= FieldEdge || Position.Y <= FieldFloor;

    /// <summary>Sets out for <see cref="AimPoint"/>.</summary>
    protected abstract void SetOut();

    protected void FlyTo(Vector3 point) => (IsNoTarget, NoTargetPosition) = (true, point);

    private void Launch(string id, double power, SoldierAnimatorType kind)
    {
        (BulletId, Power, BulletType) = (id, power, kind);
        DealSpecial(1);
        SetOut();
    }
}
