using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

// Ways to redirect a zombie that the battle does not use by itself.
public partial class ZombieAI
{
    private const float SightRange = 100;
    private const float DistractedTurnRate = 5;
    private const float DistractedSeconds = 2;
    private const float CampZ = 8;

    private Clock? _distraction;

    /// <summary>Where the zombie was last sent by <see cref="Reset"/>.</summary>
    public Vector3 MoveTarget { get; private set; }

    /// <summary>The squared distance to keep from the zombie ahead, as last measured; 0 when the way is clear.</summary>
    public float BarrierDistance { get; private set; }

    /// <summary>Gives the zombie the plain strength of another row.</summary>
    public void Reset(string configId)
    {
        TakeStats(Tables.ZombieTable[configId], healthScale: 1);
        MoveTarget = Position with { Z = CampZ };
    }

    public bool CheckBarrier()
    {
        var blocked = Physics.Cast(new Ray(Position, m_Self.Forward), out var hit, SightRange, BarrierLayer);
        var gap = blocked ? (hit.Collider.WorldBounds.Extents.Z + m_Self.Get<SphereCollider>().Radius) / 2 : 0;
        BarrierDistance = gap * gap;
        return blocked;
    }

    /// <summary>Stops for a moment to turn towards the nearest discarded soldier.</summary>
    public void CheckDiscardSoldiers()
    {
        var nearest = Soldiers.soldierAis.Where(soldier => soldier.soldierAiData.discard).MinBy(DistanceTo);
        if (nearest is null || DistanceTo(nearest) >= SightRange) return;

        OutTargetSoldierAi = nearest;
        m_MoveFlag = false;
        m_Self.Forward = Maths.Lerp(m_Self.Forward, (nearest.Position - Position).Flat.Normalized, DistractedTurnRate * Step);
        _distraction ??= CountDown(DistractedSeconds, () =>
        {
            _distraction = null;
            m_MoveFlag = true;
            if (HasModel) CheckBarrier();
        });

        float DistanceTo(SoldierAI soldier) => Vector3.Distance(soldier.Position, Position);
    }
}
