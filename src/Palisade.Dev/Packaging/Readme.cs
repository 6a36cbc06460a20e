/*
 * Builds the plain-text note for one target system from a fixed frame and passages chosen by that
 * system's name. The name is matched by its prefix, "win", "osx" or "linux", with ordinal and so
 * case-sensitive comparison, and a name that matches no arm takes the last one. For asks each
 * helper in turn and joins what they return, so the helpers share nothing but the name. The paths
 * and commands in the passages repeat the folder layout of the archives and must change along with
 * it.
 */
namespace Palisade.Dev;

/// <summary>The short note that each archive carries.</summary>
public static class Readme
{
    /// <summary>
    /// The sentence for the Finder follows the full stop without a space because it brings its own
    /// line break, and is empty on other systems, so no blank line is left there. The empty line
    /// before the closing quotes makes the note end with a line break.
    /// </summary>
    public static string For(string system) => $"""
        Palisade {PackageCommand.Version}

        An idle merge-and-defend game: recruit soldiers, merge equals into stronger ones, mine gold and hold the fence
        against the horde. It needs nothing else installed, only OpenGL 3.3.

        {Start(system)}

        Your save, log and settings are kept in {DataFolder(system)}.{FindingData(system)}
        {FontsAndOptions(system)}

        """;

    /// <summary>
    /// Windows is the fallback here, whereas Start and DataFolder fall back to Linux, so a further
    /// system needs an arm of its own in all three.
    /// </summary>
    private static string FontsAndOptions(string system) => system switch
    {
        _ when system.StartsWith("osx", StringComparison.Ordinal) => """
            The fonts that the game draws with are inside Palisade.app, each under its own licence: right-click (or
            Control-click) Palisade.app, choose Show Package Contents, and open Contents > Resources > fonts; the licences
            are in the folder licences there.
            To list the game's options, open Terminal (in Applications > Utilities) and type:
            /Applications/Palisade.app/Contents/MacOS/Palisade --help
            To start the game with some of them, type the same line with those options in place of --help.
            """,
        _ when system.StartsWith("linux", StringComparison.Ordinal) => """
            The fonts folder holds the fonts that the game draws with, each under its own licence (fonts/licences).
            `~/Games/Palisade/Palisade --help` lists the options.
            """,
        _ => """
            The fonts folder holds the fonts that the game draws with, each under its own licence (fonts/licences).
            `Palisade --help` lists the options.
            """,
    };

    /// <summary>
    /// Only macOS looks past the prefix: a name ending in "arm64", such as osx-arm64, gives the
    /// Apple silicon text, and another ending, such as osx-x64, gives the Intel one. The lowest
    /// macOS version and the name of the menu script come from PackageLayout, so the note follows
    /// them when they change.
    /// </summary>
    private static string Start(string system) => system switch
    {
        _ when system.StartsWith("win", StringComparison.Ordinal) => """
            Unpack the whole zip, then open Palisade\Palisade.exe.

            This build is not signed, so Windows may say "Windows protected your PC". Click "More info", then "Run anyway".
            It asks only the first time.
            """,
        _ when system.StartsWith("osx", StringComparison.Ordinal) => $"""
            Unpack the zip and move Palisade.app into Applications. It is built for {(system.EndsWith("arm64", StringComparison.Ordinal) ? "Apple silicon (M1 and later)" : "Intel Macs")}
            and needs macOS {PackageLayout.MacMinimum} or later.

            This build is not signed by a registered developer, so the first time macOS refuses to open it ("cannot be opened
            because Apple cannot check it", or "is damaged"). Open it anyway like this: right-click (or Control-click)
            Palisade.app, choose Open, then Open again. On macOS 15 and later, open it once, then go to System Settings >
            Privacy & Security and click "Open Anyway". Or, in Terminal: xattr -dr com.apple.quarantine /Applications/Palisade.app
            """,
        _ => $"""
            Unpack it where it is to stay, anywhere in your home folder:  mkdir -p ~/Games && tar -xzf palisade-*.tar.gz -C ~/Games
            Then start ~/Games/Palisade/Palisade. To add it to your menu, run ~/Games/Palisade/{PackageLayout.MenuEntryScript}
            once: it needs no root, writes the entry to ~/.local/share/applications with the folder's own place, and says
            where. After moving the folder, run it again; to take the game out of the menu, delete that entry.
            """,
    };

    /// <summary>The Finder hides the Library folder, and leads to it only when asked by name.</summary>
    private static string FindingData(string system) => system.StartsWith("osx", StringComparison.Ordinal)
        ? "\nTo open it in the Finder, choose Go > Go to Folder and type that."
        : "";

    /// <summary>
    /// The name of the folder is in lower case on Linux but capitalised on the other two.
    /// </summary>
    private static string DataFolder(string system) => system switch
    {
        _ when system.StartsWith("win", StringComparison.Ordinal) => @"%LOCALAPPDATA%\Palisade",
        _ when system.StartsWith("osx", StringComparison.Ordinal) => "~/Library/Application Support/Palisade",
        _ => "~/.local/share/palisade",
    };
}
