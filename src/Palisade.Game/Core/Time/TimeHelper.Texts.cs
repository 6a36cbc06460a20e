using static System.FormattableString;

namespace Palisade.Game.Tool;

// Durations as the screens show them. Countdowns stop at zero, however late they are asked for.
public static partial class TimeHelper
{
    private const int Minute = 60;
    private const int Hour = 3600;

    /// <summary>"mm:ss"; the minutes may pass 59.</summary>
    public static string SencondToMins(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        return Invariant($"{seconds / Minute:00}:{seconds % Minute:00}");
    }

    /// <summary>"hh:mm:ss".</summary>
    public static string SencondToHoursAll(int seconds)
    {
        seconds = Math.Max(seconds, 0);
        return Invariant($"{seconds / Hour:00}:{MinutesPastHour(seconds):00}:{seconds % Minute:00}");
    }

    /// <summary>What is left of a period of <paramref name="n"/> hours, as "hh:mm:ss".</summary>
    public static string SencondToNHours(int elapsed, int n) => SencondToHoursAll(n * Hour - elapsed);

    public static string SencondToEightHours(int elapsed) => SencondToNHours(elapsed, 8);

    public static string SencondToSixHours(int elapsed) => SencondToNHours(elapsed, 6);

    public static string SencondToOneHours(int elapsed) => SencondToNHours(elapsed, 1);

    /// <summary>"1h 2m".</summary>
    public static string SencondToHours(int seconds) => Invariant($"{seconds / Hour}h {MinutesPastHour(seconds)}m");

    /// <summary>"1:2".</summary>
    public static string SencondToHours1(int seconds) => Invariant($"{seconds / Hour}:{MinutesPastHour(seconds)}");

    /// <summary>"1h2".</summary>
    public static string SencondToHours2(int seconds) => Invariant($"{seconds / Hour}h{MinutesPastHour(seconds)}");

    /// <summary>"1h 2m", without whichever of the two is zero.</summary>
    public static string SencondToHours3(int seconds)
    {
        if (seconds / Hour == 0) return Invariant($"{MinutesPastHour(seconds)}m");
        return MinutesPastHour(seconds) == 0 ? Invariant($"{seconds / Hour}h ") : SencondToHours(seconds);
    }

    private static int MinutesPastHour(int seconds) => seconds % Hour / Minute;
}
