namespace Palisade.Game.Table;

/// <summary>The strength of the camp's enemies by id and by level.</summary>
public sealed class ZombieTable(ZombieInfo asset) : LookupTable<string, ZombieData>(asset.Data, row => row.Id)
{
    /// <summary>The highest level of an ordinary zombie in the current game's table.</summary>
    public static int MaxZombieLevel => TableService.sharedInstance.ZombieTable.HighestOrdinaryLevel;

    private int HighestOrdinaryLevel { get; } = asset.Data.Where(row => row.Type == 0).Max(row => (int?)row.Level) ?? 0;

    public ZombieData? GetData(string id) => Find(id, "Do not find zombieData ");

    public ZombieData? GetDataByLevel(int level) =>
        Rows.FirstOrDefault(row => row.Level == level) ?? Miss($"Do not find zombieDataByLevel {level}");
}
