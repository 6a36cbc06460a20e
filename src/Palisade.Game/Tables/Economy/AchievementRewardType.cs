namespace Palisade.Game.Table;

/// <summary>What a task pays.</summary>
public enum AchievementRewardType
{
    Food = 0,
    Diamond = 1,
    Slave = 2,
    Meat = 3,
    MeatCount = 4,
}
