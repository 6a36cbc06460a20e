using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev check: runs every <see cref="IContentCheck"/>.</summary>
public sealed class CheckCommand : IDevCommand
{
    public Command Describe()
    {
        var only = new Option<string>("--only") { Description = "Run only the checks whose name contains this." };
        var command = new Command("check", "Load all content and resolve every reference in it.") { only };
        command.SetAction(arguments => Run(arguments.GetValue(only) ?? ""));
        return command;
    }

    private static int Run(string only)
    {
        var problems = new HashSet<string>();
        var checks =
            Discover.All<IContentCheck>().Where(check => check.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase));
        foreach (var check in checks)
        {
            using var host = GameBoot.CreateHost();
            host.Log.Written += (level, line) =>
            {
                if (level == LogLevel.Error && problems.Add(line)) Console.WriteLine($"{check.GetType().Name}: {line}");
            };
            host.Guard(host, check.Run);
        }

        Console.WriteLine(problems.Count == 0 ? "The content is sound." : $"{problems.Count} problems.");
        return problems.Count == 0 ? 0 : 1;
    }
}
