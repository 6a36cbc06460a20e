namespace Palisade.Game.UI;

/// <summary>How far a dragon has come, as a page of the dragon panel. The numbers are stored.</summary>
public enum DragonPage
{
    Egg,
    Hatching,
    Cracked,
    Feeding,
    Fed,
    Adult,
    Equipped,
}
