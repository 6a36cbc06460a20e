/*
 * Drives the day, night and weather scripts through simulated minutes and checks what they leave
 * in shared state: post-processing values, scenery material, particles, fires and fog. Load starts
 * a host with the YAML below and must run before any helper that reads the scene or its assets.
 * One scene exercises WeatherCon, another WeatherControl with a searchlight, and an empty one
 * shows that nothing lingers after a scene change.
 */
namespace Palisade.Game.Tests;

public sealed class WeatherTests : HostFixture
{
    /// <summary>
    /// The three DayTimeDatas entries are told apart by their values: night shows the Brightness of
    /// -30 from the first, day the zeros of the empty second, and defeat the Saturation of -90 from
    /// the third.
    /// </summary>
    private const string Content = """
        materials:
          Scenery: { shader: SceneVF }
          Material/SoldierMaskMA: { shader: Ghost, _Alpha: 0.18 }
        profiles: { Main: {} }
        objects:
          Falling: { components: { ParticleSystem: { loop: true, rate: 2, life: 0.2, autoplay: false } } }
        scenes:
          Empty: { children: {} }
          Idle:
            children:
              Camera:
                components:
                  Camera: { isMain: true }
                  OutlineEffect:
                  OutlineGlow:
                  NoiseFog: { fogShader: NoiseFog, fogColor: [0, 0, 0, 0] }
              Weather:
                components:
                  WeatherConData: { ppr: Main, DayTimeDatas: [{ Brightness: -30 }, {}, { Saturation: -90 }] }
                  WeatherCon:
                    SceneMaterial: Scenery
                    FogColor_SandStorm: "#d9b26a"
                    WeatherParticles: [Rain, Sand]
                    NightFireStart: [A, A, A, A, A, A, B, B]
                    NightFireEnd: [Puff, Puff, Puff, Puff, Puff, Puff, Puff, Puff]
                children: { Rain: { extends: Falling }, Sand: { extends: Falling }, A: {}, B: {}, Puff: {} }
          Six:
            children:
              Weather:
                components:
                  WeatherControl: { sceneMat: Scenery, ppr: Main }
              Beam: { components: { MeshRenderer: { material: Scenery }, SearchLightControl: {} } }
        """;

    private WeatherCon Sky => Run.Scene.Get("Weather").Get<WeatherCon>();

    private static PostProfile Grading => Assets.Current.Get<PostProfile>("Main");

    private static Material Scenery => Assets.Current.Get<Material>("Scenery");

    [Fact]
    public void The_clock_brings_night_and_day_and_never_the_same_weather_twice()
    {
        Load("Idle");
        // Starting at 55 seconds puts each check shortly before a full minute, away from the
        // changes. The samples at 55, 115, 175, 235, 295 and 355 seconds give day, night, night,
        // day, day, night.
        Run.RunFor(55);
        Weather? before = null;
        foreach (var night in (bool[])[false, true, true, false, false, true])
        {
            Assert.Equal(night ? DayTime.Night : DayTime.Day, Sky.CurTime);
            Assert.Equal(night ? -30 : 0, Grading.Brightness, 0.1);
            Assert.Equal((night, night, false), (IsOn("A"), IsOn("B"), IsOn("Puff")));
            Assert.Equal(night ? 0.235 : 0.39, OutlineGlow.Instance?.BlurIntensity ?? 0, 0.01);
            // Arguments are evaluated left to right, so the old weather is passed first and the
            // assignment then supplies the new one. On the first pass the old value is null, which
            // differs from any weather.
            Assert.NotEqual(before, before = Sky.CurWeather);
            Assert.Equal((before == Weather.Rain, before == Weather.SandStorm), (Falls("Rain"), Falls("Sand")));
            var fog = Run.Scene.Get("FogObj").Get<Renderer>().Material?.GetColor("_FogColor");
            Assert.Equal(before == Weather.SandStorm, fog?.A > 0.5f);
            Run.RunFor(60);
        }

        Run.Scene.Load("Empty");
        // Two further minutes would let any timer left over from the old scene fire, and the
        // instance must still be null.
        Run.RunFor(120);
        Assert.Null(WeatherCon.Instance);
    }

    [Fact]
    public void A_defeat_ends_a_flash_and_returns_to_the_look_before_it_however_often_it_is_reported()
    {
        Load("Idle");
        Sky.WeatherChange(Weather.Rain);
        // Steps frame by frame because the peak of a flash is brief. The 500-frame limit stops an
        // endless loop, and the next assertion fails if no flash came within it.
        for (var frame = 0; frame < 500 && Scenery.GetFloat("_Brightness") < 4; frame++) Run.Advance();
        Assert.Equal(4, Scenery.GetFloat("_Brightness"));

        Sky.Die();
        // The repeated call must not take the flash's brightness of 4 as the look to restore; the
        // value has to settle at 1.1.
        Sky.Die();
        Run.RunFor(15);
        Assert.Equal(1.1f, Scenery.GetFloat("_Brightness"));
        Assert.Equal(-90, Grading.Saturation, 0.1);

        Sky.StopDie();
        Run.RunFor(10);
        Assert.Equal(DayTime.Day, Sky.CurTime);
        Assert.Equal(0, Grading.Saturation, 0.1);
    }

    [Fact]
    public void A_weak_device_keeps_a_clear_day_and_solid_ghosts()
    {
        Load("Idle", new DeviceInfo { IsPhone = true, ProcessorMegahertz = 1500 });
        Run.RunFor(70);
        Assert.Equal((null, null, false, 0), (WeatherCon.Instance, OutlineGlow.Instance, IsOn("A"), Grading.Brightness));
        // The content gives this material an alpha of 0.18, so 0.6 shows that the device check
        // raised it.
        Assert.Equal(0.6, Assets.Current.Get<Material>("Material/SoldierMaskMA").GetFloat("_Alpha"), 0.001);
    }

    [Fact]
    public void The_searchlight_shines_only_in_the_six_weather_night()
    {
        Load("Six");
        foreach (var weather in Enum.GetValues<Weather1>())
        {
            Run.Scene.Get("Weather").Get<WeatherControl>().weather1 = weather;
            // Each weather gets 20 seconds to settle before the beam is checked, so a searchlight
            // left on from the night would be caught.
            Run.RunFor(20);
            Assert.Equal(weather == Weather1.Night, Run.Scene.Get("Beam").Get<Renderer>().Enabled);
        }

        Assert.Equal(0.2f, Scenery.GetFloat("_Snow"));
    }

    /// <summary>
    /// Without a device argument the default options stand. The bootstrap object has to exist
    /// before the scene loads, since the weather scripts look for it, and the final advance gives
    /// them their first frame.
    /// </summary>
    private void Load(string scene, DeviceInfo? device = null)
    {
        Start(Content, options => options with { Device = device ?? options.Device });

        // The weather asks the bootstrap object for the mode; switched off, it does not start the game.
        new SceneObject("Bootstrap", active: false) { IsPersistent = true }.Add<GameController>();
        Run.Scene.Load(scene);
        Run.Advance();
    }

    private bool IsOn(string name) => Run.Scene.Get(name).IsActive;

    private bool Falls(string name) => Run.Scene.Get(name).Get<ParticleSystem>().IsPlaying;
}
