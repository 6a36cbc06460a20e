/*
 * Creates the projectiles of both sides, keeps those in flight in RankBulletAis and moves them at
 * a limited rate. Each launching method picks a projectile class, passes it through Launch for its
 * model, start and place on the list, and then gives it power and a goal. Update moves the list on
 * and parks projectiles that have hit, while RecycleAll empties it in one go.
 */
using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>Launches and steps the projectiles of a stage fight.</summary>
public sealed class RankBulletService : Singleton<RankBulletService>
{
    public const float FrameTime = 0.016f;

    private static readonly Vector3 ChestHeight = new(0, 1.5f, 0);

    private readonly StepAccumulator _steps = new();

    public List<RankBulletAi> RankBulletAis { get; } = [];

    public void Shoot(
        string bulletId, double power, Vector3 startPosition, RankSoldierAiBase target, SoldierAnimatorType bulletType,
        bool isSpecial) =>
        SoldierShot(bulletId, startPosition, bulletType, isSpecial).Init(bulletId, power, target, bulletType);

    public void NoTargetShoot(
        string bulletId, double power, Vector3 startPosition, Vector3 targetPos, SoldierAnimatorType bulletType,
        bool isSpecial) =>
        SoldierShot(bulletId, startPosition, bulletType, isSpecial).NotTargetInit(bulletId, power, targetPos, bulletType);

    public void ZombieShoot(string monsterId, string bulletId, double power, Vector3 startPosition, RankSoldierAiBase target) =>
        EnemyShot(monsterId, bulletId, startPosition).Init(bulletId, power, target, SoldierAnimatorType.Arrow);

    public void NoTargetZombieShoot(string monsterId, string bulletId, double power, Vector3 startPosition, Vector3 targetPos) =>
        EnemyShot(monsterId, bulletId, startPosition).NotTargetInit(bulletId, power, targetPos, SoldierAnimatorType.Arrow);

    public void ThrowStone(double power, Vector3 startPosition, RankSoldierAiBase target, Vector3 forward) =>
        Stone(startPosition, forward).Init(power, target);

    public void NotTargetThrowStone(double power, Vector3 startPosition, Vector3 targetPos, Vector3 forward) =>
        Stone(startPosition, forward).NoTargetInit(power, targetPos);

    public void Update()
    {
        // However much time has passed, one call moves each projectile at most once, and it moves
        // none until the accumulator reports a due step.
        if (!_steps.Advance(Time.Delta, FrameTime)) return;

        for (var i = 0; i < RankBulletAis.Count; i++)
        {
            var bullet = RankBulletAis[i];
            if (bullet.IsHit)
            {
                // Removal shifts the rest down, so the index steps back too. If B of A, B, C has
                // hit, C slides to position 1, i falls to 0 and the loop returns to 1, where C
                // gets its move.
                RankBulletAis.RemoveAt(i--);
                Recycle(bullet);
            }
            else
            {
                bullet.Move();
            }
        }
    }

    /// <summary>Parks a projectile without taking it off the list.</summary>
    public void Recycle(RankBulletAi bullet) => bullet.Recycle();

    public void RecycleAll()
    {
        // Recycle must leave the list alone, because ForEach throws when the list changes during
        // the walk.
        RankBulletAis.ForEach(Recycle);
        RankBulletAis.Clear();
    }

    private RankBulletAi SoldierShot(string bulletId, Vector3 start, SoldierAnimatorType kind, bool isSpecial)
    {
        // The or belongs to the pattern and binds tighter than the &&, so both kinds need
        // isSpecial: an ordinary Arrow shot gets a RankBezierBullet.
        var strikesFromAbove = isSpecial && kind is SoldierAnimatorType.Magic or SoldierAnimatorType.Arrow;
        RankBulletAi bullet = strikesFromAbove ? new RankPointBullet() : new RankBezierBullet();
        return Launch(bullet, bulletId, start + ChestHeight);
    }

    /// <summary>
    /// The thrower's stone takes its model from bulletId here, whereas Stone uses the fixed
    /// template. Enemy shots start at the given point, without the raise of 1.5 that soldier shots
    /// get.
    /// </summary>
    private RankZombieBullet EnemyShot(string monsterId, string bulletId, Vector3 start) =>
        Launch(monsterId == RankZombieAi.ThrowerId ? new RankStoneBullet() : new RankZombieBullet(), bulletId, start);

    private RankStoneBullet Stone(Vector3 start, Vector3 forward)
    {
        var stone = Launch(new RankStoneBullet(), RankStoneBullet.Template, start);
        stone.Self.Forward = forward;
        return stone;
    }

    /// <summary>
    /// Returns the concrete type so that callers reach its own Init overloads. The projectile is
    /// already on the list, so Init has to follow before the next Update moves it.
    /// </summary>
    private T Launch<T>(T bullet, string template, Vector3 start) where T : RankBulletAi
    {
        bullet.gameObject = StageObject(template);
        bullet.Position = start;
        RankBulletAis.Add(bullet);
        return bullet;
    }
}
