namespace Palisade.Game;

/// <summary>Why a placement gets its figures, which decides the effect that greets them.</summary>
public enum SoldierArrival
{
    Bought = 0,
    Merged = 1,
    SetUp = 2,
    Remodelled = 3,
}
