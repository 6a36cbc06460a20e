using System.Diagnostics;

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

    private CloudVariables LoadedElsewhere()
    {
        var machine = new CloudFolder(_host, _folder.Path);
        var variables = new CloudVariables(machine);
        machine.Load();
        return variables;
    }
}
