namespace Palisade.Game;

/// <summary>The kinds of currency and counted item.</summary>
public enum PropEnum
{
    /// <summary>Gold.</summary>
    Food = 500000,
    Gem = 500001,
    Meat = 500002,

    /// <summary>Potions.</summary>
    Slave = 500003,
    Skill1 = 510000,
    Skill2 = 510001,
    Skill3 = 510002,
    Skill4 = 510003,
    DragonFood = 510004,
}
