/*
 * Checks what saving does when a folder stands where the save needs a file, and what the store
 * reports when a write fails. The first tests put folders in a temporary directory, use a real
 * DiskSaveFile there, and compare warnings, messages and moved folders with what is expected. The
 * last one swaps the disk for a file that throws a chosen exception. xUnit makes a new instance
 * for each test case, so cases share neither the directory nor the log.
 */
namespace Palisade.Engine.Tests;

/// <summary>Folders by the names of the files that the game makes beside its save.</summary>
public sealed class InTheWayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-way-").FullName;
    private readonly RunLog _log = new();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Put there before the game starts and again before each later save.
    [Theory]
    [InlineData("save.new.dat")]
    [InlineData("save.previous.dat")]
    public void A_folder_by_a_name_that_the_save_needs_is_moved_aside_and_every_save_is_made(string name)
    {
        var path = Path.Combine(_folder, name);
        var warnings = new List<string>();
        _log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        int[] golds = [1, 2, 3];
        using (var file = new DiskSaveFile(_folder))
        {
            var store = new PreferenceStore(file, _log);
            foreach (var gold in golds)
            {
                // The save before this one may have left a real file at this path, and
                // CreateDirectory throws when a file has the name; File.Delete does nothing when
                // there is none.
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "keep.txt"), $"the player's own {gold}");
                store.SetInt("gold", gold);
                store.Flush();
                Assert.False(store.IsFailing);
            }
        }

        Assert.Empty(_log.Problems);
        // One folder is moved per save, so the gold value doubles as its number: for save.new.dat
        // and gold 2 the folder ends as save.new.damaged-2.dat.
        var asides = golds.Select(gold => Path.Combine(_folder, $"{Path.GetFileNameWithoutExtension(name)}.damaged-{gold}.dat"));
        Assert.Equal(asides.Select(aside => $"A folder had the name {path}, which the save needs, so it was moved to {aside}."), warnings);
        Assert.Equal(golds.Select(gold => $"the player's own {gold}"), asides.Select(aside => File.ReadAllText(Path.Combine(aside, "keep.txt"))));
        // The block above has closed the first file by now; a second one opened on the same folder
        // before that would be refused.
        using var again = new DiskSaveFile(_folder);
        Assert.Equal(3, new PreferenceStore(again, _log).GetInt("gold"));
    }

    [Fact]
    public void Both_folders_moved_aside_for_one_save_are_told()
    {
        string[] names = ["save.new", "save.previous"];
        foreach (var name in names) Directory.CreateDirectory(Path.Combine(_folder, $"{name}.dat"));
        var warnings = new List<string>();
        _log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        using var file = new DiskSaveFile(_folder);
        var store = new PreferenceStore(file, _log);
        store.SetInt("gold", 1);
        store.Flush();

        // Both moves are told in a single message, and each name has its own count, so both end in
        // damaged-1.
        var told = Assert.Single(warnings);
        Assert.All(names, name => Assert.Contains($"moved to {Path.Combine(_folder, name)}.damaged-1.dat.", told));
    }

    [Fact]
    public void A_folder_by_the_name_that_tries_the_folder_for_writing_refuses_the_start_in_one_sentence_that_names_it()
    {
        var probe = Path.Combine(_folder, "lock.probe");
        Directory.CreateDirectory(probe);

        Assert.Equal($"The game keeps its lock in {probe}, but that is a folder; move it away and start again.",
            Assert.Throws<StartupException>(() => new DiskSaveFile(_folder)).Message);
        Assert.True(Directory.Exists(probe));
    }

    /// <summary>Failures of a write as the system reports them: the disk full, and causes that have nothing to do with room.</summary>
    public static TheoryData<Exception, bool> Failures => new()
    {
        { new IOException("No space left on device", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28), true },
        { new IOException("The game cannot be saved.", new IOException("Disk quota exceeded", OperatingSystem.IsWindows() ? 39 : OperatingSystem.IsMacOS() ? 69 : 122)), true },
        { new UnauthorizedAccessException("Access to the path is denied."), false },
        { new IOException("Is a directory", 21), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void The_player_is_asked_whether_the_disk_is_full_only_when_it_is(Exception failure, bool full)
    {
        // The codes for a full disk differ by system, and one case hides its code in an inner
        // exception, so neither the type nor the outermost error is enough to decide.
        var store = new PreferenceStore(new FailingSaveFile(failure), _log);
        store.SetInt("gold", 1);
        store.Flush();

        Assert.Equal((true, full), (store.IsFailing, store.IsOutOfRoom));
    }

    private sealed class FailingSaveFile(Exception failure) : ISaveFile
    {
        public byte[]? Read(Func<byte[], bool> isWhole) => null;

        public void Write(byte[] bytes) => throw failure;
    }
}
