namespace Palisade.Game.Table;

/// <summary>The enemy formation of a stage.</summary>
public sealed record RankLevelZombieData : TableRow
{
    public string Id { get; init; } = "";

    /// <summary>The board strength that the formation is made for.</summary>
    public int TargetSoldierNum { get; init; }

    public IReadOnlyList<ZombieTransData> ZombieData { get; init; } = [];
}
