/*
 * Runs a missile strike with two timers: one launches missiles at the prepared points one after
 * another, the other lowers those in flight and explodes them on landing. GeneratePoints has to
 * fill the points before MissileShoot, which launches nothing when there are none. _isCD marks a
 * strike in progress from MissileShoot to EndStrike. Missiles are kept and reused, with isFree
 * telling parked ones from flying ones.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>A salvo of missiles that kills the ordinary zombies near each impact and halves the bosses.</summary>
public sealed class MissileController
{
    private const float Tick = 0.02f;
    private const float PointHeight = 5f;
    private const float PointSpacing = 7f;
    private const float BlastRadius = 5f;
    private const float ShakeSeconds = 0.3f;
    private const int FewPoints = 6;
    private const int LongestSalvo = 9;

    private readonly List<Missile> _missiles = [];
    private bool _isCD;
    private bool switchEffect;
    private Clock? _ShakeClock;

    public List<Vector3> points { get; } = [];

    /// <summary>
    /// Eight points, below LongestSalvo, so the whole carpet is fired.
    /// </summary>
    private static IEnumerable<Vector3> Carpet =>
        new (float X, float Z)[] { (3, 4), (-3, 4), (4, -4), (0, -4), (-4, -4), (3, -12), (-3, -12), (0, -16) }
            .Select(point => new Vector3(point.X, PointHeight, point.Z));

    private IEnumerable<Missile> Flying => _missiles.Where(missile => !missile.isFree);

    /// <summary>Aims at well-separated zombies, bosses first, or lays a fixed carpet when that gives few points.</summary>
    public void GeneratePoints()
    {
        points.Clear();
        foreach (var boss in Zombies.zombieAis.Where(zombie => zombie.IsBoss)) AimAt(boss);
        foreach (var zombie in Zombies.zombieAis.TakeWhile(_ => points.Count < FewPoints)) AimAt(zombie);
        if (points.Count <= FewPoints)
        {
            points.Clear();
            points.AddRange(Carpet);
        }

        // Launches read from the front, so the carpet starts at its last point, Z -16, and ends at
        // (3, 4).
        points.Reverse();
    }

    public bool CrossCordon(Vector3 target) => points.Exists(point => Vector3.Distance(point, target) < PointSpacing);

    public void MissileShoot()
    {
        if (_isCD) return;

        _isCD = true;
        var launched = 0;
        Clock? pending = null;
        TimerService.sharedInstance.Decrease(4f, null, Tick, () =>
        {
            // Waiting for the pending clock spaces launches at least 0.15 seconds apart. Even nine
            // take about one and a half seconds, well within the four allowed.
            if (launched >= Math.Min(points.Count, LongestSalvo) || pending is { isTerminate: false }) return;

            var point = points[launched++];
            pending = CountDown(0.15f, () => Launch(point));
        });
        // A fall from 30 gains 0.1 per tick on a step of 1 and passes below 1 on tick 16, after
        // 29.6. That is about a third of a second, so the longer timer outlasts the last launch.
        TimerService.sharedInstance.Decrease(7f, EndStrike, Tick, () =>
        {
            foreach (var missile in Flying)
            {
                if (missile.Fall()) Explode(missile);
            }
        });
    }

    private void AimAt(ZombieAI zombie)
    {
        // One common height makes CrossCordon compare distances on the ground only.
        var point = zombie.Position with { Y = PointHeight };
        if (!CrossCordon(point)) points.Add(point);
    }

    private void Launch(Vector3 point)
    {
        // A scene change ends the strike and then completes a launch that was still waiting.
        if (!_isCD) return;

        // Figures lost with a former scene must go before a free missile is chosen.
        _missiles.RemoveAll(missile => missile.gameObject.IsDestroyed);
        if (_missiles.Find(missile => missile.isFree) is not { } next)
        {
            next = new Missile(false, Instantiate("missile_001"), 0f);
            _missiles.Add(next);
        }

        next.Launch(point);
    }

    private void Explode(Missile missile)
    {
        foreach (var zombie in Zombies.GetRange(missile.target.Flat, BlastRadius))
        {
            if (zombie.IsBoss) zombie.SubtractHalfHealthy();
            else zombie.SubtractHealthy();
            Battlefield.PlayDieEffect(zombie, first: switchEffect);
            // The alternation carries over between explosions.
            switchEffect = !switchEffect;
        }

        ShakeCamera();
        var explosion = Particles.GetSequenceFrame("fx_ldp_bz_6x6_37");
        explosion?.Position = missile.target;
        explosion?.FindInChildren<HTExplosion>()?.Play();
        missile.Park(missile.target with { Y = Missile.LaunchHeight });
    }

    private void ShakeCamera()
    {
        // An impact during a shake resets the running clock, so the camera stops once, 0.3 seconds
        // after the last impact.
        if (_ShakeClock is { isTerminate: false })
        {
            _ShakeClock.time = ShakeSeconds;
            return;
        }

        CameraHelper.Instance.Present().StartShack();
        _ShakeClock = CountDown(ShakeSeconds, () => CameraHelper.Instance.Present().StopShack());
    }

    private void EndStrike()
    {
        // Cleared first, so that a launch completing later returns at once.
        _isCD = false;
        foreach (var missile in Flying) missile.Park(new Vector3(missile.target.X, 120f, missile.target.Z + 50f));
    }
}
