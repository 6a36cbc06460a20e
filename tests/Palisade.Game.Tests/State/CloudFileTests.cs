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
