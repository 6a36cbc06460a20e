namespace Palisade.Game;

/// <summary>Beside a <see cref="WeatherCon"/>: the looks, and the two profiles that they grade.</summary>
public sealed class WeatherConData : Component
{
    public const int NightLook = 0, DayLook = 1, DefeatLook = 2;

    public List<DayTimeData> DayTimeDatas { get; set; } = [];

    /// <summary>The main camera's profile.</summary>
    public PostProfile ppr { get; set; } = new();

    /// <summary>The effect camera's profile; only its saturation changes.</summary>
    public PostProfile Effecppr { get; set; } = new();

    /// <summary>Applies a look at once.</summary>
    public void GetData(int index)
    {
        var look = DayTimeDatas[index];
        (ppr.Lift, ppr.Gamma, ppr.Gain, ppr.RedMixer) = (look.Lift, look.Gamma, look.Gain, look.RedMixer);
        (ppr.Saturation, ppr.Brightness, ppr.Contrast) = (look.Saturation, look.Brightness, look.Contrast);
    }

    protected override void OnStart()
    {
        if (Define.performance() == 1) Remove();
    }
}
