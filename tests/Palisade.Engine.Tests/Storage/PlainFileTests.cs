/*
 * Checks PlainFile against a real temporary folder, made anew for each test case: a symbolic link
 * at the destination must be replaced, and a rename must stay within its folder.
 */
namespace Palisade.Engine.Tests;

/// <summary>What a copy or a rename does to a link that has the name it writes, and to a name in another folder.</summary>
public sealed class PlainFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("palisade-plain-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Of(string name) => Path.Combine(_folder, name);

    [TheoryOffWindows(OffWindows.Links)]
    [InlineData(nameof(PlainFile.Copy))]
    [InlineData(nameof(PlainFile.Rename))]
    public void A_copy_or_a_rename_onto_a_link_replaces_the_link_and_leaves_its_target_alone(string how)
    {
        var (draft, link, outside) = (Of("draft"), Of("link"), Of("outside"));
        File.WriteAllText(draft, "new");
        File.WriteAllText(outside, "the player's own");
        File.CreateSymbolicLink(link, outside);

        if (how == nameof(PlainFile.Copy)) PlainFile.Copy(draft, link, mostBytes: 100);
        else PlainFile.Rename(draft, link);

        // Reading through a link would give the target's text, so LinkTarget must also be null to
        // show that a plain file has taken the name.
        Assert.Equal(("the player's own", "new", null), (File.ReadAllText(outside), File.ReadAllText(link), new FileInfo(link).LinkTarget));
    }

    [Fact]
    public void A_rename_into_another_folder_is_refused_and_moves_nothing()
    {
        Directory.CreateDirectory(Of("other"));
        File.WriteAllText(Of("draft"), "new");

        Assert.Throws<ArgumentException>(() => PlainFile.Rename(Of("draft"), Path.Combine(Of("other"), "draft")));
        // Folders are filtered out, which leaves the names of files at any depth; a second copy in
        // either folder would add another draft to the list.
        Assert.Equal(["draft"], Directory.EnumerateFileSystemEntries(_folder, "*", SearchOption.AllDirectories)
            .Where(File.Exists).Select(Path.GetFileName));
    }
}
