using System.CommandLine;

namespace Palisade.Desktop;

/// <summary>The executable behind ./play.</summary>
internal static class Program
{
    private const int CannotRun = 1, BadCommandLine = 2;

    private static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) Win32.UseParentsConsole();
        TerminalKeypad.RestoreAtExit();
        ErrorOutput.Install();
        var lastResort = LastResort.Install();
        var parsed = LaunchOptions.Command(options => Play(options, lastResort)).Parse(args);
        if (CommandLineMistake.Sentence(parsed, LaunchOptions.TypedName) is { } mistake)
        {
            // Whoever typed it at a terminal reads the sentence there; a start from the desktop has only the window to say it.
            return Refuse(mistake, BadCommandLine, lastResort, inWindow: !IsStartedFromTerminal);
        }

        try
        {
            return parsed.Invoke(
                new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartupException error)
        {
            return Refuse(error.Message, CannotRun, lastResort, isPrinted: error is GameCannotStart);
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
        var card = FirstCard.Prepare(content);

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
            Device = new DeviceInfo { Language = SystemLanguage.Name() },
            Seed = options.Seed,
        });

        using var window = GameWindow.Open(options.Size);
        window.SetIcon(content);
        FirstCard.Show(window, card);
        using var loop = new GameLoop(host, window);
        window.BeforeForcedEnd(loop.Quit);

        // Before the notice, so that a game ended while it is up is a game set up, whose quit saves what it holds.
        loop.Start();
        if (save.FellBack)
        {
            var message = $"The saved game was damaged, so the one before it was loaded; the damaged file is kept in {folder}.";
            Console.Error.WriteLine(message);
            log.Log.Warn(message);
            Notice.Show(window, message, "Click to play", () => stop.Requested);
        }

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

    /// <summary>
    /// Whether the error output is a terminal: on Linux and macOS a terminal device, on Windows the console of the program
    /// that started the game, which it has borrowed by now. A start from a file manager, the Finder, a menu or a shortcut
    /// has none, and nor has a script that keeps the output in a file.
    /// </summary>
    private static bool IsStartedFromTerminal => !Console.IsErrorRedirected;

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

    private static int Refuse(string message, int exitCode, LastResort lastResort, bool isPrinted = false, bool inWindow = true)
    {
        if (!isPrinted) Console.Error.WriteLine(message);
        if (inWindow) Notice.ShowAlone(message, exitCode);
        // The thread that failed waits for this one to end the process.
        if (lastResort.HasFailedElsewhere) Environment.Exit(exitCode);
        return exitCode;
    }
}
