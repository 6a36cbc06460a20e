/*
 * Splits the cost of a frame into passes by hanging a PassMeter on the studio's renderer. Measure
 * warms up the camp and then the stage fight, and passes each to Metered, which plays up to 60
 * frames and turns the meter's averages into figures. The camp is disposed of before the fight
 * starts, so the two games do not run side by side.
 */
using Palisade.Desktop.Rendering;

namespace Palisade.Dev;

/// <summary>
/// What each pass of the busy camp's frame and of the largest stage fight's frame costs, as the table in the speed docs
/// gives it. The counts of corners, triangles, fragments and samples do not depend on how busy the machine is.
/// </summary>
internal static class PassBench
{
    private const int WarmUpFrames = 60, MeteredFrames = 60;

    public static IEnumerable<(string, double)> Measure()
    {
        using var studio = new Studio(GameBoot.Content);
        List<(string, double)> figures;
        using (var camp = BusyCamp.Start())
        {
            FrameBench.Time(studio, camp, WarmUpFrames);
            figures = Metered(studio, camp, "camp", () => true);
        }

        using var stage = FrameBench.StartStageFight();
        FrameBench.Time(studio, stage, WarmUpFrames);
        figures.AddRange(Metered(studio, stage, "stage", () => RankBattleService.sharedInstance.IsFighting));
        return figures;
    }

    /// <summary>
    /// The fight can end before all the frames are played, so the number actually metered is
    /// reported first.
    /// </summary>
    private static List<(string, double)> Metered(Studio studio, GameDriver game, string name, Func<bool> going)
    {
        using var meter = new PassMeter();
        studio.Renderer.Meter = meter;
        try
        {
            for (var frame = 0; frame < MeteredFrames && going(); frame++)
            {
                // The game's pass is entered before its step, so that the step's cost is booked
                // there and not on the pass that ended the frame before.
                meter.Enter(Pass.Game);
                game.Frame();
                studio.Paint(game.Host);
                meter.EndFrame();
            }
        }
        finally
        {
            // The studio outlives this meter, so the renderer must let go of it before it is
            // disposed of, even if a frame throws.
            studio.Renderer.Meter = null;
        }

        var figures = new List<(string, double)> { ($"{name}_metered_frames", meter.Frames) };
        var whole = default(PassCost);
        foreach (var (pass, cost) in meter.PerFrame)
        {
            // The name joins scene, pass and unit: the Game pass in the camp gives
            // "camp_game_cpu_ms".
            figures.AddRange(Figures($"{name}_{pass.ToString().ToLowerInvariant()}", cost));
            whole += cost;
        }

        figures.AddRange(Figures($"{name}_all", whole));
        return figures;
    }

    private static IEnumerable<(string, double)> Figures(string name, PassCost cost) =>
    [
        ($"{name}_cpu_ms", cost.ProcessorMs),
        ($"{name}_thread_ms", cost.OwnThreadMs),
        ($"{name}_wall_ms", cost.WallMs),
        ($"{name}_draws", cost.Draws),
        ($"{name}_corners", cost.Corners),
        ($"{name}_triangles", cost.Triangles),
        ($"{name}_fragments", cost.Fragments),
        ($"{name}_samples", cost.Samples),
    ];
}
