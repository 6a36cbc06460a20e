/*
 * Steps along a flat heading, fixed at launch, until it comes near its aim point or leaves the
 * field.
 */
namespace Palisade.Game.AI;

/// <summary>A shot that flies level and straight, whatever becomes of its target.</summary>
public sealed class RankLineBullet : RankBulletAi
{
    private const float Speed = 20;

    public override void Move()
    {
        if (CheckForOut()) return;

        Position += Self.Forward * MoveSpeed;
        // The aim point follows the target while the heading does not, so a target that moves
        // aside can be missed.
        if (TouchesTarget) Hit();
    }

    public override void Hit()
    {
        IsHit = true;
        if (Target is not { IsAlive: true, IsRecycled: false } target) return;

        base.Hit();
        target.SubtractHealthy(Power);
    }

    protected override void SetOut()
    {
        MoveSpeed = Speed;
        Self.Forward = (AimPoint - Position).Flat;
    }
}
