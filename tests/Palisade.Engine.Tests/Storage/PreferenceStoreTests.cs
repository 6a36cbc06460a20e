/*
 * Checks that PreferenceStore and DiskSaveFile bring back a good save after damage, a broken-off
 * flush or a failed write, and that Host saves on time. The constructor flushes gold 1 and then
 * gold 2, so a test starts with 2 in the current file and 1 in the previous one, and the number
 * that loads tells which copy was read. _file stays open and holds the folder's lock, while Open
 * puts a fresh store on it that reads the disk again. The timing tests do without the disk.
 */
namespace Palisade.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palisade").FullName;
    private readonly DiskSaveFile _file;
    private readonly RunLog _log = new();

    public PreferenceStoreTests()
    {
        _file = new DiskSaveFile(_folder);
        var store = Open();
        foreach (var gold in new[] { 1, 2 })
        {
            store.SetInt("gold", gold);
            store.Flush();
        }
    }

    /// <summary>
    /// The draft that a flush fills first; it takes the current file's name only once it is whole.
    /// </summary>
    private string NewPath => Path.Combine(_folder, "save.new.dat");

    public void Dispose()
    {
        // The lock is let go before its folder is deleted. One test has closed _file already, so a
        // second Dispose must do no harm.
        _file.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_save_cut_short_or_flipped_at_any_byte_is_kept_aside_and_the_previous_one_loads()
    {
        var good = File.ReadAllBytes(_file.CurrentPath);
        for (var i = 0; i < good.Length; i++)
        {
            // Each round makes two damaged files, the first i bytes alone and the whole with byte
            // i inverted, so a save of 100 bytes leaves 200 files set aside. Inverting changes the
            // byte whatever its value.
            foreach (var damaged in new byte[][] { good[..i], [.. good[..i], (byte)~good[i], .. good[(i + 1)..]] })
            {
                File.WriteAllBytes(_file.CurrentPath, damaged);
                Assert.Equal(1, Open().GetInt("gold"));
            }
        }

        Assert.True(_file.FellBack);
        Assert.Equal(2 * good.Length, Directory.GetFiles(_folder, "save.damaged-*").Length);
    }

    [Fact]
    public void A_flush_stopped_at_any_point_leaves_the_old_save_or_the_new_one()
    {
        // The previous save's bytes serve as a draft with gold 1. Even the last round, where the
        // draft is whole, must load 2, because the current file is still in its place.
        var next = File.ReadAllBytes(_file.PreviousPath);
        for (var written = 0; written <= next.Length; written++)
        {
            File.WriteAllBytes(NewPath, next[..written]);
            Assert.Equal(2, Open().GetInt("gold"));
        }

        // This is the moment between the two renames: the current save has become the previous one
        // and the draft has not yet taken its name. Gold 1 is now in the draft alone, so loading
        // it proves that the draft was used, which does not count as falling back.
        File.Move(_file.CurrentPath, _file.PreviousPath, overwrite: true);
        Assert.Equal(1, Open().GetInt("gold"));
        Assert.False(_file.FellBack);
    }

    [Fact]
    public void With_no_good_copy_or_a_second_game_nothing_starts_and_nothing_is_overwritten()
    {
        File.WriteAllText(_file.CurrentPath, "broken");
        File.WriteAllText(_file.PreviousPath, "broken");

        Assert.Throws<StartupException>(Open);
        Assert.Contains("in use", Assert.Throws<StartupException>(() => new DiskSaveFile(_folder)).Message);
        Assert.Equal("broken", File.ReadAllText(_file.CurrentPath));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_save_and_the_loop_tries_again()
    {
        using var host = new Host(new HostOptions { SaveFile = _file, Log = _log });
        host.Start();

        // A folder that takes the save's name while the game runs, where no new save can be renamed.
        var (save, away) = (Path.Combine(_folder, "save.dat"), Path.Combine(_folder, "away"));
        File.Move(save, away);
        Directory.CreateDirectory(save);
        host.Store.SetInt("gold", 3);
        host.Store.Flush();
        Assert.Single(_log.Problems);
        Directory.Delete(save);
        File.Move(away, save);
        Assert.Equal(2, Open().GetInt("gold"));

        // Just past the five seconds after which the loop saves by itself. The write runs on its
        // own thread, so the host is closed before the disk is read.
        host.RunFor(5.1);
        host.Dispose();

        Assert.Equal(3, Open().GetInt("gold"));
    }

    // Each body is checksummed as a real write would be, so only reading it can find the fault.
    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0, 5, 0, 0, 0 })]
    [InlineData(new byte[] { 1, 0, 0, 0, 255, 255, 255, 255 })]
    [InlineData(new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 1, (byte)'k', (byte)'x', 0 })]
    [InlineData(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 7 })]
    [InlineData(new byte[] { 1, 0 })]
    public void A_save_whose_sum_holds_but_whose_entries_do_not_is_kept_aside_and_the_previous_one_loads(byte[] body)
    {
        WriteChecked(_file.CurrentPath, body);
        Assert.Equal(1, Open().GetInt("gold"));
        Assert.True(_file.FellBack);
        Assert.Single(Directory.GetFiles(_folder, "save.damaged-*"));
    }

    /// <summary>A game that ends before it has saved anything of its own, as at the damaged-save notice, is told only once.</summary>
    [Fact]
    public void The_save_fallen_back_on_is_the_current_one_from_then_on()
    {
        File.WriteAllText(_file.CurrentPath, "damaged");
        Assert.Equal(1, Open().GetInt("gold"));
        Assert.True(_file.FellBack);
        _file.Dispose();

        using var again = new DiskSaveFile(_folder);
        Assert.Equal(1, new PreferenceStore(again, _log).GetInt("gold"));
        Assert.False(again.FellBack);
        Assert.Equal(File.ReadAllBytes(_file.PreviousPath), File.ReadAllBytes(_file.CurrentPath));
        Assert.Equal("damaged", File.ReadAllText(Path.Combine(_folder, "save.damaged-1.dat")));
    }

    [Theory]
    [InlineData(0, "an older")]
    [InlineData(-7, "an older")]
    [InlineData(2, "a newer")]
    public void A_save_of_another_version_says_which_and_is_left_as_it_is(int version, string which)
    {
        // The sum is right, so the version alone is refused: 0 and -7 lie below the version 1 that
        // the store reads, 2 above it. The good previous save is not loaded instead.
        WriteChecked(_file.CurrentPath, [.. BitConverter.GetBytes(version), 0, 0, 0, 0]);
        var written = File.ReadAllBytes(_file.CurrentPath);
        Assert.Equal($"The saved game is from {which} version of the game; nothing was changed.",
            Assert.Throws<StartupException>(Open).Message);
        Assert.Equal(written, File.ReadAllBytes(_file.CurrentPath));
    }

    [Fact]
    public void Every_damaged_file_is_kept_under_a_name_of_its_own()
    {
        // With no current file, the load tries the draft, sets it aside as garbage and goes on to
        // the previous save with gold 2. The flush of 3 then makes that 2 the previous save again.
        File.Move(_file.CurrentPath, _file.PreviousPath, overwrite: true);
        File.WriteAllText(NewPath, "garbage");
        var store = Open();
        store.SetInt("gold", 3);
        store.Flush();

        File.WriteAllText(_file.CurrentPath, "more garbage");
        Assert.Equal(2, Open().GetInt("gold"));
        Assert.Equal("garbage", File.ReadAllText(Path.Combine(_folder, "save.new.damaged-1.dat")));
        Assert.Equal("more garbage", File.ReadAllText(Path.Combine(_folder, "save.damaged-1.dat")));
    }

    // Sparse files: they take no room on the disk.
    [Theory]
    [InlineData(DiskSaveFile.MostBytes + 1)]
    [InlineData(3L << 30)]
    public void A_save_too_large_for_any_real_game_is_taken_as_damaged(long length)
    {
        // The second length, 3,221,225,472 bytes, is more than one byte array can hold, so the
        // size has to be judged before the file is read.
        using (var huge = File.OpenWrite(_file.CurrentPath)) huge.SetLength(length);
        Assert.Equal(1, Open().GetInt("gold"));
        Assert.Equal(length, new FileInfo(Path.Combine(_folder, "save.damaged-1.dat")).Length);
    }

    [Fact]
    public void A_folder_in_place_of_the_save_is_named_and_nothing_is_lost()
    {
        var store = Open();
        File.Delete(_file.CurrentPath);
        Directory.CreateDirectory(_file.CurrentPath);
        store.SetInt("gold", 3);
        store.Flush();
        Assert.Contains($"cannot be saved in {_folder}", Assert.Single(_log.TakeProblems()));

        Assert.Contains("is a folder", Assert.Throws<StartupException>(Open).Message);
        // The failed flush could not rename its draft, so the 3 read below comes from that draft
        // once the folder is out of the way.
        Directory.Delete(_file.CurrentPath);
        Assert.Equal(3, Open().GetInt("gold"));
    }

    [Fact]
    public void A_deleted_lock_file_still_keeps_a_second_game_out()
    {
        // Away from Windows an open file can lose its name, and a second game could then make a
        // lock file of its own, so the lock must not rest on that file alone.
        if (!OperatingSystem.IsWindows()) File.Delete(Path.Combine(_folder, "lock"));
        Assert.Contains("in use", Assert.Throws<StartupException>(() => new DiskSaveFile(_folder)).Message);
    }

    [Theory]
    [InlineData(11, "is in use by another running game")]
    [InlineData(30, "cannot be written")]
    [InlineData(28, "cannot be written")]
    public void A_folder_that_cannot_be_locked_says_why(int code, string reason)
    {
        var error = OperatingSystem.IsWindows() ? new IOException("", code == 11 ? 32 : code) : new IOException("", code);
        Assert.EndsWith(reason, DataFolderLock.Refusal("here", error).Message.Split(" (")[0].TrimEnd('.'));
    }

    /// <summary>
    /// A save is the 32 bytes of its SHA-256 sum followed by the body.
    /// </summary>
    private static void WriteChecked(string path, byte[] body) =>
        File.WriteAllBytes(path, [.. System.Security.Cryptography.SHA256.HashData(body), .. body]);

    private PreferenceStore Open() => new(_file, _log);
    /// <summary>When the writes come and what each holds, and so what a crash leaves, do not depend on the disk's speed.</summary>
    [Fact]
    public void The_writes_hold_the_same_whatever_the_speed_of_the_disk()
    {
        // A thousand frames are a little over 33 s of play, with a write due every 5 s.
        var (fast, slow) = (Writes(TimeSpan.Zero), Writes(TimeSpan.FromMilliseconds(100)));
        // The writes fall due at about 5, 10 and so on to 30 s; closing the host adds no seventh.
        Assert.Equal(6, fast.Count);
        Assert.Equal(fast, slow);

        static List<string> Writes(TimeSpan slowness)
        {
            var file = new RecordingSaveFile(slowness);
            using (var host = new Host(new HostOptions { SaveFile = file }))
            {
                host.Start();
                for (var frame = 1; frame <= 1000; frame++)
                {
                    // A new number in each frame makes a snapshot show the very frame it was taken
                    // in.
                    host.Store.SetInt("frame", frame);
                    host.Advance();
                }
            }

            return file.Snapshots;
        }
    }

    /// <summary>Frames longer than the longest are shortened for the game, not for the player, who waits through them.</summary>
    [Theory]
    [InlineData(1f / 30)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void The_periodic_save_comes_every_five_seconds_of_the_players_time_however_slow_the_frames(float frame)
    {
        using var host = new Host(new HostOptions());
        host.Start();
        var (played, saves) = (0.0, new List<double> { 0 });
        host.Store.Saving += () => saves.Add(played);
        while (played < 60)
        {
            played += frame;
            host.Advance(frame);
        }

        var gaps = saves.Zip(saves.Skip(1), (earlier, later) => later - earlier);
        // Each gap counts from the save before it: frames of 2 s save at 6, 12 and 18 s. A fixed
        // timetable would save at 6 and 10, a gap of 4 that is too short.
        Assert.All(gaps, gap => Assert.InRange(gap, 5 - 1e-3, 5 + frame + 1e-3));
        // Without this, a store that stopped saving halfway would pass, since there would be no
        // long gap to find.
        Assert.InRange(played - saves[^1], 0, 5 + frame);
    }

    [Fact]
    public void A_write_that_fails_as_no_one_foresaw_is_thrown_once_and_what_it_held_is_written_at_the_next_flush()
    {
        var file = new RecordingSaveFile(TimeSpan.Zero) { FailuresLeft = 1 };
        using var host = new Host(new HostOptions { SaveFile = file });
        host.Start();
        host.Store.SetInt("gold", 3);

        // The write due at 5 s fails on its thread; the loop meets it when the next one is due.
        Assert.IsType<InvalidOperationException>(Assert.Throws<AggregateException>(() => host.RunFor(10.1)).InnerException);
        // The first flush writes the gold that the failed write held; the second finds nothing
        // new, so there is one snapshot.
        host.Store.Flush();
        host.Store.Flush();

        Assert.Single(file.Snapshots);
        Assert.False(host.Store.IsFailing);
    }

    private sealed class RecordingSaveFile(TimeSpan slowness) : ISaveFile
    {
        public int FailuresLeft { get; set; }

        public List<string> Snapshots { get; } = [];

        public byte[]? Read(Func<byte[], bool> isWhole) => null;

        public void Write(byte[] bytes)
        {
            Thread.Sleep(slowness);
            if (FailuresLeft-- > 0) throw new InvalidOperationException("An unforeseen fault.");
            lock (Snapshots) Snapshots.Add(Convert.ToBase64String(bytes));
        }
    }
}
