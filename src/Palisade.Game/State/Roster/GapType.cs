namespace Palisade.Game;

/// <summary>How far below the unlock level a bought soldier is: 4 levels, 5 to 6, 7 to 9, or 10 and more.</summary>
public enum GapType
{
    one,
    two,
    three,
    four,
}
