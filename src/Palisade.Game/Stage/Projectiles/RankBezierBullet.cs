/*
 * Turns the curved flight into a soldier's shot: an arc that runs out counts as a hit, and the
 * magic kind has its own arc, speed and hit effect.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>A soldier's arrow or bolt. It never misses a living target.</summary>
public sealed class RankBezierBullet : RankCurvedBullet
{
    private bool IsMagic => BulletType == SoldierAnimatorType.Magic;

    public override void Hit()
    {
        IsHit = true;
        var target = IsNoTarget ? null : Target;
        if (target is not null)
        {
            // Comes before the damage, because a critical hit scales the Power that is subtracted
            // next.
            base.Hit();
            target.SubtractHealthy(Power);
        }

        if (IsMagic) Board.HitSparks.Show("rank_hit_magic", target?.Position ?? NoTargetPosition);
        else target?.ShowHit();
    }

    protected override void SetOut()
    {
        if (IsMagic) InitBr(AimPoint, RandomHelper.RandomNumber(0.3f, 0.8f), speed: 1);
        else InitBr(AimPoint, RandomHelper.RandomNumber(0.5f, 1.5f), speed: 1.5f);
    }

    protected override void Miss() => Hit();
}
