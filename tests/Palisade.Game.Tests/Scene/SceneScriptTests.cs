/*
 * Runs scene scripts for gates, cameras, sunlight, bullet trails and overlays in one small camp
 * written as YAML. The constructor starts the host, loads the camp and advances once, so each test
 * begins with scripts that have already run. Tests then move objects or call a script, let
 * simulated time pass and read the resulting positions, materials or labels.
 */
namespace Palisade.Game.Tests;

public sealed class SceneScriptTests : HostFixture
{
    public SceneScriptTests()
    {
        Start("""
            materials: { Lit: { shader: SceneVF } }
            scenes:
              Camp:
                children:
                  Camera: { at: [0, 67, 56.82], components: { Camera: { isMain: true }, CameraHelper: {} } }
                  EffectCamera: {}
                  Sun: { tag: MainLight, components: { Light: { color: "#ff8000" }, SceneLightManager: {} } }
                  Tent: { components: { MeshRenderer: { material: Lit } } }
                  Gate: { components: { BoxCollider: { size: [4, 12, 2], isTrigger: true }, DoorAnimationController: {} } }
                  Soldier: { at: [0, 0, 9], tag: Soldier, components: { SphereCollider: { radius: 0.5 } } }
                  Bullet:
                    children:
                      Model: {}
                      Trail: { components: { LineRenderer: { pointCount: 7 }, BulletTrailingController: {} } }
            """).Scene.Load("Camp");
        Run.Advance();
    }

    [Fact]
    public void A_gate_opens_for_a_soldier_and_shuts_a_second_after_he_has_left()
    {
        // The soldier starts at z 9, well clear of the gate's 2-deep trigger, and opens it by
        // standing at z 0. Half a second away is too short for the gate to close, and his return
        // drops the pending close. Only the last absence, of 4 seconds, brings it back from -2 to
        // 0.
        Named("Gate").Get<DoorAnimationController>().CanClose = true;
        Assert.Equal(-2, GateHeightAfter(soldierZ: 0, seconds: 3));
        Assert.Equal(-2, GateHeightAfter(soldierZ: 9, seconds: 0.5));
        Assert.Equal(-2, GateHeightAfter(soldierZ: 0, seconds: 3));
        Assert.Equal(0, GateHeightAfter(soldierZ: 9, seconds: 4));
    }

    [Fact]
    public void Holding_a_gate_open_cancels_its_pending_close()
    {
        var gate = Named("Gate").Get<DoorAnimationController>();
        gate.CanClose = true;
        GateHeightAfter(soldierZ: 0, seconds: 1);
        GateHeightAfter(soldierZ: 9, seconds: 0.5);
        // Clearing the flag half a second after the soldier left, while the close is still
        // pending, must keep the gate at -2 even 4 seconds later.
        gate.CanClose = false;
        Assert.Equal(-2, GateHeightAfter(soldierZ: 9, seconds: 4));
    }

    [Fact]
    public void The_camera_shakes_about_its_station_but_not_over_the_dragons()
    {
        var camera = Named("Camera").Get<CameraHelper>();
        var station = camera.Object.Position;
        camera.StartShack();
        Run.RunFor(5);
        // The lower bound proves that the camera has moved at all, and the upper one caps the
        // shake at about 0.2 from its station.
        Assert.InRange(Vector3.Distance(station, camera.Object.Position), 0.001f, 0.201f);

        // The move comes while the shake is still on. Stopping the shake afterwards must leave
        // both cameras exactly at the dragon position and not return them to the old station.
        camera.MoveToDragon();
        Run.RunFor(1);
        camera.StopShack();
        Assert.All(["Camera", "EffectCamera"], name => Assert.Equal(new Vector3(-64.7f, 56, 56.82f), Named(name).Position));
    }

    [Fact]
    public void A_smooth_camera_arrives_at_its_limited_target()
    {
        var camera = Named("Camera").Add<SmoothCamera>();
        // Both x and y lie beyond the limits, so -35 becomes -20 and -70 becomes -50, while z 3
        // passes unchanged. The exact comparison requires the movement to finish on the target,
        // not merely near it.
        camera.SetSmoothPositionWithOutRelative(new Vector3(-35, -70, 3));
        Run.RunFor(8.2);
        Assert.Equal(new Vector3(-20, -50, 3), camera.Object.Position);
    }

    [Fact]
    public void The_sun_lights_the_materials_of_renderers_that_still_exist()
    {
        var material = Assets.Current.Get<Material>("Lit");
        Assert.Equal(new Vector4(0, 0, -1, 0), material.GetVector("_LightDir"));

        // The tent is the only renderer using this material. Once it is gone, turning the light
        // black must not reach the material, which keeps the earlier #ff8000.
        Named("Tent").Destroy();
        Named("Sun").Get<Light>().Color = Color.Black;
        Run.Advance();
        Assert.Equal(Color.FromBytes(255, 128, 0), material.GetColor("_MainColor"));
    }

    [Fact]
    public void A_trail_takes_every_fourth_sample_and_is_forgotten_on_reuse()
    {
        var bullet = Named("Bullet");
        var line = Named("Trail").Get<LineRenderer>();
        for (var x = 1; x <= 40; x++)
        {
            bullet.Position = new Vector3(x, 0, 0);
            Run.Advance();
        }

        // The first point is the bullet's current x, 40. Point i after it lies 6 + 4i samples
        // back: point 1 is 40 - 10 = 30 and point 6 is 40 - 30 = 10.
        Assert.Equal([40, 30, 26, 22, 18, 14, 10], line.Points.Select(point => point.X));
        // Switching the bullet off and on stands for its reuse, after which all points must
        // collapse onto its present position.
        bullet.SetActive(false);
        bullet.SetActive(true);
        Assert.All(line.Points, point => Assert.Equal(40, point.X));
    }

    [Fact]
    public void The_overlays_show_their_figures_until_switched_off()
    {
        var overlays = new SceneObject("Overlays");
        overlays.Add<Fps_Display>();
        overlays.Add<Ram_Display>();
        Run.RunFor(1);
        // OfType is lazy, so the query walks the root's children again at the later emptiness
        // check instead of repeating the first result.
        var lines = UiRoot.Current.Children.OfType<Label>();
        Assert.Matches(@"^FPS：(29\.9|30)[\d.]*( \w+：[\d.]+MB){3}$", string.Join(' ', lines.Select(line => line.Text)));

        overlays.SetActive(false);
        Assert.Empty(lines);
    }

    private SceneObject Named(string name) => Run.Scene.Get(name);

    private double GateHeightAfter(float soldierZ, double seconds)
    {
        Named("Soldier").Position = new Vector3(0, 0, soldierZ);
        Run.RunFor(seconds);
        // Rounding to two places keeps small floating-point remainders from failing the exact
        // height comparisons.
        return Math.Round(Named("Gate").Position.Y, 2);
    }
}
