namespace Palisade.Game.Table;

/// <summary>A dragon through its three ages: egg, baby and adult.</summary>
public sealed record DragonData : TableRow
{
    public string Id { get; init; } = "";
    public int HatchTime { get; init; }
    public FoodType NeedProp { get; init; }

    /// <summary>The food that makes the baby an adult, as digits.</summary>
    public string PropNum { get; init; } = "";

    public float ArmDamge { get; init; }
    public float BigArmDamge { get; init; }
    public float BossDamge { get; init; }
    public IReadOnlyList<string> Name { get; init; } = [];
    public IReadOnlyList<string> ModelId { get; init; } = [];
    public int SkillCD { get; init; }
    public IReadOnlyList<string> IconId { get; init; } = [];
    public string SkillIconId { get; init; } = "";
    public int SkillNeed { get; init; }
    public string SkillDescription { get; init; } = "";

    /// <summary>The gems that skip a whole hatch.</summary>
    public int GemNum { get; init; }
}
