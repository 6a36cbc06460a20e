/*
 * Measures named stretches of scaled run time as a stack of segments per name, held by the current
 * host. Starting or resuming pushes a segment, pausing or ending closes the top one, and the total
 * sums them all: start at 10, pause at 15, resume at 20 and end at 22 give 5 + 2 = 7 seconds.
 */
namespace Palisade.Game.Tool;

/// <summary>Stopwatches by name, on the timer tool's scaled run time.</summary>
public static class TimeCountTool
{
    private static Dictionary<string, Stack<TimeCount>> _timeDictionary => Host.Current.Get<Stopwatches>();

    private static float Now => (float)TimerTool.Instance.RunScaleTime;

    /// <summary>
    /// Replaces any stopwatch of the same name, so its earlier segments are lost.
    /// </summary>
    public static void StartCount(string name) => _timeDictionary[name] = new([new TimeCount(Now)]);

    public static void PauseCount(string name)
    {
        if (Started("PauseCount ", name)?.Peek() is not { } segment) return;
        if (segment.Type != TimeCount.Ended)
        {
            segment.Type = TimeCount.Paused;
            segment.EndTime = Now;
        }

        LogTool.Log("PauseCount " + name);
    }

    public static void ResumeCount(string name)
    {
        if (Started("ResumeCount ", name) is not { } segments) return;
        segments.Push(new TimeCount(Now));
        LogTool.Log("ResumeCount " + name);
    }

    public static void EndCount(string name)
    {
        if (Started("EndCount ", name)?.Peek() is not { } segment) return;
        // A paused segment keeps the end set by its pause, so the time since then is not counted.
        if (segment.Type == TimeCount.Running) segment.EndTime = Now;
        segment.Type = TimeCount.Ended;
        // Reading the total for the log also removes the stopwatch, so the name must be started
        // again before further use.
        LogTool.Log(StringHelper.Fmt("{0}  {1}", name, GetCountTime(name)));
    }

    /// <summary>The total of the stopwatch, which is then forgotten.</summary>
    public static float GetCountTime(string name) =>
        _timeDictionary.Remove(name, out var segments) ? segments.Sum(segment => segment.EndTime - segment.StartTime) : 0;

    /// <summary>
    /// Warns and returns null for a name that was not started, on which the callers return without
    /// effect.
    /// </summary>
    private static Stack<TimeCount>? Started(string operation, string name)
    {
        if (!_timeDictionary.TryGetValue(name, out var segments)) LogTool.Warn(operation + name + " not start!");
        return segments;
    }

    private sealed class Stopwatches : Dictionary<string, Stack<TimeCount>>;
}
