/*
 * Runs a laser sweep as a chain of timed steps: StartClean brings two aircraft in from the sides,
 * LightLaser switches the beam on, Sweep carries all three along the road, and EndSweep resets
 * them. OnFrame spins the aircraft and, only while _startRotate is set between Sweep and EndSweep,
 * kills zombies by the beam's Z. Planes needs two entries before the first frame, as they are read
 * by index.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

/// <summary>Two aircraft that string a laser between them and sweep it up the road, killing all it passes.</summary>
public sealed class AircraftController : Component
{
    private const float Tick = 0.02f;
    private const float WaitingX = 15f;

    private bool _startRotate;

    /// <summary>The aircraft on the +x side, then the one on the -x side.</summary>
    public List<SceneObject> Planes { get; set; } = [];

    public SceneObject Laser { get => field ?? throw Missing("the aircraft's laser"); set; }

    public bool lasering { get; private set; }

    public void StartClean()
    {
        // A call during a run is ignored; EndSweep clears the flag at the end.
        if (lasering) return;

        lasering = true;
        WaitAtTheSides();
        // Each aircraft moves inwards by 0.16 a tick, about 50 ticks in the second, so X goes from
        // 15 to about 7.
        TimerService.sharedInstance.Decrease(1f, LightLaser, Tick,
            () => EachPlane((plane, side) => plane.Position += Vector3.Left * (0.16f * side)));
    }

    protected override void OnStart()
    {
        Laser.SetActive(false);
        WaitAtTheSides();
    }

    protected override void OnFrame()
    {
        EachPlane((plane, side) => plane.Rotate(Vector3.Left * (180f * side * Time.Delta)));
        if (!_startRotate) return;

        EachPlane((plane, side) => plane.Child("Aircraft_001_").Rotate(Vector3.Left * (360f * side * Time.Delta)));
        Zombies.LaserDie(Laser.Position.Z);
    }

    /// <summary>Acts on both aircraft, passing the sign of each one's side.</summary>
    private void EachPlane(Action<SceneObject, float> action)
    {
        action(Planes[0], 1f);
        action(Planes[1], -1f);
    }

    private void WaitAtTheSides() => EachPlane((plane, side) => plane.Position = plane.Position with { X = WaitingX * side });

    private void DragLaser() => Laser.Position = Planes[0].Position with { Y = Laser.Position.Y };

    private void LightLaser()
    {
        Laser.Position = Laser.Position with { X = Planes[0].Position.X };
        Laser.SetActive(true);
        CountDown(1f, Sweep);
    }

    private void Sweep()
    {
        _startRotate = true;
        // Eight seconds at 0.02 a tick make about 400 steps of 0.1, some 40 units of road.
        TimerService.sharedInstance.Decrease(8f, EndSweep, Tick, () =>
        {
            EachPlane((plane, _) => plane.Position += Vector3.Back * 0.1f);
            DragLaser();
        });
    }

    private void EndSweep()
    {
        EachPlane((plane, side) => plane.Position = plane.Position with { X = 10f * side, Z = 6f });
        Laser.SetActive(false);
        // Lines the hidden beam up with the reset Z, because LightLaser sets only X.
        DragLaser();
        _startRotate = false;
        lasering = false;
    }
}
