namespace Palisade.Game;

/// <summary>The looks of the idle scene; <see cref="Die"/> is the look of a lost boss fight.</summary>
public enum DayTime
{
    Morning = 0,
    Day = 1,
    Night = 2,
    Die = 3,
}
