/*
 * Plays the game without painting and measures it in two ways. MeasureCost gives the time and
 * allocation per second of play in the busy camp; MeasureGrowth plays eight hours from the same
 * setup and compares the end of the first hour with the end of the last.
 */
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>What the game costs without a window, and whether it piles anything up.</summary>
internal static class SimulationBench
{
    private const int TimedSeconds = 120, Hour = 3600, SampledSeconds = 600;

    public static IEnumerable<(string, double)> MeasureCost()
    {
        using var game = BusyCamp.Start();
        game.Wait(TimedSeconds);
        // The two minutes before this are a warm-up. Only allocations of the calling thread are
        // counted.
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        game.Wait(TimedSeconds);
        return
        [
            ("sim_ms_per_s", Stopwatch.GetElapsedTime(start).TotalMilliseconds / TimedSeconds),
            ("alloc_kb_per_s", (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / TimedSeconds),
        ];
    }

    public static IEnumerable<(string, double)> MeasureGrowth()
    {
        using var game = GameDriver.Start(BusyCamp.Setup);
        game.Wait(Hour - SampledSeconds);
        var early = Sample(game);
        // The first sample ended at one hour, so this wait and the next sample end at eight.
        game.Wait(7 * Hour - SampledSeconds);
        var late = Sample(game);
        Console.Error.WriteLine($"Heap, objects and clocks went from {early} to {late}.");
        // Worked out for each component, and the largest rise is reported: from 200 objects to 210
        // is 5 percent.
        var rise = 100 * (late / early - Vector3.One);
        return [("growth_percent", MathF.Max(rise.X, MathF.Max(rise.Y, rise.Z)))];
    }

    // Waves come and go, so each figure is a mean over the last ten minutes of the hour.
    private static Vector3 Sample(GameDriver game)
    {
        const int samples = 60;
        var sum = Vector3.Zero;
        for (var taken = 0; taken < samples; taken++)
        {
            // 600 / 60 gives a reading every ten seconds of play.
            game.Wait(SampledSeconds / samples);
            sum += new Vector3(GC.GetTotalMemory(forceFullCollection: true), game.Host.Scene.Objects.Count(),
                TimerService.sharedInstance.ClockCount);
        }

        return sum / samples;
    }
}
