namespace Palisade.Game.Table;

/// <summary>The health and power of a camp enemy of one level.</summary>
public sealed record ZombieData : TableRow
{
    public string Id { get; init; } = "";
    public string Key { get; init; } = "";

    /// <summary>0 on the ordinary rows, which alone count towards the highest zombie level.</summary>
    public int Type { get; init; }

    public int Level { get; init; }
    public int Skin { get; init; }
    public double HP { get; init; }
    public double Power { get; init; }
    public int ProduceEnergy { get; init; }
    public int Wave { get; init; }
    public int BossCount { get; init; }
}
