namespace Palisade.Game.Table;

/// <summary>One level of camp soldier: its look, strength, price and income.</summary>
public sealed record SoldierAttributeData : TableRow
{
    /// <summary>Ids are consecutive: two soldiers of id n merge into id n + 1.</summary>
    public string Id { get; init; } = "";

    public string NameKey { get; init; } = "";
    public string Model { get; init; } = "";

    /// <summary>The key of the model's rows in the animator time table.</summary>
    public string AniEvents { get; init; } = "";

    public string IconColor { get; init; } = "";
    public string IconAnyColor { get; init; } = "";
    public string IconSilhouette { get; init; } = "";
    public string Skin { get; init; } = "";
    public double HP { get; init; }

    /// <summary>1 speaks with a woman's voice, anything else with a man's.</summary>
    public int Gender { get; init; }

    /// <summary>Soldier steps added to the wait between attacks, so a larger value is slower.</summary>
    public float AttackSpeed { get; init; }

    public int BulletCount { get; init; }
    public double Power { get; init; }
    public double SkillPower { get; init; }

    /// <summary>The plain hits that charge the skill.</summary>
    public int SkillTimes { get; init; }

    public int Rage { get; init; }
    public AttackType AttackType { get; init; }

    /// <summary>About the seconds between two payouts at a collecting slot.</summary>
    public float WorkSpeed { get; init; }

    public string Weapon { get; init; } = "";
    public int WeaponLevel { get; init; }
    public SoldierAnimatorType WeaponType { get; init; }

    /// <summary>The gold price of the first purchase, as digits.</summary>
    public string FoodPrice { get; init; } = "";

    public float PriceAddition { get; init; }
    public int DiamondPrice { get; init; }

    /// <summary>Gold per second, as digits.</summary>
    public string ProduceFood { get; init; } = "";

    public int Exp { get; init; }
    public int AttackPercentage { get; init; }
    public int IncomePercentage { get; init; }

    /// <summary>The soldiers handed out free at this level, where "0" repeats the entry before it.</summary>
    public IReadOnlyList<string> Free { get; init; } = [];

    /// <summary>The soldier that the air supply drops at this level.</summary>
    public string Paradrop { get; init; } = "";

    /// <summary>The lowest soldier that the buy button sells at this level.</summary>
    public string Purchase { get; init; } = "";

    /// <summary>The soldier given for an advert at this level.</summary>
    public string Advertising { get; init; } = "";

    public int Level { get; init; }
    public string BulletId { get; init; } = "";
    public IReadOnlyList<string> GunFireEffect { get; init; } = [];
    public string SpecialEffect { get; init; } = "";
    public string BonusGold { get; init; } = "";
    public int BonusGem { get; init; }
    public float RankATKAddition { get; init; }
    public float RankHPAddition { get; init; }
}
