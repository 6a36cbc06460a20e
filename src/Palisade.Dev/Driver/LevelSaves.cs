namespace Palisade.Dev;

/// <summary>Writes level progress into the save of the current host, whose tables must be loaded.</summary>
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

    private static LevelData RowOf(int levelId) => TableService.sharedInstance.LevelTable[levelId.IntToString()];
}
