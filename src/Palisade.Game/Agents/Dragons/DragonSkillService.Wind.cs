/*
 * Runs the wind skill: a dragon model appears, and three waves of nine blades then fly down the
 * field towards negative Z. WindSkill raises the skill flag, WindShowAct sets the timers, and
 * WindSkillAct launches the waves and moves the blades. A blade passes from _windPool, the free
 * ones, to _useWindPool, those in flight, and back once it is spent. Strike, shared with the fire
 * skill, decides whom each middle blade cuts.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

// The wind dragon's three waves of blades. Only the middle blade of a wave does damage.
public sealed partial class DragonSkillService
{
    private const string Blade = "Dragon_windblade";
    /// <summary>
    /// Eighteen spares at 0.2 seconds apart take 3.6 seconds, which equals BladesStart, so the
    /// spawning is spread over the wait for the blades.
    /// </summary>
    private const int SpareBlades = 18;
    private const float SpareInterval = 0.2f;
    private const float BladesStart = 3.6f;
    private const int Waves = 3;
    private const float WaveInterval = 0.7f;
    /// <summary>
    /// Each wave has its own list of victims, so one zombie can be cut three times: 3 x 0.34 = 1.02
    /// of the share that GetHpPro gives.
    /// </summary>
    private const float WaveShare = 0.34f;
    private const int MoverTicks = 500;
    private const float BladeReach = 3;
    private const float BladeEndZ = -48;
    private const float CarrierYaw = -180;
    private const float WindSeconds = 9;

    private static readonly Vector3 SparePlace = new(-40, 0, 0);

    private static readonly ImmutableArray<(float Z, float Yaw)> Fan =
        [(14, -200), (14, -190), (14, CarrierYaw), (14, -170), (14, -160), (9, -195), (9, -185), (9, -175), (9, -165)];

    private readonly List<SceneObject> _windPool = [];
    private readonly List<SceneObject> _useWindPool = [];
    /// <summary>
    /// Set once the spares have been ordered. ClearSkill leaves it set, and RandWind then spawns
    /// whatever the pool lacks.
    /// </summary>
    private bool _isFirstWind;

    public void WindSkill()
    {
        StartSkill();
        WindShowAct();
    }

    public void ClearSkill()
    {
        foreach (var blade in _windPool.Concat(_useWindPool)) blade.Destroy();
        _windPool.Clear();
        _useWindPool.Clear();
    }

    /// <summary>A free blade, or else a new one, at the start of its flight.</summary>
    public SceneObject RandWind(Vector3 position, Quaternion rotation)
    {
        var blade = _windPool.FirstOrDefault() ?? Spawn(Blade, AssetsBundles.Unit);
        // Does nothing for a newly spawned blade. The caller must enter the blade in _useWindPool,
        // or ClearSkill will miss it.
        _windPool.Remove(blade);
        blade.Get<Animator>().Play(Blade);
        (blade.Position, blade.Rotation) = (position, rotation);
        return blade;
    }

    private void WindShowAct()
    {
        var model = Spawn("DragonAdult_01", AssetsBundles.Soldier);
        var animator = model.Get<DragonAnimatorController>();
        animator.Init(DragonAiData.Adult);
        animator.PlaySkill();
        (model.Position, model.Rotation) = (Offstage, FacingField);
        animator.DelayToDo(DELAY.WaitForNextFrame, () => model.Position = Vector3.Zero);
        HighLightTool.NotCoverByOutLine(model);

        if (!_isFirstWind)
        {
            _isFirstWind = true;
            Timers.AddTimer(SpareInterval, SpareBlades, () => _windPool.Add(Spawn(Blade, AssetsBundles.Unit).ShowAt(SparePlace)));
        }

        CountDown(BladesStart, () => WindSkillAct(model));
        CountDown(WindSeconds, () => Dismiss(model));
    }

    private void WindSkillAct(SceneObject model)
    {
        List<SceneObject> blades = [];
        Dictionary<SceneObject, List<ZombieAI>> carriers = [];
        Timers.AddTimer(model, WaveInterval, Waves, FireWave, isTimeScale: false);
        Timers.AddTimer(Tick, MoverTicks, () =>
        {
            MoveBlades(blades);
            foreach (var (carrier, victims) in carriers)
                Strike(victims, victim => carrier.Position.Z <= victim.Position.Z + BladeReach, Cut);
        });

        void FireWave()
        {
            foreach (var (z, yaw) in Fan)
            {
                var blade = RandWind(new Vector3(0, 8, z), Quaternion.Euler(0, yaw, 0));
                blades.Add(blade);
                _useWindPool.Add(blade);
                // The indexer replaces the old list when a recycled blade carries again, where Add
                // would throw.
                if (yaw == CarrierYaw) carriers[blade] = [.. Zombies.zombieAis];
            }
        }
    }

    private void MoveBlades(List<SceneObject> blades)
    {
        // One unit a tick: the middle blade gets from Z 14 to -48 in 62 ticks, about 1.24 seconds.
        foreach (var blade in blades) blade.Position += blade.Forward;
        foreach (var spent in blades.FindAll(blade => blade.Position.Z <= BladeEndZ))
        {
            blades.Remove(spent);
            _useWindPool.Remove(spent);
            _windPool.Add(spent);
        }
    }

    private void Cut(ZombieAI victim)
    {
        AgentEffects.Particle("Dragon_windblade_hit")?.ShowAt(victim.HitPoint.Position);
        victim.ChangeColor();
        victim.SubtractProHealthy(WaveShare * GetHpPro(victim.ZombieType));
    }
}
