/*
 * Runs the groups of measurements in the order of the table and prints their figures; each group
 * is a name and a function that returns named numbers. A new group needs only a row here, since
 * the choices of --only come from the same table.
 */
using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev bench: measures the shipped game and prints each figure as "name: value".</summary>
public sealed class BenchCommand : IDevCommand
{
    private static readonly ImmutableArray<(string Name, Func<IEnumerable<(string, double)>> Measure)> Groups =
    [
        ("process", ProcessBench.Measure),
        ("frames", FrameBench.Measure),
        ("passes", PassBench.Measure),
        ("simulation", SimulationBench.MeasureCost),
        ("growth", SimulationBench.MeasureGrowth),
    ];

    public Command Describe()
    {
        var only = new Option<string>("--only") { Description = "Measure one group." };
        only.AcceptOnlyFromAmong([.. Groups.Select(group => group.Name)]);
        var command = new Command("bench", "Measure speed and memory. Run it on a quiet machine.") { only };
        command.SetAction(arguments => Run(arguments.GetValue(only)));
        return command;
    }

    private static void Run(string? only)
    {
        // The query is lazy, so a group starts only when the figures of the one before it are
        // printed, and groups that are not chosen are not run.
        foreach (var (name, value) in Groups.Where(group => only is null || group.Name == only)
            .SelectMany(group => group.Measure()))
        {
            Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.#}"));
        }
    }
}
