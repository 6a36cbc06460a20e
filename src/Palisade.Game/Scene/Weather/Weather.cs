namespace Palisade.Game;

/// <summary>The weathers of the idle scene.</summary>
public enum Weather
{
    Normal = 0,
    Rain = 1,
    SandStorm = 2,
}
