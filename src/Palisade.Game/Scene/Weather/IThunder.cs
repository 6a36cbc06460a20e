namespace Palisade.Game;

/// <summary>A component beside a <see cref="WeatherControl"/> that sounds each burst of lightning.</summary>
public interface IThunder
{
    void PlaySound();
}
