using System.CommandLine;

namespace Palisade.Desktop;

/// <summary>The executable behind ./play.</summary>
internal static class Program
{
    private const int CannotRun = 1, BadCommandLine = 2;

    private static int Main(string[] args)
    {
        var parsed = LaunchOptions.Command(Play).Parse(args);
        if (parsed.Errors is [var mistake, ..])
        {
            return Refuse($"{mistake.Message.TrimEnd('.')}; --help lists the options.", BadCommandLine);
        }

        try
        {
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartupException error)
        {
            return Refuse(error.Message, CannotRun);
        }
    }

    private static void Play(LaunchOptions options)
    {
        using var stop = new StopSignals();
        var folder = options.DataFolder;
        var settings = GameBoot.DefaultSettings.WithFile(Path.Combine(folder, Settings.FileName));
        settings = options.Assignments.Aggregate(settings, (changed, assignment) => changed.With(assignment));
        var content = GameBoot.Content;

        using var save = new DiskSaveFile(folder);
        using var log = new LogFile(folder);
        using var host = GameBoot.CreateHost(new HostOptions
        {
            Content = content,
            Settings = settings,
            SaveFile = save,
            DataFolder = folder,
            Log = log.Log,
            WallClock = TimeProvider.System,
            Device = new DeviceInfo { Language = System.Globalization.CultureInfo.CurrentUICulture.Name },
            Seed = options.Seed,
        });

        using var window = GameWindow.Open(options.Size);
        window.BeforeForcedEnd(host.Quit);
        window.SetIcon(content);
        if (save.FellBack)
        {
            var message = $"The saved game was damaged, so the one before it was loaded; the damaged file is kept in {folder}.";
            Console.Error.WriteLine(message);
            log.Log.Warn(message);
            Notice.Show(window, message, "Click to play", () => stop.Requested);
        }

        using var loop = new GameLoop(host, window);
        loop.Run(() => stop.Requested);
        if (host.Store.IsFailing)
        {
            throw new StartupException(save.Unsaved());
        }
    }

    private static int Refuse(string message, int exitCode)
    {
        Console.Error.WriteLine(message);
        Notice.ShowAlone(message, exitCode);
        return exitCode;
    }
}
