namespace Palisade.Game.Table;

/// <summary>The enemy formations of the stages.</summary>
public sealed class RankLevelZombieTable(RankLevelZombieInfo asset)
    : LookupTable<string, RankLevelZombieData>(asset.Data, row => row.Id)
{
    /// <summary>The formation, or an empty one when there is none.</summary>
    public RankLevelZombieData GetData(string id) => Find(id, "Can not find RankLevelZombieData at GetData by id ") ?? new();
}
