using System.CommandLine;

namespace Palisade.Dev;

/// <summary>./dev check: runs every <see cref="IContentCheck"/>.</summary>
public sealed class CheckCommand : IDevCommand
{
    public Command Describe()
    {
        var only = new Option<string>("--only")
        {
            HelpName = "NAME",
            Description = "Run only the checks whose name contains this, such as Fighter.",
        };
        var command = new Command("check", "Load all content and resolve every reference in it.") { only };
        command.SetAction(arguments => Run(arguments.GetValue(only) ?? ""));
        return command;
    }

    /// <summary>The checks whose name contains the text; there must be one.</summary>
    public static IReadOnlyList<IContentCheck> Chosen(string only)
    {
        var all = Discover.All<IContentCheck>().ToList();
        var chosen = all.Where(check => check.GetType().Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        if (chosen.Count > 0) return chosen;

        throw new StartupException(
            $"No check's name contains '{only}'; the checks are {string.Join(", ", all.Select(check => check.GetType().Name))}.");
    }

    /// <summary>
    /// The chosen checks that can run: while the language sheets cannot load, which nearly every check needs, only the check
    /// that says why.
    /// </summary>
    public static IReadOnlyList<IContentCheck> Runnable(IReadOnlyList<IContentCheck> chosen, ContentLibrary content) =>
        LanguageTableCheck.ColumnFaults(content).Any() && chosen.OfType<LanguageTableCheck>().ToList() is [_] alone
            ? alone
            : chosen;

    /// <summary>The last line: that the content is sound, or how many problems it has.</summary>
    public static string Summary(int problems) => problems switch
    {
        0 => "The content is sound.",
        1 => "1 problem.",
        _ => $"{problems} problems.",
    };

    private static int Run(string only)
    {
        var problems = new HashSet<string>();
        var chosen = Chosen(only);
        var runnable = Runnable(chosen, GameBoot.Content);
        foreach (var check in runnable)
        {
            using var host = GameBoot.CreateHost();
            host.Log.Written += (level, line) =>
            {
                if (level == LogLevel.Error && problems.Add(line)) Console.WriteLine($"{check.GetType().Name}: {line}");
            };
            host.Guard(host, check.Run);
        }

        if (runnable.Count < chosen.Count) Console.WriteLine("The other checks run once the language sheets load.");
        Console.WriteLine(Summary(problems.Count));
        return problems.Count == 0 ? 0 : 1;
    }
}
