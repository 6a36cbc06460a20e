/*
 * Puts strange things where the game keeps its save, lock and settings, or takes the whole data
 * folder away, and checks what is loaded, refused or written. The constructor leaves two saves
 * behind, with gold 2 in save.dat and 1 in the previous one, so the number read back tells which
 * file was used. A DiskSaveFile holds the folder's lock until it is disposed of, hence the using
 * blocks before a folder is opened again. Put creates the strangers, AtOnce guards against hangs,
 * and a second temporary folder holds files that must stay untouched.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Palisade.Engine.Tests;

/// <summary>What is found, or put, in the data folder in place of the game's own files.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-folder-").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("palisade-outside-").FullName;
    private readonly RunLog _log = new();

    public DataFolderTests()
    {
        using var file = new DiskSaveFile(_folder);
        var store = new PreferenceStore(file, _log);
        // The second flush moves the first save to the place of the previous one.
        foreach (var gold in new[] { 1, 2 })
        {
            store.SetInt("gold", gold);
            store.Flush();
        }
    }

    private string OutsideFile => Path.Combine(_outside, "keep.txt");

    public void Dispose()
    {
        // This throws if the folder is missing, so a test that removes it must see to it that it
        // exists again at the end.
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    // A folder in the save's place, and a save too large, have their own tests.
    [Fact]
    public void A_damaged_save_is_set_aside_past_a_folder_that_has_the_name_for_it()
    {
        File.WriteAllText(Path.Combine(_folder, "save.dat"), "damaged");
        Directory.CreateDirectory(Path.Combine(_folder, "save.damaged-1.dat"));

        using var file = new DiskSaveFile(_folder);
        // A gold of 1 shows that the previous save was read in place of the damaged one.
        Assert.Equal(1, new PreferenceStore(file, _log).GetInt("gold"));
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(_folder, "save.damaged-2.dat")));
    }

    [TheoryOffWindows(OffWindows.Pipes)]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void Anything_but_a_plain_file_in_place_of_the_save_is_set_aside_at_once_and_the_previous_one_loads(string stranger)
    {
        var save = Path.Combine(_folder, "save.dat");
        // The name has to be free, since neither a pipe nor a link can be created over an existing
        // file.
        File.Delete(save);
        Put(save, stranger, DiskSaveFile.MostBytes);

        using var file = new DiskSaveFile(_folder);
        // Opening a pipe that has no writer blocks, and the devices never come to an end, so a
        // plain read would hang here.
        Assert.Equal(1, AtOnce(() => new PreferenceStore(file, _log)).GetInt("gold"));
        Assert.True(file.FellBack);
        // File system entries are counted, not files, because what was set aside is a pipe or a
        // link.
        Assert.Single(Directory.GetFileSystemEntries(_folder, "save.damaged-*"));
    }

    [Theory]
    [InlineDataOffWindows(OffWindows.Pipes, "pipe")]
    [InlineDataOffWindows(OffWindows.Pipes, "/dev/zero")]
    [InlineDataOffWindows(OffWindows.Pipes, "/dev/urandom")]
    [InlineData("folder")]
    [InlineData("huge")]
    public void Settings_that_are_not_a_plain_file_are_refused_at_once_in_one_sentence(string stranger)
    {
        var path = Path.Combine(_folder, Settings.FileName);
        Put(path, stranger, Settings.MostBytes);

        // The throw is asserted inside the work, as AtOnce would otherwise pass it on wrapped in
        // an AggregateException.
        var refusal = AtOnce(() => Assert.Throws<StartupException>(() => Settings.None.WithFile(path)));
        Assert.Matches($"^The settings file {Regex.Escape(path)} is (a folder|not a plain file|larger than {Settings.MostBytes} bytes); move it away",
            refusal.Message);
    }

    [FactOffWindows(OffWindows.Links)]
    public void Settings_reached_through_a_link_are_read()
    {
        File.WriteAllText(OutsideFile, "Music: false\n");
        File.CreateSymbolicLink(Path.Combine(_folder, Settings.FileName), OutsideFile);
        var defaults = Path.Combine(_outside, "defaults.yaml");
        // The defaults say the opposite of the linked file, so false can only come from following
        // the link.
        File.WriteAllText(defaults, "Music: true\n");

        Assert.False(Settings.FromDefaults(defaults).WithFile(Path.Combine(_folder, Settings.FileName)).Bool("Music"));
    }

    /// <summary>Lists and maps, written inline and as blocks, far deeper than any file of the game.</summary>
    public static TheoryData<string> DeepNesting =>
    [
        Repeat("[", 50_000) + Repeat("]", 50_000),
        Repeat("{a: ", 50_000) + Repeat("}", 50_000),
        Repeat("- ", 50_000) + "1\n",
        string.Concat(Enumerable.Range(0, 1000).Select(level => Repeat(" ", level) + "a:\n")) + "1\n",
    ];

    [Theory]
    [MemberData(nameof(DeepNesting))]
    public void Settings_nested_too_deep_are_refused_in_one_sentence(string text)
    {
        var path = Path.Combine(_folder, Settings.FileName);
        File.WriteAllText(path, text);

        // In .NET a stack overflow ends the whole process and cannot be caught, so the depth has
        // to be limited while reading.
        var refusal = Assert.Throws<ContentException>(() => Settings.None.WithFile(path));
        // The line number is left open, because block nesting reaches the limit further down than
        // the one-line cases.
        Assert.Matches($@"^{path}:\d+: this is nested more than {YamlReader.DeepestNesting} deep\.$", refusal.Message);
    }

    /// <summary>Each of the game's fixed names, linked to a file of the player's elsewhere.</summary>
    [TheoryOffWindows(OffWindows.Links)]
    [InlineData("save.new.dat")]
    [InlineData("save.dat")]
    [InlineData("save.previous.dat")]
    [InlineData("lock.probe")]
    public void A_link_on_a_name_of_the_game_never_has_its_target_written(string name)
    {
        File.WriteAllText(OutsideFile, "the player's own");
        // File.Delete does nothing if there is no such file, so this also serves names that are
        // not in the folder at this point.
        File.Delete(Path.Combine(_folder, name));
        File.CreateSymbolicLink(Path.Combine(_folder, name), OutsideFile);

        using (var file = new DiskSaveFile(_folder))
        {
            var store = new PreferenceStore(file, _log);
            // Several saves in a row give the new, current and previous names their turns, so the
            // linked name is met in the course of the rotation.
            foreach (var gold in new[] { 3, 4, 5 })
            {
                store.SetInt("gold", gold);
                store.Flush();
            }
        }

        Assert.Equal("the player's own", File.ReadAllText(OutsideFile));
        // The links are dealt with silently: the player is told of no problem, and the last save
        // reads back as 5.
        Assert.Empty(_log.Problems);
        using var again = new DiskSaveFile(_folder);
        Assert.Equal(5, new PreferenceStore(again, _log).GetInt("gold"));
    }

    /// <summary>A second name of a file of the player's: no link to follow, yet the same file.</summary>
    [TheoryOffWindows(OffWindows.HardLinks)]
    [InlineData("lock")]
    [InlineData("save.new.dat")]
    [InlineData("save.dat")]
    [InlineData("save.previous.dat")]
    public void A_hard_link_on_a_name_of_the_game_never_has_its_file_written(string name)
    {
        File.WriteAllText(OutsideFile, "the player's own");
        File.Delete(Path.Combine(_folder, name));
        // Both names now stand for one file on the disk. Opening the game's name and writing in
        // place would change the player's file; putting a new file under that name does not.
        Assert.Equal(0, link(OutsideFile, Path.Combine(_folder, name)));

        using (var file = new DiskSaveFile(_folder))
        {
            var store = new PreferenceStore(file, _log);
            store.SetInt("gold", 3);
            store.Flush();
        }

        Assert.Equal("the player's own", File.ReadAllText(OutsideFile));
    }

    [Theory]
    [InlineDataOffWindows(OffWindows.Links, "link", "a link")]
    [InlineData("folder", "a folder")]
    [InlineDataOffWindows(OffWindows.Pipes, "pipe", "not a plain file")]
    public void A_lock_that_is_not_a_plain_file_is_named_and_left_alone(string stranger, string what)
    {
        File.WriteAllText(OutsideFile, "the player's own");
        var path = Path.Combine(_folder, "lock");
        File.Delete(path);
        // Put would take the word "link" as the target's path, so the link to the outside file is
        // made here.
        if (stranger == "link") File.CreateSymbolicLink(path, OutsideFile);
        else Put(path, stranger, 0);

        // Unlike a damaged save, a strange lock is not moved aside: opening the folder fails with
        // a message that says what the player has to move.
        var refusal = AtOnce(() => Assert.Throws<StartupException>(() => new DiskSaveFile(_folder)));
        Assert.Equal($"The game keeps its lock in {path}, but that is {what}; move it away and start again.", refusal.Message);
        Assert.Equal("the player's own", File.ReadAllText(OutsideFile));
    }

    [TheoryOffWindows(OffWindows.OpenFolder)]
    [InlineData(false)]
    [InlineData(true)]
    public void A_data_folder_deleted_or_moved_while_the_game_runs_is_made_again_at_the_next_save(bool moved)
    {
        var file = new DiskSaveFile(_folder);
        var host = new Host(new HostOptions { SaveFile = file, Log = _log });
        host.Start();
        if (moved) Directory.Move(_folder, _folder + "-moved");
        else Directory.Delete(_folder, recursive: true);

        host.Store.SetInt("gold", 3);
        // Nothing is flushed by hand here; 5.1 s are enough for the host to save by itself. The
        // first save meets the missing folder, the second finds it made again.
        host.RunFor(5.1);
        host.Store.SetInt("gold", 4);
        host.RunFor(5.1);

        // The folder that was made again must be locked as well, so this has to be checked while
        // the first DiskSaveFile is still open.
        Assert.Contains("in use", Assert.Throws<StartupException>(() => new DiskSaveFile(_folder)).Message);
        host.Dispose();
        file.Dispose();
        Assert.Empty(_log.Problems);
        using var again = new DiskSaveFile(_folder);
        Assert.Equal(4, new PreferenceStore(again, _log).GetInt("gold"));
        if (!moved) return;

        using var old = new DiskSaveFile(_folder + "-moved");
        // The moved folder still has the 2 from the constructor, so later saves went to the old
        // path and did not follow the move.
        Assert.Equal(2, new PreferenceStore(old, _log).GetInt("gold"));
        // Dispose knows nothing of this folder.
        Directory.Delete(_folder + "-moved", recursive: true);
    }

    [FactOffWindows(OffWindows.OpenFolder)]
    public void A_data_folder_made_again_by_another_game_is_left_to_that_game()
    {
        using var file = new DiskSaveFile(_folder);
        var store = new PreferenceStore(file, _log);
        Directory.Delete(_folder, recursive: true);
        // Opening the missing folder creates it and takes its lock, so the first game comes back
        // to a folder that belongs to another.
        using (var other = new DiskSaveFile(_folder))
        {
            // A log of its own keeps this store's messages out of _log, where exactly one problem
            // is expected.
            var theirs = new PreferenceStore(other, new RunLog());
            theirs.SetInt("gold", 9);
            theirs.Flush();

            store.SetInt("gold", 3);
            // The failed save does not throw; it shows in IsFailing and in the log.
            store.Flush();
            Assert.True(store.IsFailing);
            Assert.Contains("in use by another running game", Assert.Single(_log.TakeProblems()));
        }

        using var again = new DiskSaveFile(_folder);
        Assert.Equal(9, new PreferenceStore(again, _log).GetInt("gold"));
    }

    [FactOffWindows(OffWindows.OpenFolder)]
    public void A_data_folder_made_again_is_told_once()
    {
        var warnings = new List<string>();
        _log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        using var file = new DiskSaveFile(_folder);
        var store = new PreferenceStore(file, _log);
        Directory.Delete(_folder, recursive: true);
        // The first save makes the folder again and the second finds it there, so a second warning
        // would be one too many.
        foreach (var gold in new[] { 3, 4 })
        {
            store.SetInt("gold", gold);
            store.Flush();
        }

        Assert.Equal([$"The data folder {_folder} was gone, so it was made again and the game is saved there."], warnings);
    }

    [FactOffWindows(OffWindows.OpenFolder)]
    public void A_data_folder_that_cannot_be_made_again_is_never_said_to_keep_a_save()
    {
        using var file = new DiskSaveFile(_folder);
        var store = new PreferenceStore(file, _log);
        Assert.EndsWith("the last good save is kept.", file.Unsaved());

        Directory.Delete(_folder, recursive: true);
        // A file by the folder's name keeps the directory from being created.
        File.WriteAllText(_folder, "in the way");
        store.SetInt("gold", 3);
        store.Flush();

        Assert.True(store.IsFailing);
        // The promise made above, that the last good save is kept, no longer holds once the folder
        // is gone, so the sentence has to change with it.
        Assert.Equal($"The game could not be saved in {_folder}, and no save of it is left there.", file.Unsaved());
        File.Delete(_folder);
        // Dispose deletes this folder and needs it to be there.
        Directory.CreateDirectory(_folder);
    }

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));

    /// <summary>Fails, rather than hangs, if the work takes more than a few seconds.</summary>
    internal static T AtOnce<T>(Func<T> work)
    {
        // Work that overruns is not cancelled; it goes on in the background after the assertion
        // has failed.
        var running = Task.Run(work);
        Assert.True(running.Wait(TimeSpan.FromSeconds(5)), "It did not finish in 5 s.");
        return running.Result;
    }

    /// <summary>
    /// Puts a stranger by the name of one of the game's files: a pipe, a link to a device, a folder, or a file too large to
    /// be one.
    /// </summary>
    internal static void Put(string path, string stranger, long mostBytes)
    {
        switch (stranger)
        {
            case "pipe":
                // C# has no octal literals, so the mode is parsed in base 8: 644 lets the owner
                // read and write, and others read. mkfifo returns 0 on success.
                Assert.Equal(0, mkfifo(path, Convert.ToInt32("644", 8)));
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "huge":
                // Sparse: it takes no room on the disk.
                using (var huge = File.Create(path)) huge.SetLength(mostBytes + 1);
                break;
            default:
                // Other values are themselves the link's target, such as /dev/zero.
                File.CreateSymbolicLink(path, stranger);
                break;
        }
    }

    /// <summary>
    /// The runtime looks for libc at the first call, not when the class is loaded, so the tests
    /// that don't call it also run where it is missing. Cases that use a pipe carry an off-Windows
    /// attribute.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Makes a hard link, a second name for the same file, and returns 0 on success.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string target, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);
}
