using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;

namespace Palisade.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions(string DataFolder, (int Width, int Height)? Size, int Seed, string[] Assignments)
{
    private const int SmallestSide = 120, LargestSide = 8192;

    /// <summary>The user's own folder for an application's data, by each system's convention.</summary>
    private static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        OperatingSystem.IsLinux() ? "palisade" : GameWindow.Title);

    /// <summary>The variable in which a script that starts the game says how it was typed, as ./play does.</summary>
    public const string StartedAs = "PALISADE_COMMAND";

    /// <summary>
    /// What the player types to start the game: the script's name when one started it; the executable's name where the
    /// shell finds it on the path, as on Windows and in an installed copy; else a path to it, such as ./Palisade in its own
    /// folder, as it must then be typed.
    /// </summary>
    public static string TypedName
    {
        get
        {
            if (Environment.GetEnvironmentVariable(StartedAs) is { Length: > 0 } script) return script;

            var name = Path.GetFileName(Environment.ProcessPath) ?? GameWindow.Title;
            if (OperatingSystem.IsWindows()) return Path.GetFileNameWithoutExtension(name);
            if (Environment.ProcessPath is not { } executable || Path.GetDirectoryName(executable) is not { } folder) return name;

            return OnThePath(folder) ? name : PathFromHere(executable);
        }
    }

    private static bool OnThePath(string folder) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(entry => Path.IsPathRooted(entry) && string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(entry)), folder, StringComparison.Ordinal));

    /// <summary>The executable by a path that starts at the current folder where it lies below it, else by its whole path.</summary>
    private static string PathFromHere(string executable)
    {
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, executable);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? executable : "./" + relative;
    }

    public static RootCommand Command(Action<LaunchOptions> play)
    {
        var folder = new Option<DirectoryInfo>("--data-dir")
        {
            HelpName = "DIR",
            Description = $"Where the save, the log and your settings.yaml are kept. Default: {UsualDataFolder}.",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseFolder,
        };
        var size = new Option<(int, int)?>("--size")
        {
            HelpName = "WxH",
            Description = "The size of the window, such as 540x960.",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSize,
        };
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Roll the same dice as in another run with this number.",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseSeed,
        };
        var set = new Option<string[]>("--set")
        {
            HelpName = "NAME=VALUE",
            Description = "Change a setting for this run. May be repeated.",
        };
        set.Validators.Add(CheckAssignments);

        var command = new RootCommand("Palisade: merge soldiers and hold the fence against the zombies.")
        {
            folder,
            size,
            seed,
            set,
        };
        command.HelpName = TypedName;
        foreach (var option in command.Options.Where(option => option is HelpOption or VersionOption))
            option.Description = $"{option.Description?.TrimEnd('.')}.";

        command.SetAction(given => play(new LaunchOptions(
            given.GetValue(folder)?.FullName ?? UsualDataFolder,
            given.GetValue(size),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(set) ?? [])));
        return command;
    }

    /// <summary>A setting that does not exist, or a value that it cannot take, is a mistake on the command line.</summary>
    private static void CheckAssignments(OptionResult option)
    {
        Settings defaults;
        try
        {
            defaults = GameBoot.DefaultSettings;
        }
        catch (StartupException)
        {
            // The game says why it cannot read its settings as it starts.
            return;
        }

        foreach (var assignment in option.GetValueOrDefault<string[]>() ?? [])
        {
            try
            {
                defaults = defaults.With(assignment);
            }
            catch (StartupException error)
            {
                option.AddError(error.Message);
                return;
            }
        }
    }

    private static DirectoryInfo? ParseFolder(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        try
        {
            if (text.Trim().Length > 0) return new DirectoryInfo(text);
        }
        catch (Exception error) when (error is ArgumentException or IOException or NotSupportedException)
        {
        }

        argument.AddError($"The data folder '{text}' must be the name of a folder, such as {UsualDataFolder}");
        return null;
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (int.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var seed)) return seed;

        argument.AddError($"The seed '{text}' must be a whole number, such as 7027");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
        {
            return (width, height);
        }

        argument.AddError($"The size '{text}' must be written like 540x960, with sides from {SmallestSide} to {LargestSide}");
        return null;

        static int? Side(string digits) =>
            int.TryParse(digits, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;
    }
}
