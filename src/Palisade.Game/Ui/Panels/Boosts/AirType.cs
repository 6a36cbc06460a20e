namespace Palisade.Game.UI;

/// <summary>What a supply balloon can hold.</summary>
public enum AirType
{
    FreeSoldier = 0,
    TenMinutes = 1,
    TenGems = 2,
}
