namespace Palisade.Game.Table;

/// <summary>The health and power of a stage enemy of one level.</summary>
public sealed record RankZombieDataData : TableRow
{
    /// <summary>An id that contains "100" marks an ordinary enemy, any other a boss.</summary>
    public string Id { get; init; } = "";

    public int Level { get; init; }
    public double Healthy { get; init; }
    public double Power { get; init; }
}
