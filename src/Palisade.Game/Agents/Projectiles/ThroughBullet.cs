using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>A javelin that sweeps along the ground and pierces each zombie in its way once.</summary>
public sealed class ThroughBullet : BulletAI
{
    private const float SweepRadius = 3;

    /// <summary>The zombies that were there at the throw and have not been hit yet.</summary>
    private readonly List<ZombieAI> _zombieAis = [];

    public override void NorInit(string soldierIdentify, string bulletId, double power, ZombieAI zombieAi, float width)
    {
        base.NorInit(soldierIdentify, bulletId, power, zombieAi, width);
        Throw();
    }

    public override void NoneInit(string soldierIdentify, string bulletId, double power, Vector3 hitPosition, float width)
    {
        base.NoneInit(soldierIdentify, bulletId, power, hitPosition, width);
        Throw();
    }

    public override void Move()
    {
        FlyOneStep();
        IsHit = IsOffTheRoad;
        IsNoTarget = true;

        for (var i = 0; i < _zombieAis.Count; i++)
        {
            var zombie = _zombieAis[i];
            if (!zombie.HasModel || (zombie.Position - Position).Flat.Length() >= SweepRadius) continue;

            Wound(zombie, new Vector3(Scatter(), 0, Scatter()));
            _zombieAis.RemoveAt(i--);
        }
    }

    private void Throw()
    {
        IsNoTarget = false;
        _zombieAis.AddRange(Zombies.zombieAis);
        Position += Vector3.Up;
        m_Self.Forward = (AimPoint - Position).Flat;
    }
}
