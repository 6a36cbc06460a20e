using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Palisade.Game.Tests;

/// <summary>What is found in the cloud folder, often a shared one, by the names of the cloud copy and its draft.</summary>
public sealed class CloudFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly ScratchFolder _outside = new();
    private readonly Host _host = new(new HostOptions { WallClock = new ManualWallClock() });

    private string CopyFile => _folder.Of(CloudFolder.FileName);

    private string OutsideFile => _outside.Of("keep.txt");

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
        _outside.Dispose();
    }

    [TheoryOffWindows(OffWindows.Pipes)]
    [InlineData("pipe")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public async Task Anything_but_a_plain_copy_is_passed_over_at_once_then_set_aside_by_a_good_copy(string stranger)
    {
        if (stranger == "pipe") Process.Start("mkfifo", CopyFile).WaitForExit();
        else File.CreateSymbolicLink(CopyFile, stranger);

        var machine = new CloudFolder(_host, _folder.Path);
        var variables = new CloudVariables(machine);
        await Task.Run(machine.Load).WaitAsync(TimeSpan.FromSeconds(5));
        variables.Gem = 7;
        machine.Save();

        Assert.Equal(7, LoadedElsewhere().Gem);
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "palisade-cloud.damaged-*"));
    }

    [TheoryOffWindows(OffWindows.Links)]
    [InlineData(CloudFolder.FileName + ".tmp")]
    [InlineData(CloudFolder.FileName)]
    public void A_link_in_the_cloud_folder_never_has_its_target_written(string name)
    {
        File.WriteAllText(OutsideFile, "the player's own");
        File.CreateSymbolicLink(_folder.Of(name), OutsideFile);
        var machine = new CloudFolder(_host, _folder.Path);
        new CloudVariables(machine).Gem = 7;
        machine.Save();

        Assert.Equal("the player's own", File.ReadAllText(OutsideFile));
        Assert.Equal(7, LoadedElsewhere().Gem);
        Assert.DoesNotContain(Directory.GetFiles(_folder.Path, "*.tmp"), path => new FileInfo(path).LinkTarget is null);
    }

    /// <summary>
    /// Drafts that a game killed while writing left behind, by the names that the writer itself gives them, go at the next
    /// write; whatever else is in the folder stays, a folder or a link by a draft's name among them.
    /// </summary>
    [Fact]
    public void The_drafts_that_killed_games_left_go_at_the_next_write_and_nothing_else()
    {
        List<string> drafts = [];
        for (var kill = 0; kill < 3; kill++)
            PlainFile.Replace(CopyFile, _ => drafts.Add(Directory.GetFiles(_folder.Path, "*.tmp").Single()));
        File.Delete(CopyFile);
        foreach (var draft in drafts) File.WriteAllText(draft, "half a copy");
        string[] others =
        [
            CloudFolder.FileName + ".tmp", CloudFolder.FileName + ".notes.tmp", "other.json.abcdefgh.ijk.tmp",
            CloudFolder.FileName + ".abcdefgh.ijk.tmp.bak", "palisade-cloud.damaged-1.json",
        ];
        foreach (var other in others) File.WriteAllText(_folder.Of(other), "the player's own");
        Directory.CreateDirectory(_folder.Of(CloudFolder.FileName + ".folder12.abc.tmp"));
        File.WriteAllText(OutsideFile, "the player's own");
        File.CreateSymbolicLink(_folder.Of(CloudFolder.FileName + ".link1234.abc.tmp"), OutsideFile);

        var machine = new CloudFolder(_host, _folder.Path);
        new CloudVariables(machine).Gem = 7;
        machine.Save();

        Assert.Equal(7, LoadedElsewhere().Gem);
        Assert.All(drafts, draft => Assert.False(File.Exists(draft)));
        string[] kept = [.. others, CloudFolder.FileName, CloudFolder.FileName + ".folder12.abc.tmp", CloudFolder.FileName + ".link1234.abc.tmp"];
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("the player's own", File.ReadAllText(OutsideFile));
    }

    /// <summary>Anything by the first free name for a copy set aside, such as a folder that a sync made.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineDataOffWindows(OffWindows.Links, "link to nowhere")]
    public void A_damaged_copy_is_set_aside_past_whatever_has_the_name_for_it(string stranger)
    {
        File.WriteAllText(CopyFile, "damaged");
        var taken = _folder.Of("palisade-cloud.damaged-1.json");
        if (stranger == "folder") Directory.CreateDirectory(taken);
        else File.CreateSymbolicLink(taken, _outside.Of("nowhere"));

        var machine = new CloudFolder(_host, _folder.Path);
        new CloudVariables(machine).Gem = 7;
        machine.Save();

        Assert.Equal(7, LoadedElsewhere().Gem);
        Assert.Equal("damaged", File.ReadAllText(_folder.Of("palisade-cloud.damaged-2.json")));
        Assert.False(File.Exists(_outside.Of("nowhere")));
    }

    /// <summary>
    /// What another user, or the player, may leave where the games of this user keep their locks; a lock file of another
    /// game is waited for, but nothing else by a lock's name, nor a place that is not a folder of this user's own, stops the
    /// copy. The stranger is left as it was.
    /// </summary>
    [TheoryOffWindows(OffWindows.Links)]
    [InlineData("a folder by the lock's name")]
    [InlineData("a link by the lock's name")]
    [InlineData("a pipe by the lock's name")]
    [InlineData("every name of the first place taken")]
    [InlineData("a link for the first place")]
    [InlineData("a file for the first place")]
    [InlineData("a file for every place")]
    public void Nothing_where_the_games_keep_their_locks_stops_the_copy(string stranger)
    {
        string[] places = [_outside.Of("locks"), _outside.Of("other locks")];
        var machine = new CloudFolder(_host, _folder.Path) { TurnPlaces = places };
        var names = machine.LockFiles.ToArray();
        File.WriteAllText(OutsideFile, "the player's own");
        Directory.CreateDirectory(places[0]);
        switch (stranger)
        {
            case "a folder by the lock's name":
                Directory.CreateDirectory(names[0]);
                break;
            case "a link by the lock's name":
                File.CreateSymbolicLink(names[0], OutsideFile);
                break;
            case "a pipe by the lock's name":
                Process.Start("mkfifo", names[0]).WaitForExit();
                break;
            case "every name of the first place taken":
                foreach (var name in names.Where(name => name.StartsWith(places[0] + "/", StringComparison.Ordinal)))
                    Directory.CreateDirectory(name);
                break;
            case "a link for the first place":
                Directory.Delete(places[0]);
                Directory.CreateSymbolicLink(places[0], Directory.CreateDirectory(_outside.Of("elsewhere")).FullName);
                break;
            default:
                Directory.Delete(places[0]);
                foreach (var place in stranger == "a file for every place" ? places : places[..1]) File.WriteAllText(place, "the player's own");
                break;
        }

        var before = Directory.GetFileSystemEntries(_outside.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();
        new CloudVariables(machine).Gem = 7;
        machine.Save();
        _host.RunFor(0.1);

        Assert.Equal((7, CloudFault.None), (LoadedElsewhere().Gem, machine.Fault));
        Assert.Equal("the player's own", File.ReadAllText(OutsideFile));
        if (stranger == "a link for the first place") Assert.Empty(Directory.GetFileSystemEntries(_outside.Of("elsewhere")));
        Assert.Subset(Directory.GetFileSystemEntries(_outside.Path, "*", SearchOption.AllDirectories).ToHashSet(), before.ToHashSet());
    }

    /// <summary>A lock file that another game holds, at the name after one that is passed over: every game of the user tries the same.</summary>
    [FactOffWindows(OffWindows.Links)]
    public void A_lock_that_another_game_holds_is_waited_for_and_the_save_then_fails_as_busy()
    {
        var machine = new CloudFolder(_host, _folder.Path) { TurnPlaces = [_outside.Of("locks")] };
        var names = machine.LockFiles.ToArray();
        Directory.CreateDirectory(_outside.Of("locks"));
        Directory.CreateDirectory(names[0]);
        using (PlainFile.OpenOrCreate(names[1], FileAccess.Read, FileShare.None))
        {
            new CloudVariables(machine).Gem = 7;
            var watch = Stopwatch.StartNew();
            machine.Save();
            _host.RunFor(0.1);

            Assert.True(watch.Elapsed > TimeSpan.FromSeconds(4), $"The save waited only {watch.Elapsed}.");
            Assert.Equal(CloudFault.Busy, machine.Fault);
            Assert.False(File.Exists(CopyFile));
        }

        machine.Save();
        _host.RunFor(0.1);
        Assert.Equal((7, CloudFault.None), (LoadedElsewhere().Gem, machine.Fault));
    }

    /// <summary>
    /// Two games as far along take turns, each finding the other's copy holding more; then a game that has come less far
    /// sets aside, round after round, the copy of one that had come further. Of each kind only the newest stay, counted
    /// apart, the oldest going first by when it was written, whatever its number (another build may have numbered them
    /// otherwise).
    /// </summary>
    [Fact]
    public void Only_the_newest_copies_of_each_kind_kept_aside_stay_counted_apart()
    {
        File.WriteAllText(_folder.Of("palisade-cloud.held-more-9.json"), "written long ago");
        File.SetLastWriteTimeUtc(_folder.Of("palisade-cloud.held-more-9.json"), DateTime.UtcNow.AddDays(-2));
        File.WriteAllText(_folder.Of("palisade-cloud.held-more-2.json"), "written an hour ago");
        File.SetLastWriteTimeUtc(_folder.Of("palisade-cloud.held-more-2.json"), DateTime.UtcNow.AddHours(-1));
        Directory.CreateDirectory(_folder.Of("palisade-cloud.kept-3.json"));
        CloudFolder[] turns = [new(_host, _folder.Path) { HoldsMore = _ => true }, new(_host, _folder.Path) { HoldsMore = _ => true }];
        for (var round = 1; round <= 5; round++)
        {
            var machine = turns[round % 2];
            new CloudVariables(machine).Gem = round;
            machine.Save();
        }

        File.Delete(CopyFile);
        var further = new CloudFolder(_host, _folder.Path);
        var variables = new CloudVariables(further);
        for (var round = 1; round <= 7; round++)
        {
            variables.Gem = 10 + round;
            further.Save();
            further.Load();
            further.KeepAside();
        }

        Assert.Equal(["written an hour ago", "1", "2", "3", "4"], Kept("held-more"));
        Assert.Equal(["13", "14", "15", "16", "17"], Kept("kept"));
        Assert.True(Directory.Exists(_folder.Of("palisade-cloud.kept-3.json")));

        string[] Kept(string kind) =>
        [
            .. Directory.GetFiles(_folder.Path, $"palisade-cloud.{kind}-*.json")
                .OrderBy(path => int.Parse(Path.GetFileNameWithoutExtension(path).Split('-')[^1], CultureInfo.InvariantCulture))
                .Select(File.ReadAllText)
                .Select(text => text.StartsWith('{') ? JsonNode.Parse(text)!["Gem"]!["Value"]!.ToJsonString() : text),
        ];
    }

    /// <summary>The games of the tests, and the programs that the tests start, keep their locks in a home of their own.</summary>
    [FactOffWindows(OffWindows.Home)]
    public void The_tests_keep_the_locks_of_their_games_out_of_the_users_home()
    {
        var first = new CloudFolder(_host, _folder.Path).LockFiles.First();

        Assert.StartsWith(Path.GetTempPath(), first, StringComparison.Ordinal);
        Assert.StartsWith(Environment.GetEnvironmentVariable("HOME")!, first, StringComparison.Ordinal);
    }

    /// <summary>A bad value is reported by the entry that holds it, so that the player can find it.</summary>
    [Fact]
    public void A_copy_with_a_bad_value_is_reported_by_its_entry()
    {
        List<string> warnings = [];
        _host.Log.Written += (_, message) => warnings.Add(message);
        File.WriteAllText(CopyFile, """{"Gem":{"Value":7,"Written":1},"Level":{"Value":"ten","Written":1}}""");

        LoadedElsewhere();

        var told = Assert.Single(warnings);
        Assert.Contains("The entry 'Level' of the cloud copy holds \"ten\", which is not a whole number.", told);
        Assert.DoesNotContain("Path: $", told);
    }

    private CloudVariables LoadedElsewhere()
    {
        var machine = new CloudFolder(_host, _folder.Path);
        var variables = new CloudVariables(machine);
        machine.Load();
        return variables;
    }
}
