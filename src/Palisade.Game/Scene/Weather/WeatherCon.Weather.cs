namespace Palisade.Game;

// Clear sky, rain and sandstorm.
public sealed partial class WeatherCon
{
    private const int RainParticles = 0, SandParticles = 1;

    private Weather _curWeather;

    public Weather CurWeather => _curWeather;

    protected override bool IsRaining => _curWeather == Weather.Rain;

    /// <summary>The weather's half of a tick: it changes to one of the other two.</summary>
    public void WeatherChange()
    {
        // On the other ticks the new look has stopped the old routines, and its own must go on.
        if (_time == 0) StopRoutines();
        List<Weather> others = [Weather.Rain, Weather.SandStorm, Weather.Normal];
        others.Remove(_curWeather);
        WeatherChange(Global.ArrRandom(others));
    }

    public void WeatherChange(Weather weather)
    {
        if (weather != _curWeather) EnterWeather(weather);
    }

    /// <summary>Moves the rain or the sand over whichever area the camera shows.</summary>
    public void ChangeParticlePos()
    {
        if (_curWeather == Weather.Normal) return;
        var battle = BattleService.sharedInstance;
        var atDragons = battle.CurSceneType == SceneType.Dragon;
        var x = atDragons ? battle.DragonPosX : 0;
        if (IsRaining) WeatherParticles[RainParticles].Object.Position = new Vector3(x, atDragons ? 23.07f : 34.07f, -4.6f);
        else WeatherParticles[SandParticles].Object.Position = new Vector3(x, 5.75f, -21.68f);
    }

    private void EnterWeather(Weather weather)
    {
        _curWeather = weather;
        _isNoiseFog = weather == Weather.SandStorm;
        ShowParticles(weather switch { Weather.Rain => RainParticles, Weather.SandStorm => SandParticles, _ => null });
        if (!IsRaining)
        {
            SceneMatSet();
            return;
        }

        Cover(_currColorSnow, FogColor_Global, RainColor, snow: 0.02f, NormalWetness, bumpSpeed: 0.008f);
        StartRoutine(FlashWait(peak: 4, dip: 1.8f));
    }

    private void ShowParticles(int? index)
    {
        ChangeParticlePos();
        PlayOnly(WeatherParticles, index);
    }

    private void SceneMatSet()
    {
        ColorLerp(SnowColor, _currColorSnow, RefColor, 0.1f);
        DryOut();
    }

    private void FogControl()
    {
        if (!_isNoiseFog) _noiseFog?.Thin(rate: 0.1f);
        else if (_curWeather == Weather.SandStorm) _noiseFog?.Thicken(FogColor_SandStorm, 0.7f, new Vector2(-0.4f, 0.01f));
    }
}
