/*
 * Puts a link, an oversized file, a pipe or a folder where the game looks for a plain file, and
 * checks that the game neither harms what it finds nor hangs on it. Each test lays the obstacle in
 * its own scratch folder first and then lets the game's code meet it by name. Two tests reach that
 * folder through the host's DataFolder; the cloud test hands it straight to CloudFolder.
 */
using System.Diagnostics;

namespace Palisade.Game.Tests;

/// <summary>What the game's smaller files meet by their names: links, pipes, folders and files far too large.</summary>
public sealed class FileRouteTests : HostFixture, IDisposable
{
    private readonly ScratchFolder _folder = new();

    [Fact]
    public void An_enciphered_file_is_never_written_through_a_link_nor_read_past_its_bound()
    {
        var (note, huge, outside) = (_folder.Of("data/note"), _folder.Of("data/huge"), _folder.Of("outside.txt"));
        Directory.CreateDirectory(_folder.Of("data"));
        File.WriteAllText(outside, "the player's own");
        File.CreateSymbolicLink(note, outside);
        // SetLength makes the file one byte longer than the bound without writing its content, so
        // only its size can make ReadFileBy answer with an empty text.
        using (var file = File.Create(huge)) file.SetLength(FileService.MostBytes + 1);
        Start("", options => options with { DataFolder = _folder.Of("data") });
        var files = new SceneObject("files").Add<FileService>();

        files.WriteFileTo("note", "héllo");
        // The outside text is unchanged while the note reads back as written, so the write did not
        // follow the link.
        Assert.Equal(("the player's own", "héllo", ""), (File.ReadAllText(outside), files.ReadFileBy("note"), files.ReadFileBy("huge")));
    }

    [Fact]
    public void A_pipe_in_the_place_of_a_cached_download_is_passed_over_at_once()
    {
        Start("", options => options with { DataFolder = _folder.Path });
        var warnings = new List<string>();
        Run.Log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        var cached = Path.Combine(PathHelper.cachePath, "png", "hero.png");
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        // Opening a pipe for reading normally blocks until a writer comes, and none does here. The
        // ten-second limit below could not interrupt an Advance stuck in such an open. The test
        // needs a system that has the mkfifo command.
        Process.Start("mkfifo", cached).WaitForExit();

        var answers = new List<DownloadedTexture?>();
        ResourcesHelper.DownLoad(TimerTool.Instance, "http://unreachable.invalid/hero.png", "hero", answers.Add);
        SpinWait.SpinUntil(() =>
        {
            Run.Advance();
            return answers.Count > 0;
        }, TimeSpan.FromSeconds(10));

        Assert.Null(Assert.Single(answers));
        Assert.Contains($"{cached} is not a plain file", Assert.Single(warnings));
    }

    [Fact]
    public void A_folder_by_the_name_of_the_cloud_copy_is_set_aside_and_the_copy_loads_and_saves()
    {
        // The folder is renamed with its content, so the player's file is expected under the new
        // name.
        var (copy, kept) = (_folder.Of(CloudFolder.FileName), _folder.Of("palisade-cloud.damaged-1.json/keep.txt"));
        Directory.CreateDirectory(copy);
        File.WriteAllText(Path.Combine(copy, "keep.txt"), "the player's own");
        Start("");
        var machine = new CloudFolder(Run, _folder.Path);
        var done = new List<bool>();
        machine.Loaded += done.Add;
        machine.Saved += done.Add;

        // Loaded as no copy at all, which lets the game settle and save.
        machine.Load();
        new CloudVariables(machine).Gem = 7;
        machine.Save();
        Run.Advance();
        var elsewhere = new CloudFolder(Run, _folder.Path);
        var variables = new CloudVariables(elsewhere);
        elsewhere.Load();

        // One true comes from Load and one from Save. The second CloudFolder has no handlers here,
        // so its load adds nothing.
        Assert.Equal([true, true], done);
        Assert.Equal((7, "the player's own"), (variables.Gem, File.ReadAllText(kept)));
    }

    public new void Dispose()
    {
        // The host closes before the folder it works in is deleted. The class names IDisposable
        // again, so a call through the interface reaches this method and not the hidden one of the
        // base.
        base.Dispose();
        _folder.Dispose();
    }
}
