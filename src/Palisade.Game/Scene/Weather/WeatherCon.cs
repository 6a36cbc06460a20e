namespace Palisade.Game;

/// <summary>Turns day into night and changes the weather of the idle scene by the minute, and tints a lost boss fight.</summary>
public sealed partial class WeatherCon : WeatherComponent
{
    private const float TickSeconds = 60;

    private NoiseFog? _noiseFog;
    private Color _currColorSnow;
    private bool _isNoiseFog;

    // 1 after a tick that changed the look, which therefore changes on every other tick.
    private int _time;

    /// <summary>The controller of the loaded scene; none in other scenes and on weak devices.</summary>
    public static WeatherCon? Instance => Host.Current.Find<WeatherCon>().OrNull();

    public Color FogColor_SandStorm { get; set; }

    /// <summary>The scene material's snow colour in the rain.</summary>
    public Color FogColor_Global { get; set; }

    public Color FogColor_Morning { get; set; }

    /// <summary>The scene material's snow colour when it does not rain.</summary>
    public Color RefColor { get; set; }

    /// <summary>The scene material's reflection colour in the rain.</summary>
    public Color RainColor { get; set; }

    /// <summary>Rain, then sandstorm.</summary>
    public ParticleSystem[] WeatherParticles { get; set; } = [];

    public Material? SceneMaterial { get; set; }

    protected override Material Scenery =>
        SceneMaterial ?? throw new InvalidOperationException($"The weather of '{Object}' has no {nameof(SceneMaterial)}.");

    protected override void OnCreated()
    {
        Host.Set(this);
        _weatherConData = Object.Get<WeatherConData>();
    }

    protected override void OnStart()
    {
        _effectColorGrading.Saturation = 0;
        _noiseFog = Host.Scene.Find<NoiseFog>();
        _weatherConData.GetData(WeatherConData.DayLook);
        FogControl();
        Scenery.Set(SnowColor, RefColor);
        Scenery.Set(Snow, 0);
        Scenery.Set(Wetness, NormalWetness);
        EnterLook(DayTime.Day);
        EnterWeather(Weather.Normal);
        NightFire(FireMode.AllOff);
        if (!GameController.Instance.IsLevel) Host.Scene.Find(CameraHelper.EffectCamera)?.Find<PostProcess>()?.Enabled = false;

        if (Define.performance() == 1) Remove();
        else TimerTool.Instance.AddTimer(Object, TickSeconds, TimerHandler.Forever, Tick, true, TickSeconds);
    }

    protected override void OnFrame()
    {
        _currColorSnow = Scenery.GetColor(SnowColor);
        FogControl();
        if (!IsRaining) Scenery.Set(Brightness, NormalBrightness);
    }

    protected override void OnDestroyed() => TimerTool.Instance.Remove(Object);

    private void Tick()
    {
        TimeChange();
        WeatherChange();
    }
}
