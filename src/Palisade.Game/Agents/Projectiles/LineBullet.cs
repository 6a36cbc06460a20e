/*
 * Flies a solid shot straight ahead and ends it on its target, at a point or off the field. The
 * base class stores the target first, as AimPoint needs it, and Move then advances one step per
 * call until IsHit is set. A shot whose target dies or loses its model flies on untargeted.
 */
namespace Palisade.Game.AI;

/// <summary>A shot that is aimed once and flies straight.</summary>
public sealed class LineBullet : BulletAI
{
    public override void NorInit(string soldierIdentify, string bulletId, double power, ZombieAI zombieAi, float width)
    {
        base.NorInit(soldierIdentify, bulletId, power, zombieAi, width);
        m_Self.LookAt(AimPoint);
    }

    public override void NoneInit(string soldierIdentify, string bulletId, double power, Vector3 hitPosition, float width)
    {
        base.NoneInit(soldierIdentify, bulletId, power, hitPosition, width);
        m_Self.LookAt(AimPoint);
    }

    public override void Move()
    {
        if (IsHit) return;

        // The hit point of a recycled target may already belong to another zombie.
        if (!IsNoTarget && _zombieAi is not { HasModel: true }) ChangeToNoTarget();
        FlyOneStep();

        if (IsNoTarget)
        {
            // Keeps Die from playing a burst at the point.
            _isUseNoTarget = false;
            IsHit = Vector3.Distance(Position, NoTargetPosition) < BulletData.BulletHitOffset || IsOffTheRoad;
        }
        else if (Vector3.Distance(Position, AimPoint) <= BulletData.BulletHitOffset + StepLength) Hit();
        else if (_zombieAi is { m_Healthy: <= 0 }) ChangeToNoTarget();
        else IsHit = IsFarOutside;
    }

    public override void Hit()
    {
        // Magic would pass the base check, so it is stopped here.
        if (IsSolid) base.Hit();
    }
}
