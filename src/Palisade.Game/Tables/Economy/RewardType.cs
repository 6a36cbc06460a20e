namespace Palisade.Game.Table;

/// <summary>What a sector of the lucky spin does to the pot: pay it out, add to it or multiply it.</summary>
public enum RewardType
{
    Out = 0,
    Plus = 1,
    MUL = 2,
}
