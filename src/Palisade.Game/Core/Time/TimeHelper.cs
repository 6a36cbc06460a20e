namespace Palisade.Game.Tool;

/// <summary>The game's time base: whole seconds since 1970 and calendar days as yyyymmdd, from the host's wall clock.</summary>
public static partial class TimeHelper
{
    /// <summary>The calendar day reported while no net time is held.</summary>
    public const int UnknownDay = 20120101;

    public static readonly long epoch = DateTime.UnixEpoch.Ticks;

    public static DateTime UtcNow => Host.Current.WallClock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Host.Current.WallClock.GetLocalNow().DateTime;

    public static string TIME_SERVER_URL => Host.Current.Settings.Text(nameof(TIME_SERVER_URL));

    /// <summary>Whether a net-time check has finished since the game last gained focus.</summary>
    public static bool CheckNetTime { get => State._CheckNetTime; set => State._CheckNetTime = value; }

    public static bool IsHaveNetTime { get => State.IsHaveNetTime; set => State.IsHaveNetTime = value; }

    /// <summary>The moment of the last net-time check, or the running UTC time while none is held.</summary>
    public static DateTime NetTime { get => IsHaveNetTime ? State._netTime : UtcNow; set => State._netTime = value; }

    /// <summary>Seconds added to the device's clock; it can only put the clock back.</summary>
    public static long NetTimeOffset { get => State._netTimeOffset; set => State._netTimeOffset = Math.Min(value, 0); }

    private static NetTimeState State => Host.Current.Get<NetTimeState>();

    /// <summary>The economy's clock, in 64 bits so that it goes on past January 2038.</summary>
    public static long ClientNowSeconds() => ClientNowmMicroseconds() / TimeSpan.TicksPerSecond + NetTimeOffset;

    /// <summary>The device's clock, without the net-time offset.</summary>
    public static long ClientNowSeconds_1() => ClientNowmMicroseconds() / TimeSpan.TicksPerSecond;

    /// <summary>A number of seconds between two times, for the counters and texts of durations, which hold 32 bits.</summary>
    public static int Span(long seconds) => (int)Math.Clamp(seconds, int.MinValue, int.MaxValue);

    /// <summary>Time since 1970 in ticks of 100 nanoseconds, despite the name.</summary>
    public static long ClientNowmMicroseconds() => UtcNow.Ticks - epoch;

    public static long ClientNowMillisecond() => ClientNowmMicroseconds() / TimeSpan.TicksPerMillisecond + 1000 * NetTimeOffset;

    /// <summary>The UTC day of the last net-time check.</summary>
    public static int ClintNow() => IsHaveNetTime ? DayOf(NetTime) : UnknownDay;

    /// <summary>Today, by the device's local date.</summary>
    public static int ClintNowWithCheckout() => DayOf(LocalNow);

    /// <summary>Which day <paramref name="now"/> is, counting <paramref name="start"/> (0: today) as the first.</summary>
    public static int DaysOfInterval(int now, int start) => (DateOf(now) - DateOf(start == 0 ? now : start)).Days + 1;

    public static void InitTime(long time) => LogTool.Log(time);

    private static int DayOf(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    private static DateTime DateOf(int day) => new(day / 10000, day / 100 % 100, day % 100);

    private sealed class NetTimeState
    {
        public bool _CheckNetTime;
        public bool IsHaveNetTime;
        public DateTime _netTime;
        public long _netTimeOffset;
    }
}
