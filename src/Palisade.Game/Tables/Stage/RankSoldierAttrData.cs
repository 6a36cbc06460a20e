namespace Palisade.Game.Table;

/// <summary>One level of a stage soldier.</summary>
public sealed record RankSoldierAttrData : TableRow
{
    public string Id { get; init; } = "";
    public string NextId { get; init; } = "";
    public int Level { get; init; }
    public int ModelNum { get; init; }
    public string ModelId { get; init; } = "";
    public float ModelScale { get; init; }
    public AttackType AttackType { get; init; }

    /// <summary>The kind is dealt once the stage number is above this.</summary>
    public int UnlockLevel { get; init; }

    public string EventKey { get; init; } = "";
    public SoldierAnimatorType WeaponType { get; init; }
    public double Power { get; init; }
    public float Skillattack { get; init; }
    public double Healthy { get; init; }
    public float AttackDis { get; init; }
    public float BoxDis { get; init; }
    public float AttackSpeed { get; init; }
    public string SoldierIcon { get; init; } = "";
    public int Gender { get; init; }
    public string ColorIcon { get; init; } = "";
    public string SoldierDes { get; init; } = "";
    public string SkillDes { get; init; } = "";

    public bool HasSkill => Level >= RankSoldierAttrTable.SkillLevel;

    /// <summary>How the names of sounds spell the soldier's voice.</summary>
    public string Voice => Gender == 1 ? "Woman" : "Man";
}
