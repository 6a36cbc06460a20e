namespace Palisade.Game.UI;

/// <summary>The looks of a tower floor, in the order of its screen's pages.</summary>
public enum FloorState
{
    Unreached,
    Current,
    JustCleared,
    Chest,
    Cleared,
    Unlocking,
}
