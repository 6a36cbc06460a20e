using static Palisade.Game.StoredKey;

namespace Palisade.Game;

// The time stamps of leaving and returning, the counts that last one day, and their daily reset.
public sealed partial class PlayerData
{
    private const int DailyGems = 10;
    private const int DailyStageOffers = 4;

    private readonly Stored<bool> _offEarning = PlainFlag("OffEarning");
    private readonly Stored<long> _lastOfflineTime = EncodedText("LastOfflineTime").AsNumber<long>();
    private readonly Stored<int> _lastOfflineTimeDay = EncodedText("LastOfflineTimeDay").AsNumber<int>();
    private readonly Stored<long> _loginTime = PlainTime("LoginTime");
    private readonly Stored<int> _loginDays = HiddenInt("LoginDays");
    private readonly Stored<int> _firstLoginTime = HiddenInt("FirstLoginTime");
    private readonly Stored<int> _gemRotaryTableNumber = PlainInt("GemRotaryTableNumber");
    private readonly Stored<int> _daysKillBossTime = HiddenInt("DaysKillBossTime");

    /// <summary>Offline earnings are due.</summary>
    public bool offEarning { get => _offEarning.Value; set => _offEarning.Value = value; }

    /// <summary>When the last absence began. It never moves back, so turning the clock back earns nothing.</summary>
    public long lastOfflineTime
    {
        get
        {
            if (!_lastOfflineTime.Exists) _lastOfflineTime.Value = TimeHelper.ClientNowSeconds();
            return _lastOfflineTime.Value;
        }
        set
        {
            if (!_lastOfflineTime.Exists || value > _lastOfflineTime.Value) _lastOfflineTime.Value = value;
        }
    }

    /// <summary>When the last absence ended.</summary>
    public long loginTime
    {
        get => _loginTime.Value;
        set
        {
            if (value > _loginTime.Value) _loginTime.Value = value;
        }
    }

    /// <summary>Days on which the daily reset ran.</summary>
    public int loginDays { get => _loginDays.Value; set => _loginDays.Value = value; }

    /// <summary>The day of the first start, as yyyymmdd; only the first value set is kept.</summary>
    public int FirstLoginTime
    {
        get => _firstLoginTime.Value;
        set
        {
            if (!_firstLoginTime.Exists) _firstLoginTime.Value = value;
        }
    }

    /// <summary>Lucky spins bought with gems today.</summary>
    public int gemRotaryTableNumber { get => _gemRotaryTableNumber.Value; set => _gemRotaryTableNumber.Value = value; }

    /// <summary>Bosses killed today.</summary>
    public int DaysKillBossTime
    {
        get => _daysKillBossTime.Value;
        set
        {
            _daysKillBossTime.Value = value;
            if (value == 1 || (value > 0 && value % 5 == 0)) TrackEvent.Event($"DaysKillBossTime_{value}");
        }
    }

    /// <summary>The last day seen, as yyyymmdd. Setting a later one runs the daily reset.</summary>
    public int lastOfflineTimeDay
    {
        get => _lastOfflineTimeDay.Exists ? _lastOfflineTimeDay.Value : TimeHelper.ClintNow();
        set
        {
            // The day of a missing net time is no day: kept as the first one, the first real date would look like a new
            // day and pay a brand-new player the daily gems.
            if (value == TimeHelper.UnknownDay) return;

            var isFirstDay = !_lastOfflineTimeDay.Exists || _lastOfflineTimeDay.Value == TimeHelper.UnknownDay;
            if (!isFirstDay && value <= _lastOfflineTimeDay.Value) return;

            _lastOfflineTimeDay.Value = value;
            if (!isFirstDay) StartNewDay();
        }
    }

    private void StartNewDay()
    {
        var wallet = CurrencyDataService.sharedInstance;
        gemRotaryTableNumber = 0;
        RenewStageOffers();
        loginDays++;
        WindowService.sharedInstance.ShowTips(TableService.sharedInstance.LanguageTable.GetString("10250"));
        wallet.Gem += DailyGems;
        DaysKillBossTime = 0;
        AchievementDataService.sharedInstance.RefreshAchievement();
        wallet.RefreshGetSlaveTimes();
    }

    private static void RenewStageOffers()
    {
        var stage = RankDataService.sharedInstance;
        stage.PurchaseTimesByGem = 0;
        foreach (var (index, offer) in stage.AdRefreshTimeDatas.Index())
        {
            offer.CurTime = 1;
            offer.MaxTime = DailyStageOffers;
            offer.LastRefreshTime = TimeHelper.ClientNowSeconds();
            stage.SaveAdRefreshTimeData(index);
        }
    }
}
