/*
 * Turns a command line into one tool's run and an exit code. Main builds the command tree from the
 * discovered IDevCommand types, parses against it, and reports a mistake before a tool can run. A
 * StartupException from a tool becomes one line on the error stream.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>The developer tools behind ./dev.</summary>
public static class Program
{
    /// <summary>What a developer types to run the tools.</summary>
    public const string Name = "./dev";

    private const int CannotRun = 1, BadCommandLine = 2;

    private static int Main(string[] args)
    {
        TerminalKeypad.RestoreAtExit();
        var parsed = Tools().Parse(args);
        if (CommandLineMistake.Sentence(parsed, Name) is { } mistake)
        {
            Console.Error.WriteLine(mistake);
            return BadCommandLine;
        }

        try
        {
            // The library's own handler would catch the exception first, and the catch below would
            // never see it.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return error is CommandLineException ? BadCommandLine : CannotRun;
        }
    }

    /// <summary>Every tool, under the name that the developer types.</summary>
    public static RootCommand Tools()
    {
        var root = new RootCommand("Palisade's developer tools.") { HelpName = Name };
        foreach (var tool in Discover.All<IDevCommand>()) root.Subcommands.Add(tool.Describe());
        foreach (var option in root.Options)
        {
            // Trimming first keeps a description that already ends in a full stop from getting
            // two.
            if (option is HelpOption or VersionOption) option.Description = $"{option.Description?.TrimEnd('.')}.";
        }

        return root;
    }
}
