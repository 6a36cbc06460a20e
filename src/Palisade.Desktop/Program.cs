using System.CommandLine;

namespace Palisade.Desktop;

/// <summary>The executable behind ./play.</summary>
internal static class Program
{
    private const int CannotRun = 1, BadCommandLine = 2;

    private static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) Win32.UseParentsConsole();
        var lastResort = LastResort.Install();
        var parsed = LaunchOptions.Command(options => Play(options, lastResort)).Parse(args);
        if (parsed.Errors is [var mistake, ..])
        {
            return Refuse($"{mistake.Message.TrimEnd('.')}; --help lists the options.", BadCommandLine, lastResort);
        }

        try
        {
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartupException error)
        {
            return Refuse(error.Message, CannotRun, lastResort);
        }
        catch (Exception error) when (lastResort.Record(error))
        {
            // Outside the loop nothing more can be saved: before it nothing was played, and after it the game has quit, though
            // its last write may be what failed.
            return Refuse(lastResort.SentenceOutsidePlay(), CannotRun, lastResort);
        }
    }

    private static void Play(LaunchOptions options, LastResort lastResort)
    {
        using var stop = new StopSignals();
        var folder = options.DataFolder;
        var settings = GameBoot.DefaultSettings.WithFile(Path.Combine(folder, Settings.FileName));
        settings = options.Assignments.Aggregate(settings, (changed, assignment) => changed.With(assignment));
        var content = GameBoot.Content;

        using var save = new DiskSaveFile(folder);
        using var log = new LogFile(folder);
        using var recorded = lastResort.Into(log.Log, log.CurrentPath);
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
        try
        {
            loop.Run(() => stop.Requested || lastResort.HasFailedElsewhere);
        }
        catch (Exception error) when (error is not StartupException && lastResort.Record(error))
        {
            // The loop has ended the game as far as it could; whatever the store still holds is written once more.
            throw new StartupException(lastResort.Sentence(SaveWhatIsLeft(host, lastResort)), error);
        }

        if (lastResort.HasFailedElsewhere)
        {
            lastResort.TakeOver();
            throw new StartupException(lastResort.Sentence(SaveWhatIsLeft(host, lastResort)));
        }

        if (host.Store.IsFailing)
        {
            throw new StartupException(save.Unsaved());
        }
    }

    private static bool SaveWhatIsLeft(Host host, LastResort lastResort)
    {
        try
        {
            host.Store.Flush();
            return !host.Store.IsFailing;
        }
        catch (Exception error)
        {
            lastResort.Record(error);
            return false;
        }
    }

    private static int Refuse(string message, int exitCode, LastResort lastResort)
    {
        Console.Error.WriteLine(message);
        Notice.ShowAlone(message, exitCode);
        // The thread that failed waits for this one to end the process.
        if (lastResort.HasFailedElsewhere) Environment.Exit(exitCode);
        return exitCode;
    }
}
