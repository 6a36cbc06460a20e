namespace Palisade.Dev;

/// <summary>
/// Writes level progress into the save of the current host, whose tables must be loaded. Each level owns a run of
/// waves; a wave outside its level's run pays negative gold and rewards until it catches up.
/// </summary>
public static class LevelSaves
{
    private const string LevelIdKey = "CurLevelId";
    private const string WaveKey = "CurLevelIndex";

    /// <summary>Moves the save to the boss wave of a level.</summary>
    public static void AtBossWave(int levelId)
    {
        LocalDataTool.SetInt(LevelIdKey, levelId);
        LocalDataTool.SetInt(WaveKey, RowOf(levelId).LevelIndex);
    }

    /// <summary>Throws when the stored wave lies outside the stored level's waves.</summary>
    public static void CheckWave()
    {
        var (levelId, wave) = (LocalDataTool.GetInt(LevelIdKey, 100001), LocalDataTool.GetInt(WaveKey, 1));
        if (!TableService.sharedInstance.LevelTable.Table.ContainsKey(levelId.IntToString())) return;

        var level = RowOf(levelId);
        var (first, boss) = (level.LevelIndex - level.LevelNum, level.LevelIndex);
        if (wave < first || wave > boss)
        {
            throw new InvalidOperationException(
                $"The save is at wave {wave} of level {levelId}, whose waves run from {first} to {boss}.");
        }
    }

    private static LevelData RowOf(int levelId) => TableService.sharedInstance.LevelTable[levelId.IntToString()];
}
