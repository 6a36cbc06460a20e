/*
 * Derives day boundaries from midnight of the current UTC date less `DayShift`: on 2 January 1970,
 * `GetTodayTime` gives 86,400,000 - 28,800,000 = 57,600,000.
 */
namespace Palisade.Game.Tool;

/// <summary>Milliseconds since 1970 for the analytics, whose day begins eight hours before midnight UTC.</summary>
public static class TimeTool
{
    internal const long Day = 86_400_000;
    internal const long DayShift = 28_800_000;

    private static readonly DateTime _date = new(1970, 1, 1);

    public static long GetTime() => Milliseconds(TimeHelper.UtcNow);

    public static long GetTodayTime() => Milliseconds(TimeHelper.UtcNow.Date) - DayShift;

    public static long GetTomorrowTime() => GetTodayTime() + Day;

    public static long GetThreeDay() => GetTodayTime() + 3 * Day;

    public static long GetSevenDay() => GetTodayTime() + 7 * Day;

    /// <summary>
    /// Subtraction ignores the kind of a `DateTime`, so a local time yields local wall-clock
    /// milliseconds, as `Global` needs.
    /// </summary>
    internal static long Milliseconds(DateTime moment) => (long)Math.Round((moment - _date).TotalMilliseconds);
}
