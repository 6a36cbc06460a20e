/*
 * Compares the wanted weather1 with the last applied weather in every frame, and enters the wanted
 * one when they differ. Enter stops the running routines, then sets the particles, the fog flag
 * and the material's fades for that weather. OnFrame reads the material's colours before that,
 * because the fades take them as their starting point. The applied weather is held by the host in
 * Applied, not by this component, so all instances share it.
 */
namespace Palisade.Game;

/// <summary>
/// A controller of six weathers for a scene without the idle clock: it follows whatever is put into <see cref="weather1"/>.
/// </summary>
public sealed partial class WeatherControl : WeatherComponent
{
    private const float ColorRate = 0.05f;

    private bool isNoiseFog;
    private Color currColorMain;
    private Color currColorSnow;

    /// <summary>The number of the weather that was applied last. It outlives the scene.</summary>
    public static int currWeatherNum
    {
        get => (int)Host.Current.Get<Applied>().Weather;
        // Writing a number other than that of weather1 makes the next OnFrame enter weather1
        // again.
        set => Host.Current.Get<Applied>().Weather = (Weather1)value;
    }

    public Weather1 weather1 { get; set; }

    /// <summary>One for each weather, in their order.</summary>
    public ParticleSystem[] particles { get; set; } = [];

    public Material? sceneMat { get; set; }
    public Color envColor_Morning { get; set; }
    public Color envColor_Dusk { get; set; }
    public Color envColor_Night { get; set; }
    public Color refColor { get; set; }
    public Color fogColor_SandStorm { get; set; }
    public Color fogColor_Snow { get; set; }
    public Color fogColor_Global { get; set; }

    /// <summary>
    /// OnFrame reads this before anything else, so without a material it throws before the fog or
    /// the weather moves.
    /// </summary>
    protected override Material Scenery =>
        sceneMat ?? throw new InvalidOperationException($"The weather of '{Object}' has no {nameof(sceneMat)}.");

    protected override bool IsRaining => weather1 == Weather1.Rain;

    private static Weather1 Current => (Weather1)currWeatherNum;

    protected override void OnStart()
    {
        weather1 = Weather1.Morning;
        noiseFog = Host.Scene.Find<NoiseFog>();
        ppr?.Lift = new Vector4(0.9f, 0.9f, 1, -0.2f);
    }

    protected override void OnFrame()
    {
        currColorMain = Scenery.GetColor(MaterialDefine.mainColor);
        currColorSnow = Scenery.GetColor(SnowColor);
        StepFog();
        StepGrading();
        if (weather1 != Current)
        {
            Enter(weather1);
            // Set only once Enter has returned: if Enter throws, the old number stays and the next
            // OnFrame tries again.
            currWeatherNum = (int)weather1;
        }
        else if (!IsRaining)
        {
            Scenery.Set(Brightness, 1);
        }
    }

    private void Enter(Weather1 weather)
    {
        // Must come before the switch, since stopping later would also end the FlashWait that rain
        // starts there.
        StopRoutines();
        switch (weather)
        {
            case Weather1.Morning:
                ClearSky(envColor_Morning);
                LogTool.Log("清晨");
                break;
            case Weather1.Dusk:
                Darken(envColor_Dusk);
                LogTool.Log("黄昏");
                break;
            case Weather1.Night:
                Darken(envColor_Night);
                LogTool.Log("夜晚");
                break;
            case Weather1.SandStorm:
                ShowParticles(fog: true);
                DryOut();
                LogTool.Log("沙尘暴");
                break;
            case Weather1.Rain:
                ShowParticles(fog: false);
                StartRoutine(FlashWait(peak: 5, dip: 2, thunder: Thunder));
                Cover(currColorSnow, fogColor_Global, refColor, snow: 0.06f, NormalWetness, bumpSpeed: 0.001f);
                LogTool.Log("下雨");
                break;
            case Weather1.Snow:
                ShowParticles(fog: true);
                TintTo(fogColor_Snow);
                Cover(currColorSnow, fogColor_Snow, fogColor_Global, snow: 0.2f, wetness: 0, bumpSpeed: 0);
                LogTool.Log("下雪");
                break;
        }
    }

    // Half the time, the weather of the day lasts into the dark.
    private void Darken(Color light)
    {
        // The first branch fades only the main colour. Particles and isNoiseFog keep the values of
        // the previous weather, so a sandstorm can blow on at dusk.
        if (Dice.Range(0, 2) == 0) TintTo(light);
        else ClearSky(light);
    }

    private void ClearSky(Color light)
    {
        ShowParticles(fog: false);
        // With isNoiseFog now false, this thins the fog within the same frame, although Current
        // still names the previous weather.
        StepFog();
        TintTo(light);
        ColorLerp(SnowColor, currColorSnow, fogColor_Global, ColorRate);
        ColorLerp(ReflectColor, currColorSnow, fogColor_Global, ColorRate);
        DryOut();
    }

    private void TintTo(Color light) => ColorLerp(MaterialDefine.mainColor, currColorMain, light, ColorRate);

    private void ShowParticles(bool fog)
    {
        isNoiseFog = fog;
        // The weather's number is the index, so particles must follow the order of Weather1.
        PlayOnly(particles, (int)weather1);
    }

    private void Thunder()
    {
        foreach (var sound in Object.Components.OfType<IThunder>()) sound.PlaySound();
    }

    private sealed class Applied
    {
        /// <summary>
        /// Differs from the Morning that OnStart asks for, so with a fresh holder the first frame
        /// enters Morning instead of taking it as already applied.
        /// </summary>
        public Weather1 Weather { get; set; } = Weather1.Dusk;
    }
}
