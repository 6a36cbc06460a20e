/*
 * Splits the strength rows once, at construction, into one lookup by level for ordinary enemies
 * and one for bosses, so the same level can stand in both. GetData picks the lookup by isBoss, and
 * logs an error and returns null for a level that is not in it.
 */
namespace Palisade.Game.Table;

/// <summary>The strength of stage enemies by level, ordinary ones and bosses apart.</summary>
public sealed class RankZombieDataTable(RankZombieDataInfo asset)
{
    public IReadOnlyDictionary<int, RankZombieDataData> NormalTable { get; } =
        asset.Data.Where(IsNormal).KeyedBy(row => row.Level);

    public IReadOnlyDictionary<int, RankZombieDataData> BossTable { get; } =
        asset.Data.Where(row => !IsNormal(row)).KeyedBy(row => row.Level);

    public RankZombieDataData? GetData(int level, bool isBoss)
    {
        if ((isBoss ? BossTable : NormalTable).TryGetValue(level, out var row)) return row;

        Log.Error($"RankZombieDataData Can not find data at GetData by level {level} isBoss {isBoss}");
        return null;
    }

    private static bool IsNormal(RankZombieDataData row) => row.Id.Contains("100");
}
