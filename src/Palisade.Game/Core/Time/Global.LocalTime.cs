/*
 * Gives millisecond stamps read from the device's local clock, each moved back by
 * `TimeTool.DayShift`, `GetTime` included, whereas `TimeTool.GetTime` is unshifted.
 */
namespace Palisade.Game.Tool;

// The local-time twins of TimeTool.
public static partial class Global
{
    public static long GetTime() => TimeTool.Milliseconds(TimeHelper.LocalNow) - TimeTool.DayShift;

    public static long GetTodayTime() => TimeTool.Milliseconds(TimeHelper.LocalNow.Date) - TimeTool.DayShift;

    public static long GetTomorrowTime() => GetTodayTime() + TimeTool.Day;

    public static DayOfWeek GetDayOfWeek() => TimeHelper.LocalNow.DayOfWeek;
}
