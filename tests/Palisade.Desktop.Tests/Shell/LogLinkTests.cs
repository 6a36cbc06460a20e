using System.Runtime.InteropServices;

namespace Palisade.Desktop.Tests;

/// <summary>The game's logs, which it adds to, where the data folder's name of one is a second name of a player's file.</summary>
public sealed class LogLinkTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("palisade-links-");

    public static TheoryData<string> Logs => ["game.log", EventJournal.FileName];

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>The data folder with the log's path in it, and a file of the player's beside it.</summary>
    private (string Data, string Path, string PlayersFile) Place(string name)
    {
        var data = _folder.CreateSubdirectory("data").FullName;
        return (data, Path.Combine(data, name), Path.Combine(_folder.FullName, "backup.log"));
    }

    [Theory]
    [MemberData(nameof(Logs))]
    public void A_log_that_has_a_second_name_is_started_anew_and_its_other_file_is_never_written(string name)
    {
        var (data, path, outside) = Place(name);
        File.WriteAllText(outside, "the player's own\n");
        HardLink(outside, path);

        // Twice, as by two runs: the second adds to what the first began.
        foreach (var line in new[] { "first", "second" })
        {
            if (name == EventJournal.FileName)
            {
                using var host = new Host(new HostOptions { DataFolder = data });
                new EventJournal(host).Write("test", $"{line}");
            }
            else
            {
                using var log = new LogFile(data);
                log.Log.Warn(line);
            }
        }

        Assert.Equal("the player's own\n", File.ReadAllText(outside));
        Assert.Matches("^[^\n]*first\n[^\n]*second\n$", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    /// <summary>A backup of hard links made while the game runs gives the open log a second name between two of its lines.</summary>
    [Theory]
    [MemberData(nameof(Logs))]
    public void A_log_given_a_second_name_while_the_game_runs_goes_on_anew_and_leaves_the_backup_as_it_was(string name)
    {
        var (data, path, backup) = Place(name);
        using var host = new Host(new HostOptions { DataFolder = data });
        var journal = new EventJournal(host);
        using var log = new LogFile(data);
        Action<string> write = name == EventJournal.FileName ? line => journal.Write("test", $"{line}") : log.Log.Warn;

        write("first");
        HardLink(path, backup);
        var backedUp = File.ReadAllText(backup);
        write("second");
        write("third");

        Assert.Matches("first\n$", backedUp.ReplaceLineEndings("\n"));
        Assert.Equal(backedUp, File.ReadAllText(backup));
        Assert.Matches("^[^\n]*second\n[^\n]*third\n$", File.ReadAllText(path).ReplaceLineEndings("\n"));
    }

    private static void HardLink(string file, string secondName) => Assert.True(OperatingSystem.IsWindows()
        ? CreateHardLinkW(secondName, file, 0)
        : link(file, secondName) == 0);

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string file, [MarshalAs(UnmanagedType.LPUTF8Str)] string secondName);

    [DllImport("kernel32", SetLastError = true, CharSet = CharSet.Unicode)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool CreateHardLinkW(string secondName, string file, nint security);
}
