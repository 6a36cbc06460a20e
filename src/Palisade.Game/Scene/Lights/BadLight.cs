namespace Palisade.Game;

/// <summary>A lamp that dims at the start of every second in the night of a <see cref="WeatherControl"/>.</summary>
public sealed class BadLight : Component
{
    internal const string LightPower = "_LightPow";

    private float timeInterval;

    protected override void OnFrame()
    {
        timeInterval = (timeInterval + Time.Delta) % 1;
        if (WeatherControl.currWeatherNum != (int)Weather1.Night) return;
        Object.Get<Renderer>().OwnMaterial().Set(LightPower, Dice.Range(0.1f, 0.3f) < timeInterval ? 1 : 0.8f);
    }
}
