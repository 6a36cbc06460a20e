namespace Palisade.Dev.Tests;

public sealed class ReadmeTests
{
    /// <summary>
    /// A Mac player meets the program as Palisade.app, whose folders the Finder hides: the note leads into the bundle and
    /// the Library by the Finder's own menus, and to the options by a line that Terminal runs as it stands.
    /// </summary>
    [Theory]
    [InlineData("osx-arm64")]
    [InlineData("osx-x64")]
    public void The_Mac_note_speaks_of_what_a_Mac_player_can_click_and_type(string system)
    {
        var readme = Readme.For(system).ReplaceLineEndings(" ");
        Assert.DoesNotContain("`Palisade --help`", readme, StringComparison.Ordinal);
        Assert.DoesNotContain("The fonts folder", readme, StringComparison.Ordinal);
        Assert.Contains("Show Package Contents, and open Contents > Resources > fonts", readme, StringComparison.Ordinal);
        Assert.Contains("~/Library/Application Support/Palisade. To open it in the Finder, choose Go > Go to Folder and type that.", readme, StringComparison.Ordinal);
        Assert.Contains(" /Applications/Palisade.app/Contents/MacOS/Palisade --help ", readme, StringComparison.Ordinal);
        Assert.Contains("move Palisade.app into Applications", readme, StringComparison.Ordinal);
    }
}
