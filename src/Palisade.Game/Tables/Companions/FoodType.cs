namespace Palisade.Game.Table;

/// <summary>The food kind of a dragon.</summary>
public enum FoodType
{
    Frist = 200000,
    Second = 200001,
}
