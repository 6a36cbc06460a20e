using System.CommandLine;

namespace Palisade.Dev;

/// <summary>The developer tools behind ./dev.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Palisade's developer tools.");
        foreach (var tool in Discover.All<IDevCommand>()) root.Subcommands.Add(tool.Describe());

        try
        {
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
