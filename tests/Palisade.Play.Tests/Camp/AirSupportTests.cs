/*
 * Switches on the missile salvo, the laser aircraft and the drone directly and watches the scene
 * for what follows. Each test starts a game of its own; the salvo and the laser get a zombie
 * placed at a chosen depth with no speed of its own, and the aircraft and the drone are fetched
 * and activated through Flyer.
 */
using static Palisade.Play.Tests.CampPlay;

namespace Palisade.Play.Tests;

/// <summary>Nothing in play sets these off, so only here would their content be found missing.</summary>
public sealed class AirSupportTests
{
    [Fact]
    public void A_salvo_kills_the_zombie_under_it_and_leaves_the_camera_at_rest()
    {
        using var game = GameDriver.AfterTutorial((2, 1));
        var (victim, station) = (StandingZombie(-16), Camera.Main?.Object.Position);
        var missiles = BulletService.sharedInstance.missileController;

        missiles.GeneratePoints();
        missiles.MissileShoot();

        game.WaitUntil(() => victim.mHealthy <= 0, 1);
        // The camera must first be seen away from its station, or the comparison at the end would
        // also hold for a camera that never moved.
        game.WaitUntil(() => Camera.Main?.Object.Position != station, 1);
        game.Wait(7);
        Assert.Equal(station, Camera.Main?.Object.Position);
    }

    [Fact]
    public void The_laser_kills_what_it_sweeps_over_and_the_aircraft_come_back()
    {
        using var game = GameDriver.AfterTutorial((2, 1));
        var aircraft = Flyer<AircraftController>(game);
        var victim = StandingZombie(-20);

        aircraft.StartClean();

        // Still alive after six seconds and dead within two more: the beam has to travel to depth
        // -20 before it kills.
        game.Wait(6);
        Assert.True(victim.mHealthy > 0);
        game.WaitUntil(() => victim.mHealthy <= 0, 2);
        game.WaitUntil(() => !aircraft.lasering, 4);
        Assert.False(aircraft.Laser.IsActive);
    }

    [Fact]
    public void The_drone_flies_in_and_leaves_after_fifteen_seconds()
    {
        using var game = GameDriver.AfterTutorial((2, 8));
        var drone = Flyer<DroneAnimatorController>(game).Object;
        game.WaitUntil(() => drone.Position is { X: > -8 and < 8, Z: > -15 and < 11 }, 10);
        game.Wait(4);
        Assert.True(drone.IsActive);
        game.WaitUntil(() => !drone.IsActive, 20);
    }

    private static T Flyer<T>(GameDriver game) where T : Component
    {
        // Single makes the test fail if the scene holds no such component or more than one.
        var flyer = game.Host.Scene.Objects.SelectMany(item => item.Components).OfType<T>().Single();
        flyer.Object.SetActive(true);
        game.Frame();
        return flyer;
    }

    private static ZombieAI StandingZombie(float depth)
    {
        var zombie = Zombies.GenerateLv(20, 0);
        zombie.Position = new Vector3(0, 0, depth);
        zombie.m_MoveSpeed = 0;
        return zombie;
    }
}
