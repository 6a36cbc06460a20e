/*
 * Starts the installed game with the busy camp's setup and takes three readings in turn: time
 * until the camp is up, peak memory after a minute of play, and processor use without focus.
 */
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>Start-up time, memory and idling of the real executable in its window.</summary>
internal static class ProcessBench
{
    private static readonly TimeSpan Playing = TimeSpan.FromSeconds(60), Idling = TimeSpan.FromSeconds(10);

    public static IEnumerable<(string, double)> Measure()
    {
        using var game = new InstalledGame(BusyCamp.Setup);
        var watch = Stopwatch.StartNew();
        game.Start();
        game.AwaitCamp();
        yield return ("start_s", watch.Elapsed.TotalSeconds);

        Thread.Sleep(Playing);
        // Process keeps old readings until it is refreshed.
        game.Process.Refresh();
        yield return ("rss_mb", game.Process.PeakWorkingSet64 / 1024.0 / 1024);

        game.Display.TakeFocusAway();
        // Five seconds pass first, so that the change of focus is not measured.
        Thread.Sleep(Idling / 2);
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(Idling);
        // 100 stands for one core fully used: half a second of processor time in ten gives 5.
        yield return ("unfocused_cpu_percent", 100 * (game.Process.TotalProcessorTime - before) / Idling);
    }
}
