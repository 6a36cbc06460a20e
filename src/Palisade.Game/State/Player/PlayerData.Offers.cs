using static Palisade.Game.StoredKey;

namespace Palisade.Game;

// The counters that the one-second tick moves: play time, the timers of the free offers and the lucky spin's refill.
public sealed partial class PlayerData
{
    public const int MaxFreeSpins = 3;

    private const int CountsBetweenWrites = 20;
    private const int AdSoldierSeconds = 240;
    private const int AdSoldierAboveLevel = 8;
    private const int AirSupplySeconds = 70;
    private const int AirSupplyAboveLevel = 5;
    private const int FreeAirSupplySeconds = 11;

    private readonly Stored<int> _onlineTime = HiddenInt("OnlineTime");
    private readonly Stored<int> _totalOnlineTime = HiddenInt("TotalOnlineTime");
    private readonly Stored<int> _freeADSoldierIntervalTime = PlainInt("FreeADSoldierIntervalTime");
    private readonly Stored<bool> _freeADSoldier = PlainFlag("FreeADSoldier");
    private readonly Stored<int> _airplaneSupplyIntervalTime = PlainInt("AirplaneSupplyIntervalTime");
    private readonly Stored<int> _freeAirSupplyTime = EncodedText("FreeAirplaneSupplyIntervalTime").AsNumber<int>();
    private readonly Stored<long> _lastRotaryTableTime = PlainTime("LastRotaryTableTime");
    private readonly Stored<int> _rotaryTableNumber = EncodedText("RotaryTableNumber").AsNumber<int>();
    private int? _writtenOnlineTime;

    /// <summary>A free soldier is due.</summary>
    public bool FreeAirplaneSupply { get; set; }

    public int OnlineTime
    {
        get => _onlineTime.Value;
        set
        {
            _writtenOnlineTime ??= _onlineTime.Value;
            _onlineTime.Hold(value);
            if (value - _writtenOnlineTime <= CountsBetweenWrites) return;

            _onlineTime.Save();
            _writtenOnlineTime = value;
        }
    }

    public int TotalOnlineTime { get => _totalOnlineTime.Value; set => Count(_totalOnlineTime, value); }

    /// <summary>Seconds towards the next offer of a soldier for an advert.</summary>
    public int FreeADSoldierIntervalTime
    {
        get => _freeADSoldierIntervalTime.Value;
        set
        {
            var isDue = !FreeADSoldier && value > AdSoldierSeconds;
            Count(_freeADSoldierIntervalTime, FreeADSoldier || isDue ? 0 : value);
            if (!isDue || UnlockLevel <= AdSoldierAboveLevel) return;

            FreeADSoldier = true;
            TrackEvent.Event("Trigger_RecruitingSoldier");
        }
    }

    /// <summary>An offer of a soldier for an advert is waiting.</summary>
    public bool FreeADSoldier
    {
        get => _freeADSoldier.Value;
        set
        {
            _freeADSoldier.Value = value;
            CustomEventType.FreeADSoldier.Raise();
        }
    }

    /// <summary>Seconds towards the supply balloon's next visit.</summary>
    public int AirplaneSupplyIntervalTime
    {
        get => _airplaneSupplyIntervalTime.Value;
        set
        {
            var isOpen = UnlockLevel > AirSupplyAboveLevel;
            var isDue = isOpen && value >= AirSupplySeconds && !LevelService.sharedInstance.IsInBoss;
            Count(_airplaneSupplyIntervalTime, isOpen && !isDue ? value : 0);
            if (isDue) CustomEventType.AirplaneSupply.Raise();
        }
    }

    /// <summary>Seconds towards the next free soldier.</summary>
    public int FreeAirplaneSupplyIntervalTime
    {
        get => _freeAirSupplyTime.Value;
        set
        {
            if (FreeAirplaneSupply || GetIdleIndex() == -1 || !Guide.isOpenFreeAirSupply)
            {
                _freeAirSupplyTime.Hold(0);
            }
            else if (value > FreeAirSupplySeconds)
            {
                FreeAirplaneSupply = true;
                _freeAirSupplyTime.Value = 0;
            }
            else
            {
                _freeAirSupplyTime.Hold(value);
            }
        }
    }

    /// <summary>Free spins of the lucky wheel.</summary>
    public int RotaryTableNumber
    {
        get => _rotaryTableNumber.Value;
        set => _rotaryTableNumber.Value = Math.Min(value, MaxFreeSpins);
    }

    /// <summary>When the wait for the next free spin began. A new player's first read fills the spins up.</summary>
    public long LastRotaryTableTime
    {
        get
        {
            if (_lastRotaryTableTime.Value != 0) return _lastRotaryTableTime.Value;

            RotaryTableNumber = MaxFreeSpins;
            return _lastRotaryTableTime.Hold(TimeHelper.ClientNowSeconds());
        }
        set
        {
            // A refill moves the time by hours. Were that lost, a restart would pay the same refill again.
            if (value - _lastRotaryTableTime.Value > CountsBetweenWrites) _lastRotaryTableTime.Value = value;
            else Count(_lastRotaryTableTime, value);
        }
    }

    /// <summary>Writes the counters that the tick keeps in memory between writes, for a run that ends.</summary>
    public void SaveCounters()
    {
        foreach (var counter in new[] { _onlineTime, _totalOnlineTime, _freeADSoldierIntervalTime, _airplaneSupplyIntervalTime })
            counter.Save();
        _writtenOnlineTime = OnlineTime;
        if (_lastRotaryTableTime.Value != 0) _lastRotaryTableTime.Save();
    }

    private static void Count<T>(Stored<T> counter, T value) where T : struct, IBinaryInteger<T>
    {
        counter.Hold(value);
        if (T.IsZero(value % T.CreateTruncating(CountsBetweenWrites))) counter.Save();
    }
}
