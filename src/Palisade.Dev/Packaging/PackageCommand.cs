using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using Palisade.Desktop;

namespace Palisade.Dev;

/// <summary>./dev package: writes the builds that players download, one archive per system.</summary>
public sealed class PackageCommand : IDevCommand
{
    public static readonly ImmutableArray<string> Systems = ["win-x64", "osx-x64", "osx-arm64", "linux-x64"];

    public static string Version =>
        typeof(GameWindow).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    private static string Root => Path.GetDirectoryName(GameBoot.Content.Folder)!;

    public Command Describe()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the archives go." };
        var systems = new Option<string[]>("--rid")
        {
            HelpName = "RID",
            Description = $"Only the build for this system: {string.Join(", ", Systems)}. May be repeated.",
        };
        systems.AcceptOnlyFromAmong([.. Systems]);
        var command = new Command("package", "Write a self-contained archive of the game for each system.") { folder, systems };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(systems) is { Length: > 0 } some ? some : Systems));
        return command;
    }

    /// <summary>The name of a system's archive, without its ending.</summary>
    public static string ArchiveName(string system) => $"palisade-{Version}-{system}";

    private static void Run(DirectoryInfo folder, IReadOnlyList<string> systems)
    {
        folder.Create();
        var fonts = ShippedFonts.Find();
        var icon = new AppIcon(GameBoot.Content);

        // Each system is built in an artifacts folder of its own, so that the builds do not meet each other or ./play's.
        var written = systems.Distinct().AsParallel().Select(system =>
        {
            var stage = new DirectoryInfo(Path.Combine(Root, "artifacts", "package", system));
            var program = Path.Combine(stage.FullName, "program");
            if (Directory.Exists(program)) Directory.Delete(program, recursive: true);
            var timer = Stopwatch.StartNew();
            Say($"{system}: building");
            Publish(system, stage.FullName, program);
            Say($"{system}: built in {timer.Elapsed.TotalSeconds:0} s; packing");
            var archive = new PackageLayout(system, program, fonts, icon).Write(folder.FullName);
            Say($"{system}: done in {timer.Elapsed.TotalSeconds:0} s");
            return archive;
        }).ToList();

        foreach (var archive in written.Order()) Console.WriteLine(archive);
    }

    /// <summary>Says on the error output how far a build has come, so that the output itself holds only the archives.</summary>
    private static void Say(string progress) => Console.Error.WriteLine($"[package] {progress}");

    private static void Publish(string system, string stage, string output)
    {
        // Ahead-of-time code is compiled for every system from here; a whole native executable only for the build machine's.
        string[] arguments =
        [
            "publish", Path.Combine(Root, "src", "Palisade.Desktop"), "-c", "release", "-r", system, "--self-contained",
            "-o", output, $"-p:ArtifactsPath={Path.Combine(stage, "build")}", "-p:UseCurrentRuntimeIdentifier=false",
            "-p:PublishReadyToRun=true", "-p:DebugType=none", "-v", "quiet", "-clp:NoSummary",
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var process = Process.Start(start) ?? throw new StartupException("dotnet did not start.");
        var errors = process.StandardError.ReadToEndAsync();
        var said = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new StartupException($"The build for {system} failed:\n{said}{errors.Result}");
    }
}
