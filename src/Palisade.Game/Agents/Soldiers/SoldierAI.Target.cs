using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

public sealed partial class SoldierAI
{
    private const float LookAhead = 3;
    private const float FacingWithinDegrees = 10;

    private readonly int _zombieLayer = LayerTool.OpenLayerMask(Layer.Zombie);

    /// <summary>The current target.</summary>
    public ZombieAI? ZombieAi { get; set; }

    /// <summary>Where the target is; without one, where the soldier is.</summary>
    public Vector3 ZombieAiPos => ZombieAi?.Position ?? Position;

    /// <summary>Turns on an attacker, unless the soldier is busy with a living target.</summary>
    public void SetZombieTarget(ZombieAI zombie)
    {
        if (ZombieAi is not { IsStanding: true }) ZombieAi = zombie;
    }

    /// <summary>Also drops a target that can no longer be chosen.</summary>
    public bool IsHaveTarget()
    {
        if (ZombieAi is { CanBeFind: false }) ZombieAi = null;
        return ZombieAi is { HasModel: true };
    }

    /// <summary>A zombie right in the soldier's way becomes its target.</summary>
    public void CheckForward()
    {
        if (!Physics.Cast(new Ray(Position, m_Self.Forward), out var hit, LookAhead * m_Self.LocalScale.X, _zombieLayer)) return;

        ZombieAi = Zombies.GetZombieAi(hit.Object) ?? ZombieAi;
    }

    /// <summary>Where to run to: the target, or the soldier's own place on the ring around a boss.</summary>
    public Vector3 GetZombiePos() => ZombieAi is NormalBossAi boss ? boss.GetRoundPoint(SoldierInfo.Identify) : ZombieAiPos;

    public bool IsMoveCloseToZombie() =>
        ZombieAi is { HasModel: true } target && (target.Position - Position).Flat.Length() <= target.GetAttackDis();

    public bool IsDirectToZombie() =>
        ZombieAi is { HasModel: true } target && Maths.Angle(m_Self.Forward, target.Position - Position) <= FacingWithinDegrees;

    public void RemoveBossPoint() => (ZombieAi as NormalBossAi)?.RemoveRoundPoint(SoldierInfo.Identify);

    private void DropLostTarget()
    {
        if (ZombieAi is not { } target) return;

        var beyondReach = SoldierAttributeData.AttackType switch
        {
            AttackType.CloseAttack => target.Position.Z < Battlefield.BackDis,
            AttackType.Shoot => target.Position.Z < SoldierInfo.ShootRange,
            _ => false,
        };
        if (target.m_Healthy <= 0 || beyondReach) ZombieAi = null;
    }
}
