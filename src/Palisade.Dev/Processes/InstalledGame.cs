using System.Diagnostics;

namespace Palisade.Dev;

/// <summary>The real executable with a data folder and a screen of its own.</summary>
public sealed class InstalledGame : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("palisade-data-");
    private Process? _process;

    public InstalledGame(GameSetup setup)
    {
        using var save = new DiskSaveFile(Folder);
        setup.WriteSave(GameBoot.Options with { SaveFile = save, WallClock = TimeProvider.System });
    }

    public VirtualDisplay Display { get; } = new();
    public string Folder => _folder.FullName;
    public Process Process => _process ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>The log of the latest start.</summary>
    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    private string LogPath => Path.Combine(Folder, "game.log");

    /// <summary>Opens the game at 540x960, in the middle of its screen.</summary>
    public void Start()
    {
        File.Delete(LogPath);
        _process?.Dispose();
        _process = Programs.Start(Programs.Game, Display.Name, ["--data-dir", Folder, "--size", "540x960", "--seed", "1"]);
        _process.BeginErrorReadLine();
    }

    public void AwaitCamp() => Programs.Await("the camp", () => Log.Contains(GameBoot.ReadyLine));

    /// <summary>Reads the save of a game that is not running, through the game's own services.</summary>
    public T Inspect<T>(Func<T> read)
    {
        using var save = OpenSave();
        using var host = GameBoot.CreateHost(GameBoot.Options with { SaveFile = save, WallClock = TimeProvider.System });
        if (save.FellBack) throw new PlayException("The save is damaged.");

        TableService.sharedInstance.Init();
        return read();
    }

    /// <summary>
    /// Opens the save of a game that has ended. A program that another test starts at that moment holds a copy of the
    /// folder's lock until it has loaded, so a lock held elsewhere is tried again for a little while.
    /// </summary>
    private DiskSaveFile OpenSave()
    {
        for (var watch = Stopwatch.StartNew(); ; Thread.Sleep(50))
        {
            try
            {
                return new DiskSaveFile(Folder);
            }
            catch (StartupException error) when (error.InnerException is { } cause && DataFolderLock.IsHeldElsewhere(cause) &&
                watch.Elapsed < TimeSpan.FromSeconds(3))
            {
            }
        }
    }

    public void Dispose()
    {
        if (_process is not null) Programs.Terminate(_process);
        _process?.Dispose();
        Display.Dispose();
        _folder.Delete(recursive: true);
    }
}
