namespace Palisade.Game;

/// <summary>The weathers of <see cref="WeatherControl"/>.</summary>
public enum Weather1
{
    Morning = 0,
    Dusk = 1,
    Night = 2,
    SandStorm = 3,
    Rain = 4,
    Snow = 5,
}
