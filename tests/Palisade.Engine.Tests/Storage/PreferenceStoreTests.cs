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

    private string NewPath => Path.Combine(_folder, "save.new.dat");

    public void Dispose()
    {
        _file.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_save_cut_short_or_flipped_at_any_byte_is_kept_aside_and_the_previous_one_loads()
    {
        var good = File.ReadAllBytes(_file.CurrentPath);
        for (var i = 0; i < good.Length; i++)
        {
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
        var next = File.ReadAllBytes(_file.PreviousPath);
        for (var written = 0; written <= next.Length; written++)
        {
            File.WriteAllBytes(NewPath, next[..written]);
            Assert.Equal(2, Open().GetInt("gold"));
        }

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
        Directory.CreateDirectory(NewPath);
        host.Store.SetInt("gold", 3);
        host.Store.Flush();
        Assert.Single(_log.Problems);
        Assert.Equal(2, Open().GetInt("gold"));

        Directory.Delete(NewPath);
        host.RunFor(5.1);
        host.Dispose();

        Assert.Equal(3, Open().GetInt("gold"));
    }

    private PreferenceStore Open() => new(_file, _log);
    /// <summary>When the writes come and what each holds, and so what a crash leaves, do not depend on the disk's speed.</summary>
    [Fact]
    public void The_writes_hold_the_same_whatever_the_speed_of_the_disk()
    {
        // A thousand frames are a little over 33 s of play, with a write due every 5 s.
        var (fast, slow) = (Writes(TimeSpan.Zero), Writes(TimeSpan.FromMilliseconds(100)));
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
                    host.Store.SetInt("frame", frame);
                    host.Advance();
                }
            }

            return file.Snapshots;
        }
    }

    private sealed class RecordingSaveFile(TimeSpan slowness) : ISaveFile
    {
        public List<string> Snapshots { get; } = [];

        public byte[]? Read() => null;

        public void Write(byte[] bytes)
        {
            Thread.Sleep(slowness);
            lock (Snapshots) Snapshots.Add(Convert.ToBase64String(bytes));
        }
    }
}
