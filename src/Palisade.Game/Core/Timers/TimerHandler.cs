/*
 * Holds the state of one timer: its schedule, its callbacks and the object it is tied to.
 * Identity, interval and time scale are fixed at construction, while the run count, next run time
 * and pause flag can be changed from outside.
 */
namespace Palisade.Game.Tool;

/// <summary>One timer of the <see cref="TimerTool"/>.</summary>
public sealed class TimerHandler(
    int id, object? obj, int repeatTimes, float tempTime, Action? repeatAction, Action? completeAction, bool isTimeScale,
    double nextRunTime)
{
    public const int Forever = -1;

    public int Id { get; } = id;
    public object? Obj { get; private set; } = obj;
    public int RepeatTimes { get; set; } = repeatTimes;

    /// <summary>Seconds between runs.</summary>
    public float TempTime { get; } = tempTime;

    public Action? RepeatAction { get; private set; } = repeatAction;
    public Action? CompleteAction { get; private set; } = completeAction;
    public bool IsTimeScale { get; } = isTimeScale;
    public double NextRunTime { get; set; } = nextRunTime;
    public bool IsPaused { get; set; }

    /// <summary>
    /// Drops the references, so a handler still held somewhere does not keep the object or the
    /// callbacks' targets alive; `Id` and `RepeatTimes` stay as they were.
    /// </summary>
    public void Clear()
    {
        NextRunTime = -1;
        Obj = null;
        RepeatAction = null;
        CompleteAction = null;
        IsPaused = false;
    }
}
