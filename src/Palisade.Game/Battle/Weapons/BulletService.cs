/*
 * Creates projectiles for shots, moves them and returns their figures to the object pool. NorShoot
 * and NoneShoot pick an agent through GetIdle, and Fire places, aims and enlists it. From then on
 * Update moves it until it is marked as hit, and removes it on the following step. Only enlisted
 * bullets are stepped or reached by RecycleAll.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game.Oribel;

/// <summary>Turns the soldiers' shots into projectiles and steps them.</summary>
public sealed class BulletService : Singleton<BulletService>
{
    public const float frameTime = 0.033f;

    private readonly StepAccumulator _steps = new();
    private readonly List<BulletAI> _bulletAis = [];

    /// <summary>Far out of view, so that a parked trail does not streak across the field when it is used again.</summary>
    private readonly Vector3 _origin = new(999f);

    public MissileController missileController { get; } = new();

    public IReadOnlyList<BulletAI> Bullets => _bulletAis;

    public void Update()
    {
        // The step length differs from the fixed step, so some fixed steps may move nothing.
        if (!_steps.Advance(Time.FixedStep, frameTime)) return;

        // An index is used because the list shrinks during the walk, and a bullet fired meanwhile
        // may be appended without breaking it.
        for (var i = 0; i < _bulletAis.Count; i++)
        {
            var bullet = _bulletAis[i];
            if (!bullet.IsHit)
            {
                bullet.Move();
                continue;
            }

            // Stepping the index back keeps the bullet that slides into this place from being
            // skipped. The bullet leaves the list before Die runs, so whatever Die triggers no
            // longer finds it there.
            _bulletAis.RemoveAt(i--);
            Recycle(bullet);
            bullet.Die();
        }
    }

    /// <summary>Fires at a zombie.</summary>
    public void NorShoot(
        SoldierAnimatorType bulletType, bool isSpecial, Vector3 start, string soldierIdentiy, string bulletId, double power,
        ZombieAI zombieAi, float width) =>
        Fire(GetIdle(bulletType, isSpecial, bulletId), start,
            bullet => bullet.NorInit(soldierIdentiy, bulletId, power, zombieAi, width));

    /// <summary>Fires at a point.</summary>
    public void NoneShoot(
        SoldierAnimatorType bulletType, bool isSpecial, Vector3 start, string soldierIdentiy, string bulletId, double power,
        Vector3 targetPos, float width) =>
        Fire(GetIdle(bulletType, isSpecial, bulletId), start,
            bullet => bullet.NoneInit(soldierIdentiy, bulletId, power, targetPos, width));

    public BulletAI GetIdle(SoldierAnimatorType bulletType, bool isSpecial, string bulletId)
    {
        // The special flag and the weapon decide together: a special javelin gets ThroughBullet,
        // while an ordinary one falls through to LineBullet, as does a special shot of any kind
        // not named here.
        BulletAI bullet = (isSpecial, bulletType) switch
        {
            (true, SoldierAnimatorType.Arrow or SoldierAnimatorType.Magic) => new PointBullet(),
            (true, SoldierAnimatorType.Javelin) => new ThroughBullet(),
            (false, SoldierAnimatorType.Magic) => new BezierBullet(),
            _ => new LineBullet(),
        };
        Equip(bullet, bulletId, isSpecial).SetWeaponType(bulletType);
        return bullet;
    }

    /// <summary>A plain projectile of the weapon kind of a soldier row.</summary>
    public BulletAI GetIdle(string configId, string bulletId, bool isCrazy)
    {
        // The result is not enlisted, so its caller has to move it and hand it to Recycle.
        var bullet = Equip(new BulletAI(), bulletId, isCrazy);
        bullet.SetAttribute(configId);
        return bullet;
    }

    public void Recycle(BulletAI bulletAi)
    {
        var shot = bulletAi.m_Self;
        // A laser's parts are moved one by one, and its line is switched off and loses its target,
        // so the pooled figure keeps no hold on the old one.
        if (bulletAi.BulletType == SoldierAnimatorType.Laser)
        {
            foreach (var part in shot.Children) part.Position = _origin;
            shot.FindInChildren<FXLine>()?.targetObj = null;
            shot.FindInChildren<LineRenderer>()?.Enabled = false;
        }
        else if (bulletAi.BulletType is SoldierAnimatorType.Tracking or SoldierAnimatorType.Magic)
        {
            shot.Position = _origin;
        }

        ObjectPoolTool.Instance.Push(shot);
    }

    public void RecycleAll()
    {
        // Die is not called here: bullets cleared with the scene vanish without their ending.
        _bulletAis.ForEach(Recycle);
        _bulletAis.Clear();
    }

    private static BulletAI Equip(BulletAI bullet, string bulletId, bool isSpecial)
    {
        bullet.IsCrazy = isSpecial;
        bullet.gameObject = Spawn(Tables.BulletTable.GetAttackEffect(bulletId, isSpecial), AssetsBundles.Unit);
        return bullet;
    }

    private void Fire(BulletAI bullet, Vector3 start, Action<BulletAI> aim)
    {
        // The start is set before aiming, so that the initialiser can work from it. Enlisting
        // comes last, so Update never meets an unaimed bullet.
        bullet.Position = start;
        aim(bullet);
        _bulletAis.Add(bullet);
    }
}
