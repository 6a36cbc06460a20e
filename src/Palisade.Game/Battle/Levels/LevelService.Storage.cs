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

    private int _curLevelId = LocalDataTool.GetInt(LevelIdKey, FirstLevelId);
    private int _curLevelIndex = LocalDataTool.GetInt(WaveKey, 1);
    private bool _isLevelFail = LocalDataTool.GetString(FailedKey, "false") == "true";

    private Dictionary<string, string> _levelRewardPool =
        Unreadable.Hidden(RewardPoolKey, () => LocalDataTool.GetSecretString<Dictionary<string, string>>(RewardPoolKey, null))
        ?? [];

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

    private void SaveData()
    {
        LocalDataTool.SetSecretString(FailedAttemptsKey, LevelBackTime.IntToString());
        LocalDataTool.SetSecretString(RewardPoolKey, _levelRewardPool);
        LocalDataTool.SetString(FailedKey, _isLevelFail ? "true" : "false");
    }
}
