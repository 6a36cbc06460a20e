/*
 * Waits out of sight, then drops on a fixed spot and deals its damage after a delay. The init
 * methods store the spot through AimAt, and the first Move places the strike and starts both
 * timers. Hit only wounds; the second timer sets IsHit after 3 seconds.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>A strike that comes down on a spot after a delay: the arrow rain and the falling star.</summary>
public sealed class PointBullet : BulletAI
{
    private const float ShownSeconds = 3;
    private const float RainRadius = 5;
    private static readonly Vector3 OutOfSight = new(40, -20, 0);

    private Vector3 _targetPos;

    public override void NorInit(string soldierIdentify, string bulletId, double power, ZombieAI zombieAi, float width)
    {
        base.NorInit(soldierIdentify, bulletId, power, zombieAi, width);
        AimAt(zombieAi.Position);
    }

    public override void NoneInit(string soldierIdentify, string bulletId, double power, Vector3 hitPosition, float width)
    {
        base.NoneInit(soldierIdentify, bulletId, power, hitPosition, width);
        AimAt(hitPosition);
    }

    public override void Move()
    {
        if (IsHit || WaitForRecycle) return;

        WaitForRecycle = true;
        Position = _targetPos;
        ClearTrails(m_Self);
        CountDown(BulletData.HitDelayTime, Hit);
        CountDown(ShownSeconds, () => IsHit = true);
    }

    public override void Hit()
    {
        // Arrows wound all within 5 units of the spot, whereas magic wounds its own target
        // wherever that is now.
        if (BulletType == SoldierAnimatorType.Arrow) Zombies.GetRange(_targetPos, RainRadius).ForEach(Wound);
        else if (BulletType == SoldierAnimatorType.Magic && _zombieAi is { } target) Wound(target);
    }

    private void AimAt(Vector3 point)
    {
        // Must follow the base call, as NoneInit sets IsNoTarget there. With it cleared, Die plays
        // no burst.
        IsNoTarget = WaitForRecycle = false;
        _targetPos = point;
        Position = OutOfSight;
    }
}
