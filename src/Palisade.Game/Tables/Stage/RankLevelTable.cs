namespace Palisade.Game.Table;

/// <summary>The stages.</summary>
public sealed class RankLevelTable(RankLevelInfo asset) : LookupTable<string, RankLevelData>(asset.Data, row => row.Id)
{
    public RankLevelData? GetData(string levelId) => FindFor(nameof(GetData), levelId);

    /// <summary>The stage's number over all chapters, or 0.</summary>
    public int GetLevelIndex(string levelId) => FindFor(nameof(GetLevelIndex), levelId)?.LevelNum ?? 0;

    public Dictionary<PropEnum, object> GetReward(string levelId) => FindFor(nameof(GetReward), levelId) is { } row
        ? new() { [PropEnum.Food] = row.Gold, [PropEnum.Gem] = row.Diamond, [PropEnum.Slave] = row.Slave }
        : [];

    public int GetUnlockIndex(string levelId) => FindFor(nameof(GetUnlockIndex), levelId)?.UnlockIndex ?? 0;

    /// <summary>The unlock steps of the board that are open at a stage. Step 0 is open from the start.</summary>
    public List<int> GetAllUnlockIndex(string levelId)
    {
        var reached = GetLevelIndex(levelId);
        return [0, .. Rows.Where(row => row.UnlockIndex != 0 && row.LevelNum <= reached).Select(row => row.UnlockIndex)];
    }

    private RankLevelData? FindFor(string lookup, string levelId) =>
        Find(levelId, $"Can not find RankLevelData at {lookup} by Id ");
}
