using static Palisade.Game.StoredKey;

namespace Palisade.Game;

/// <summary>The player's progress in the idle mode: levels, counters, the slot map, offer timers and the daily reset.</summary>
public sealed partial class PlayerData
{
    private readonly Stored<string> _playerName = HiddenText("PlayerName");
    // A level above the table's top reads as the top, so only the bottom bounds what is stored.
    private readonly Stored<int> _level = SecretText("Level").AsNumber(absent: 1).Within(1, int.MaxValue);
    private readonly Stored<int> _unlockLevel = SecretText("UnlockLevel").AsNumber(absent: 1)
        .Within(1, static () => TableService.sharedInstance.SoldierAttributeTable.TopLevel);
    private readonly Stored<string> _groupZombies = PlainText("GroupZombies");
    private readonly Stored<int> _zombieWaveTimes = HiddenInt("ZombieWaveTimes");
    private readonly Stored<int> _buyScienceTime = EncodedText("BuyScienceTime").AsNumber<int>();
    private readonly Stored<int> _killZombieNumber = PlainInt("KillZombieNumber");
    private readonly Stored<int> _killZombieMaxLevel = PlainInt("KillZombieMaxLevel");
    private readonly Stored<int> _killBossTime = HiddenInt("KillBossTime", absent: 1);
    private readonly Stored<string> _version = PlainText("version");
    private readonly Stored<bool> _isRate = HiddenFlag("IsRate");
    private readonly Stored<bool> _isLoginFB = HiddenFlag("IsLoginFB");
    private readonly Stored<string> _photoUrl = HiddenText("photoUrl");
    private readonly Stored<bool> _isTrackNotification = HiddenFlag("IsTrackNotification");
    private readonly Dictionary<int, int> groupZombies = [];

    /// <summary>Set by every change of the player level; the level-up screen reads and clears it.</summary>
    public bool HasUnlockLevel { get; set; }

    /// <summary>The highest soldier level, which the soldier table sets; soldiers of this level do not merge.</summary>
    public int maxLevel => TableService.sharedInstance.SoldierAttributeTable.TopLevel;

    public bool IsFromRank { get; set; }

    /// <summary>Seconds spent in the stage mode, paid out as income on the way back.</summary>
    public int IntoRankTime { get; set; }

    public string PlayerName
    {
        get
        {
            if (_playerName.Value.Length == 0)
                _playerName.Value = StringHelper.Fmt("Player_{0}", RandomHelper.RandomNumber(0, 9999999));
            return _playerName.Value;
        }
        set => _playerName.Value = value;
    }

    public int Level
    {
        get => Math.Min(_level.Value, CharacterTable.MaxLevel);
        set
        {
            if (value <= 0 || value > CharacterTable.MaxLevel) return;

            _level.Value = value;
            AchievementDataService.sharedInstance.RefreshLevel(value);
            TrackEvent.LevelAchieve(value);
            if (value == 2) Guide.isFirstLevelUp = true;
            HasUnlockLevel = true;
            CustomEventType.LevelUp.Raise();
        }
    }

    /// <summary>The highest soldier level reached by merging; it gates most features.</summary>
    public int UnlockLevel
    {
        get => _unlockLevel.Value;
        set
        {
            if (value <= 0) return;

            AchievementDataService.sharedInstance.RefreshSoldierLevel(value);
            _unlockLevel.Value = value;
            groupZombies.Clear();
            if (TableService.sharedInstance.ZombieTable.GetDataByLevel(value) is { } zombie) groupZombies[value] = zombie.Wave;
            Save();
        }
    }

    /// <summary>The first unlock level that still has waves to come, with their count.</summary>
    public (int Level, int Waves)? groupZombileLevel
    {
        get => groupZombies.Where(pair => pair.Value > 0).Select(pair => ((int, int)?)(pair.Key, pair.Value)).FirstOrDefault();
        set
        {
            if (value is not var (level, waves)) return;

            if (waves == 0) groupZombies.Remove(level);
            else groupZombies[level] = waves;
            Save();
        }
    }

    /// <summary>Waves started since the last new unlock level.</summary>
    public int ZombieWaveTimes { get => _zombieWaveTimes.Value; set => _zombieWaveTimes.Value = value; }

    /// <summary>Science draws paid with potions so far.</summary>
    public int BuyScienceTime { get => _buyScienceTime.Value; set => _buyScienceTime.Value = value; }

    public int KillZombieNumber { get => _killZombieNumber.Value; set => _killZombieNumber.Value = value; }

    public int KillZombieMaxLevel { get => _killZombieMaxLevel.Value; set => _killZombieMaxLevel.Value = value; }

    public int KillBossTime { get => _killBossTime.Value; set => _killBossTime.Value = value; }

    /// <summary>The game's version at the last run.</summary>
    public string version { get => _version.Value; set => _version.Value = value; }

    public bool IsRate { get => _isRate.Value; set => _isRate.Value = value; }

    public bool IsLoginFB { get => _isLoginFB.Value; set => _isLoginFB.Value = value; }

    public string PhotoUrl { get => _photoUrl.Value; set => _photoUrl.Value = value; }

    public bool IsTrackNotification { get => _isTrackNotification.Value; set => _isTrackNotification.Value = value; }

    private static GuideData Guide => LocalStoreService.sharedInstance.GuideData;

    /// <summary>The gold that the two best soldiers earn in the given time: the yardstick of many rewards.</summary>
    public BigInteger CountTenGold(int seconds)
    {
        var roster = SoldierDataService.sharedInstance;
        return roster.GetTopLevel().Aggregate(BigInteger.Zero, (sum, row) => sum + roster.CalculateEarning(row.Id, seconds));
    }

    /// <summary>The price in potions of the next science draw.</summary>
    public int GetBuyScienceValue() => BuyScienceTime * 10 + 800;

    public void Save() => _groupZombies.Value = JsonHelper.ToJson(new Serialization<int, int>(groupZombies));
}
