using System.Globalization;
using static Palisade.Game.BattleServices;

namespace Palisade.Game;

public sealed partial class LevelService
{
    private const int FirstLevelId = 100001;
    private const string LevelIdKey = "CurLevelId";
    private const string WaveKey = "CurLevelIndex";
    private const string FailedAttemptsKey = "LevelBackTime";
    private const string RewardPoolKey = "LevelRewardPool";
    private const string FailedKey = "IsLevelFail";

    private int _curLevelId;
    private int _curLevelIndex;
    private bool _isLevelFail = LocalDataTool.GetString(FailedKey, "false") == "true";

    private Dictionary<string, string> _levelRewardPool =
        Unreadable.Hidden(RewardPoolKey, () => LocalDataTool.GetSecretString<Dictionary<string, string>>(RewardPoolKey, null))
        ?? [];

    public LevelService() => (_curLevelId, _curLevelIndex) = LoadProgress();

    public int CurLevelId
    {
        get => _curLevelId;
        private set
        {
            if (value > _curLevelId && Hud is { } hud) hud.isbigLeveComplete = true;
            _curLevelId = value;
            LocalDataTool.SetInt(LevelIdKey, value);
        }
    }

    /// <summary>The wave number, counted from 1 across all levels.</summary>
    public int CurLevelIndex
    {
        get => _curLevelIndex;
        private set
        {
            _curLevelIndex = value;
            LocalDataTool.SetInt(WaveKey, value);
        }
    }

    /// <summary>Failed boss attempts since the last level was completed.</summary>
    public int LevelBackTime { get; private set; } =
        Unreadable.Hidden(
            FailedAttemptsKey, () => int.Parse(LocalDataTool.GetSecretString(FailedAttemptsKey, "0"), CultureInfo.InvariantCulture));

    /// <summary>
    /// The saved level and wave. A level that the table lacks, after a content update took it out say, is played as the
    /// first level, and a wave outside its level's run as the level's first wave; the save keeps them until play moves on.
    /// </summary>
    private static (int LevelId, int Wave) LoadProgress()
    {
        var (levelId, wave) = (LocalDataTool.GetInt(LevelIdKey, FirstLevelId), LocalDataTool.GetInt(WaveKey, 1));
        var levels = Tables.LevelTable;
        if (!levels.Table.TryGetValue(levelId.IntToString(), out var level))
        {
            level = levels.Rows[0];
            LogTool.Warn($"The saved level {levelId} is unknown; level {level.Id} is played instead.");
            levelId = int.Parse(level.Id, CultureInfo.InvariantCulture);
        }

        var (first, boss) = (level.LevelIndex - level.LevelNum, level.LevelIndex);
        if (wave >= first && wave <= boss) return (levelId, wave);

        LogTool.Warn($"The saved wave {wave} lies outside level {levelId}, whose waves run from {first} to {boss}; " +
            $"wave {first} is played instead.");
        return (levelId, first);
    }

    private void SaveData()
    {
        LocalDataTool.SetSecretString(FailedAttemptsKey, LevelBackTime.IntToString());
        LocalDataTool.SetSecretString(RewardPoolKey, _levelRewardPool);
        LocalDataTool.SetString(FailedKey, _isLevelFail ? "true" : "false");
    }
}
