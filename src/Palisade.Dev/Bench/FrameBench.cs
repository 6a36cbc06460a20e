/*
 * Times whole frames, the game's step and its painting together, with one Studio for all figures.
 * Measure yields the slowest frame of an opening panel, then figures for the busy camp and a stage
 * fight in the usual window, then in the wide one. Time does the timing for camp and stage, while
 * the panels are timed from a FrameEnded handler, since there the sample itself drives the game.
 * PassBench shares Time and StartStageFight.
 */
using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>How long a frame takes to play and to draw at 540x960, and in a wide window of 1600x900.</summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 60, TimedFrames = 300, OpeningFrames = 20;

    /// <summary>A window's screen, and how wide the world goes on around it.</summary>
    private readonly record struct Window(int Width, int Reach = 0);

    /// <summary>
    /// A width of 506 keeps the 540x960 shape at a height of 900: 900 * 540 / 960 = 506.25.
    /// </summary>
    private static readonly Window Usual = new(Studio.UsualWidth), Wide = new(506, 1600);

    public static IEnumerable<(string, double)> Measure()
    {
        using var studio = new Studio(GameBoot.Content);
        yield return ("panel_open_ms", LongestPanelOpening(studio));

        using (var camp = BusyCamp.Start())
        {
            // The warm-up is cut off before sorting; afterwards the cut would take away the 60
            // fastest frames instead. Of the 300 left, the median is at index 150 and the 99th
            // percentile at 297.
            var frames = Time(studio, camp, WarmUpFrames + TimedFrames)[WarmUpFrames..].Order().ToArray();
            yield return ("idle_frame_ms", frames[frames.Length / 2]);
            yield return ("idle_frame_p99_ms", frames[frames.Length * 99 / 100]);
        }

        yield return ("stage_frame_ms", StageFight(studio, Usual));
        using (var camp = BusyCamp.Start())
        {
            var frames = Time(studio, camp, WarmUpFrames + TimedFrames, Wide)[WarmUpFrames..].Order().ToArray();
            yield return ("idle_frame_1600x900_ms", frames[frames.Length / 2]);
        }

        yield return ("stage_frame_1600x900_ms", StageFight(studio, Wide));
    }

    // Every sample of the catalogue is drawn frame by frame from the camp on; its slowest frame after the warm-up counts.
    private static double LongestPanelOpening(Studio studio)
    {
        var longest = (Milliseconds: 0.0, Name: "");
        foreach (var sample in ScreenSample.All.Where(sample => sample.Name.StartsWith("Panel_", StringComparison.Ordinal)))
        {
            using var game = GameDriver.Start(sample.Setup);
            Time(studio, game, OpeningFrames);
            // The screens already up count as known, so only one that appears after this point is
            // timed.
            var (known, framesLeft, watch) = (game.Screens.ToHashSet(), 0, Stopwatch.StartNew());
            game.FrameEnded += () =>
            {
                // Add is true just the first time a screen is seen, which starts a count of 20
                // frames; otherwise the count stays as it is.
                foreach (var screen in game.Screens) framesLeft = known.Add(screen) ? OpeningFrames : framesLeft;
                // The count falls on every frame, also while the game is not playable, and runs
                // below zero until another new screen sets it again.
                if (framesLeft-- > 0 && GameBoot.IsPlayable)
                {
                    studio.Paint(game.Host);
                    if (watch.Elapsed.TotalMilliseconds > longest.Milliseconds)
                        longest = (watch.Elapsed.TotalMilliseconds, sample.Name);
                }

                // Restarted after every frame, painted or not, so that a reading covers one step
                // of the game and its painting, not the frames between.
                watch.Restart();
            };
            sample.Open(game);
            game.Wait(sample.Settle);
        }

        Console.Error.WriteLine($"The slowest to open is {longest.Name}.");
        return longest.Milliseconds;
    }

    /// <summary>The largest stage's fight, from its first frame, with the busy camp's army.</summary>
    public static GameDriver StartStageFight()
    {
        // The caller owns the driver and must dispose of it.
        var game = GameDriver.Start(BusyCamp.Setup with { Prepare = () => StageSaves.Full(StageSaves.LastStage) });
        game.EnterBoard();
        game.StartFight();
        return game;
    }

    private static double StageFight(Studio studio, Window window)
    {
        using var game = StartStageFight();
        var frames = new List<double>();
        // One frame at a time, so that the fight is checked before each. It may end before 300
        // frames, and the median is then taken over those there are.
        while (frames.Count < TimedFrames && RankBattleService.sharedInstance.IsFighting)
        {
            frames.AddRange(Time(studio, game, 1, window));
        }

        return frames.Order().ElementAt(frames.Count / 2);
    }

    public static double[] Time(Studio studio, GameDriver game, int frames) => Time(studio, game, frames, Usual);

    private static double[] Time(Studio studio, GameDriver game, int frames, Window window)
    {
        var times = new double[frames];
        // The loop variable is a reference into the array, so assigning to it stores the result.
        foreach (ref var time in times.AsSpan())
        {
            var start = Stopwatch.GetTimestamp();
            game.Frame();
            studio.Paint(game.Host, window.Width, reach: window.Reach);
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times;
    }
}
