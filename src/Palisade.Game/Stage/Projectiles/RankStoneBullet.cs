/*
 * Lobs a stone along the curved flight and ends it on the ground or, on the way down, close to its
 * target. Move replaces the inherited one, so neither the field's edge nor the end of the arc
 * stops the stone; only Hit does.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game.AI;

/// <summary>
/// A thrown stone. Where it lands it knocks a few units of either side away, and hurts the soldiers among them.
/// </summary>
public sealed class RankStoneBullet : RankZombieBullet
{
    public const string Template = "StoneBullet";

    private const float GroundLevel = 0.005f;
    private const float Radius = 5;
    private const float ShakeSeconds = 0.1f;

    public void Init(double power, RankSoldierAiBase target) => Init(Template, power, target, default);

    public void NoTargetInit(double power, Vector3 point) => NotTargetInit(Template, power, point, default);

    public override void Move()
    {
        if (IsHit) return;

        Fly();
        if (Position.Y <= GroundLevel) Hit();
        else if (!IsNoTarget) Home();
    }

    /// <summary>
    /// The inherited hit is left out, so the target is hurt only if it is among the units picked in
    /// AttackFLy.
    /// </summary>
    public override void Hit()
    {
        IsHit = true;
        AttackFLy();
        Particles.ShowParticle("StoneHit", AssetsBundles.Rank, Position.Flat);
        StageCamera?.StartCameraShack(ShakeSeconds);
    }

    protected override void SetOut()
    {
        var high = IsNoTarget ? RandomHelper.RandomNumber(0.3f, 0.4f) : RandomHelper.RandomNumber(0.5f, 0.6f);
        InitBr(AimPoint + Vector3.Up, high, speed: 1);
    }

    private void AttackFLy()
    {
        List<RankSoldierAiBase> near = [.. Army.GetRange(Position, Radius), .. Horde.FindRankZombieAis(Position, Radius)];
        for (var left = RandomHelper.RandomNumber(2, 5); left > 0 && Global.ArrRandom(near) is { } unit; left--)
        {
            // Taken out so that no unit is picked twice. The loop ends early once a pick yields
            // nothing.
            near.Remove(unit);
            if (unit is RankSoldierAi) unit.SubtractHealthy(Power);
            unit.StartAttackFly((unit.Position - Position).Flat.Normalized);
        }
    }
}
