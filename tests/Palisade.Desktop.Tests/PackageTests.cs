/*
 * Checks the packaged game for Windows, Linux and macOS, from what the archives hold to a running
 * copy. One Packages fixture runs the packaging command, and tests read its archives directly or
 * unpack copies of their own, deleted afterwards. Tests that play start the Linux build, or the
 * Windows one under Wine, on a virtual display, wait for the ready line in game.log, then judge by
 * windows, pixels and exit codes. They end the game in a finally block and open its save after
 * that, since a running game holds its data folder.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.Globalization;
using System.IO.Compression;

namespace Palisade.Desktop.Tests;

/// <summary>The archives of ./dev package, written once for all the tests here.</summary>
public sealed class Packages : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("palisade-packages-");

    public Packages()
    {
        var dev = Path.Combine(AppContext.BaseDirectory, "Palisade.Dev");
        using var process = Process.Start(new ProcessStartInfo(dev, ["package", Folder]) { RedirectStandardError = true })!;
        // The error output is read to its end before the wait, because a child that fills the pipe
        // while nobody reads it would block and never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"./dev package failed: {errors}");
    }

    public string Folder => _folder.FullName;

    /// <summary>Unpacks a system's archive into a new empty folder.</summary>
    /// <param name="into">An empty folder of the caller's own, if not a new one.</param>
    public string Unpack(string system, string? into = null)
    {
        // A folder made here belongs to the caller, which must delete it; Dispose removes the
        // archives alone.
        into ??= Directory.CreateTempSubdirectory($"palisade-{system}-").FullName;
        var archive = Path.Combine(Folder, PackageCommand.ArchiveName(system));
        if (File.Exists(archive + ".zip")) ZipFile.ExtractToDirectory(archive + ".zip", into);
        else
        {
            // Disposing the GZipStream closes the file under it too. The false refuses to
            // overwrite, so a file already in the folder makes the extraction throw.
            using var unzipped = new GZipStream(File.OpenRead(archive + ".tar.gz"), CompressionMode.Decompress);
            TarFile.ExtractToDirectory(unzipped, into, false);
        }

        return into;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}

public sealed class PackageTests(Packages packages) : IClassFixture<Packages>, IDisposable
{
    // The window is 540x960 in the middle of a 1000x1000 screen, and the first lesson's bubble is cream.
    private static readonly (int X, int Y) Corner = (230, 20);
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so the list holds the folders of one
    /// test, and Dispose deletes them even when that test failed.
    /// </summary>
    private readonly List<string> _folders = [];

    public void Dispose() => _folders.ForEach(folder => Directory.Delete(folder, recursive: true));

    [Fact]
    public void Each_system_gets_its_archive_with_the_game_its_content_fonts_and_readme()
    {
        string[] expected =
        [
            .. PackageCommand.Systems.Select(system =>
                PackageCommand.ArchiveName(system) + (system.StartsWith("linux", StringComparison.Ordinal) ? ".tar.gz" : ".zip")),
        ];
        // Compares the whole sorted listing, so a stray file beside the archives fails the test
        // just as a missing archive does.
        Assert.Equal(expected.Order(), Directory.GetFiles(packages.Folder).Select(Path.GetFileName).Order());

        // How the README leads a player of each system to the fonts and to the options: the folder beside the program, or
        // the Mac's way into a bundle; and the program as its player can type it where the README says.
        (string System, string Program, string Resources, string Fonts, string Options)[] layouts =
        [
            ("win-x64", "Palisade/Palisade.exe", "Palisade/", "The fonts folder holds", "`Palisade --help`"),
            ("linux-x64", "Palisade/Palisade", "Palisade/", "The fonts folder holds", "`~/Games/Palisade/Palisade --help`"),
            ("osx-arm64", "Palisade.app/Contents/MacOS/Palisade", "Palisade.app/Contents/Resources/",
                "Show Package Contents, and open Contents > Resources > fonts", "/Applications/Palisade.app/Contents/MacOS/Palisade --help"),
        ];
        foreach (var (system, program, resources, fonts, options) in layouts)
        {
            var folder = Unpack(system);
            // Line breaks become spaces, so a phrase is found even where the README wraps it.
            // Single also fails if a second README.txt lies anywhere in the archive.
            var readme = File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "README.txt", SearchOption.AllDirectories)))
                .ReplaceLineEndings(" ");
            Assert.Contains(fonts, readme);
            Assert.Contains(options, readme);
            Assert.True(File.Exists(Path.Combine(folder, program)), $"{system} has no {program}");
            Assert.True(File.Exists(Path.Combine(folder, resources, "content", Settings.FileName)), $"{system} has no content");
            Assert.Contains(Directory.GetFiles(Path.Combine(folder, resources, "fonts")), file => file.EndsWith(".otf", StringComparison.Ordinal) || file.EndsWith(".ttf", StringComparison.Ordinal));
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, resources, "fonts", "licences")));
            Assert.Empty(Directory.GetFiles(folder, "*.pdb", SearchOption.AllDirectories));
        }
    }

    [Theory]
    [InlineData("osx-x64", "x86_64")]
    [InlineData("osx-arm64", "arm64")]
    public void A_macOS_build_is_made_for_its_processor_and_asks_for_the_macOS_its_natives_need(string system, string processor)
    {
        var folder = Unpack(system);
        var contents = Path.Combine(folder, "Palisade.app", "Contents");
        var list = File.ReadAllText(Path.Combine(contents, "Info.plist"));
        Assert.Contains("<string>Palisade</string>", list);
        Assert.Contains("Mac OS X icon", Describe(Path.Combine(contents, "Resources", "Palisade.icns")));
        // The game's own executable comes first, then the libraries beside it; the count above 1
        // proves that at least one library was found, so the loop does not pass on the executable
        // alone.
        string[] natives = [Path.Combine(contents, "MacOS", "Palisade"), .. Directory.GetFiles(Path.Combine(contents, "MacOS"), "*.dylib")];
        Assert.True(natives.Length > 1);
        foreach (var file in natives)
        {
            var kind = Describe(file);
            Assert.True(kind.Contains("Mach-O") && kind.Contains(processor), $"{Path.GetFileName(file)}: {kind}");
        }

        // Not older than any of them, nor newer than the newest.
        var needed = natives.Max(native => MacMinimumOf(native, processor))!;
        var declared = System.Text.RegularExpressions.Regex.Match(list, "<key>LSMinimumSystemVersion</key><string>([0-9.]+)</string>");
        // The plist carries major and minor alone: a highest minimum of 11.3.0 among the natives
        // must be declared as 11.3. If the key is missing, the group is empty and the comparison
        // fails.
        Assert.Equal($"{needed.Major}.{needed.Minor}", declared.Groups[1].Value);
        Assert.Contains($"needs macOS {declared.Groups[1].Value} or later", File.ReadAllText(Path.Combine(folder, "README.txt")).ReplaceLineEndings(" "));
    }

    [Theory]
    [InlineData("linux-x64")]
    [InlineData("osx-arm64")]
    [InlineData("win-x64")]
    public void An_archive_leaves_out_what_no_player_runs_and_every_native_keeps_its_run_bit(string system)
    {
        var files = ArchiveFiles(system);
        string[] forDevelopers = ["mscordaccore", "mscordbi", "DiaSymReader", "createdump", "traceptprovider", ".pdb", ".xml"];
        Assert.Empty(files.Where(file => forDevelopers.Any(file.Name.Contains)).Select(file => file.Name));
        // Run bits are a matter of Unix modes, so for Windows the check ends with the left-out
        // files.
        if (system.StartsWith("win", StringComparison.Ordinal)) return;

        // Natives are known by their first four bytes, not by name: the ELF mark, or a 64-bit
        // Mach-O's as it lies in a little-endian file. A file shorter than four bytes matches
        // neither pattern.
        var natives = files.Where(file => file.Start is [0x7f, (byte)'E', (byte)'L', (byte)'F'] or [0xcf, 0xfa, 0xed, 0xfe]).ToList();
        Assert.True(natives.Count > 5, $"Only {natives.Count} natives in {system}.");
        Assert.Empty(natives.Where(file => (file.Mode & UnixFileMode.UserExecute) == 0).Select(file => file.Name));
        Assert.Contains(natives, file => file.Name.EndsWith("/Palisade", StringComparison.Ordinal));
    }

    [Fact]
    public void The_Linux_build_starts_from_its_unpacked_folder_with_a_fresh_home()
    {
        var folder = Unpack("linux-x64");
        var home = Directory.CreateTempSubdirectory("palisade-home-").FullName;
        _folders.Add(home);
        var log = Path.Combine(home, ".local", "share", "palisade", "game.log");
        // Named as it was typed, the help's usage is a line that can be typed again.
        Assert.Contains($"Usage:\n  {folder}/Palisade/Palisade [options]", Programs.Run($"{folder}/Palisade/Palisade", "", "--help").Output);

        using var display = new VirtualDisplay();
        // env -i drops the tests' whole environment, so the game gets its home, display and path
        // from these arguments alone and must find the data folder under that home by itself.
        using var game = Programs.Start(
            "env", display.Name, ["-i", $"HOME={home}", $"DISPLAY={display.Name}", "PATH=/usr/bin:/bin", $"{folder}/Palisade/Palisade", "--size", "540x960"]);
        // Keeps the redirected error pipe drained, so that a talkative game cannot block on it.
        game.BeginErrorReadLine();
        try
        {
            Programs.Await("the camp", () => File.Exists(log) && Programs.ReadShared(log).Contains(GameBoot.ReadyLine));
            Programs.Await("the first lesson", () => CreamOfBubble(display) > 300);
        }
        finally
        {
            Programs.Terminate(game);
        }

        // The exit code is read after Terminate, so 0 means that the game took the request to end
        // and closed in order.
        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "palisade", "save.dat")));
    }

    /// <summary>Unpacked into a folder of the home whose name a menu entry must quote, as a player may name one.</summary>
    [Fact]
    public async Task The_Linux_menu_entry_starts_the_game_from_wherever_it_was_unpacked()
    {
        var home = Temporary("home");
        // Quotes, a dollar sign, a percent sign, a backslash, backquotes and spaces: each has a
        // meaning of its own in a shell or in a menu entry, so a missed escape gives a wrong path
        // below.
        var folder = Path.Combine(home, "My \"$HOME\" 100% \\ `games`");
        packages.Unpack("linux-x64", Directory.CreateDirectory(folder).FullName);
        string[] user = ["-i", $"HOME={home}", "PATH=/usr/bin:/bin"];
        var (exitCode, said, errors) = Programs.Run("env", "", [.. user, $"{folder}/Palisade/{PackageLayout.MenuEntryScript}"]);
        Assert.True(exitCode == 0, errors);

        var entry = Path.Combine(home, ".local", "share", "applications", "palisade.desktop");
        Assert.Contains(entry, said);
        // Splits at the first equals sign, so a value may hold more of them; group headings have
        // none and drop out. A key given twice makes ToDictionary throw.
        var keys = File.ReadAllLines(entry).Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);
        Assert.Equal($"{folder}/Palisade/palisade.png", Unescape(keys["Icon"]));
        Assert.True(File.Exists(Unescape(keys["Icon"])));
        // The command is decoded in two layers, in this order: first the escapes of an entry's
        // string, then the quoting of its arguments. Four backslashes in the file become two after
        // Unescape and one after Arguments.
        var command = Arguments(Unescape(keys["Exec"]));
        Assert.Equal([$"{folder}/Palisade/Palisade"], command);

        using var display = new VirtualDisplay();
        // Starts the very arguments decoded from the entry, so the test shows that they run and
        // not just that they look right.
        using var game = Programs.Start("env", display.Name, [.. user, $"DISPLAY={display.Name}", .. command, "--size", "540x960"]);
        // Reading starts before the wait to keep the pipe drained, and the text becomes the
        // failure message if the exit code is not 0.
        var gameErrors = game.StandardError.ReadToEndAsync();
        try
        {
            Programs.Await("the camp", () => Programs.ReadShared(Path.Combine(home, ".local", "share", "palisade", "game.log")).Contains(GameBoot.ReadyLine));
        }
        finally
        {
            Programs.Terminate(game);
        }

        Assert.True(game.ExitCode == 0, await gameErrors);
    }

    /// <summary>A desktop entry's string: a backslash escapes the next letter.</summary>
    private static string Unescape(string value) => System.Text.RegularExpressions.Regex.Replace(
        value, @"\\(.)", match => match.Groups[1].Value switch { "s" => " ", "n" => "\n", "t" => "\t", "r" => "\r", var other => other });

    /// <summary>A desktop entry's command, split into its arguments: quoted ones keep their spaces, and %% is a percent sign.</summary>
    private static List<string> Arguments(string exec)
    {
        // Walks the text once, gathering letters in current and closing an argument at each space
        // outside quotes. Thus \"/My games/Palisade\" --size gives /My games/Palisade and --size,
        // and 100%% gives 100%.
        var (arguments, current, quoted) = (new List<string>(), new System.Text.StringBuilder(), false);
        for (var at = 0; at < exec.Length; at++)
        {
            var letter = exec[at];
            // This case must come before the quote's, or an escaped quote inside quotes would end
            // them. It takes the next letter as it is and steps over it.
            if (quoted && letter == '\\') current.Append(exec[++at]);
            else if (letter == '"') quoted = !quoted;
            else if (letter == '%') current.Append(exec[++at] == '%' ? "%" : throw new InvalidOperationException($"A field code in {exec}"));
            else if (letter == ' ' && !quoted) (arguments, current) = ([.. arguments, current.ToString()], new());
            else current.Append(letter);
        }

        Assert.False(quoted, exec);
        // No space follows the last argument, so what is left in current is added here.
        return [.. arguments, current.ToString()];
    }

    [Fact]
    public void The_Windows_build_opens_no_console_and_tells_a_refused_second_copy_in_a_message_box()
    {
        if (!File.Exists("/usr/bin/wine")) return;

        var folder = Unpack("win-x64");
        var (prefix, data) = (Temporary("wine"), Temporary("data"));
        using var display = new VirtualDisplay();
        string[] wine = [$"WINEPREFIX={prefix}", "WINEDLLOVERRIDES=mshtml=", "DOTNET_EnableWriteXorExecute=0", "wine"];
        // Sets up the new Wine prefix before the game starts, so that this work does not run into
        // the waits that follow.
        Programs.Run("env", display.Name, ["WINEDEBUG=-all", .. wine, "wineboot", "-i"]);
        // As Explorer starts a program: on its desktop, with no console to share.
        string[] explorer = ["explorer", "/desktop=palisade,1000x1000", "start", "/unix", $"{folder}/Palisade/Palisade.exe", "--data-dir", $"Z:{data}"];
        using var game = Programs.Start("env", display.Name, ["WINEDEBUG=-all", .. wine, .. explorer]);
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            Programs.Await("the camp", () => Programs.ReadShared(Path.Combine(data, "game.log")).Contains(GameBoot.ReadyLine));
            // The exact list is the check for a console: its window would be a second item and
            // break the match.
            Assert.Equal(["Palisade"], WindowsUnderWine(display));

            // Wine's message box names the text that it shows.
            using var second = Programs.Start("env", display.Name, ["WINEDEBUG=-all,trace+msgbox", .. wine, .. explorer]);
            // Output lines arrive on other threads while this one polls the queue, hence a
            // concurrent collection. The end of the output comes as null and is stored as empty
            // text.
            var shown = new System.Collections.Concurrent.ConcurrentQueue<string>();
            second.ErrorDataReceived += (_, line) => shown.Enqueue(line.Data ?? "");
            second.BeginErrorReadLine();
            second.BeginOutputReadLine();
            Programs.Await("the message box", () => WindowsUnderWine(display) is ["Palisade", "Palisade"]);
            Programs.Await("its sentence", () => shown.Any(line => line.Contains("MSGBOX_OnInit") && line.Contains("is in use by another running game.")));
            // On a busy machine a box that has only just been drawn may let a click pass or still move, so each try finds
            // the box again, and every other try presses its default button from the keyboard instead.
            var (tries, sinceTry) = (0, Stopwatch.StartNew());
            void Press()
            {
                // With fewer than two game windows there is nothing to press: it returns without
                // counting a try or restarting the clock, so a later poll can try again. A box of
                // 300x120 at 350, 440 is clicked at 500, 535.
                if (MessageBoxUnderWine(display) is not [var width, var height, var left, var top]) return;

                // Its button, at the middle of its foot.
                display.Do(tries++ % 2 == 0 ? $"mousemove {left + width / 2} {top + height - 25} click 1" : "key Return");
                sinceTry.Restart();
            }

            Press();
            try
            {
                Programs.Await("the box to close", () =>
                {
                    // Looks for the closed box before pressing again, so that a late click or key
                    // does not go to the game's own window. Ten seconds pass between tries.
                    if (WindowsUnderWine(display) is ["Palisade"]) return true;
                    if (sinceTry.Elapsed > TimeSpan.FromSeconds(10)) Press();
                    return false;
                });
            }
            catch (PlayException)
            {
                // Replaces the plain timeout with one that tells how many presses were made and
                // which windows remain.
                throw new PlayException($"The box stayed after {tries} tries; the windows: {string.Join(", ", WindowsUnderWine(display))}.");
            }
        }
        finally
        {
            // Asks the programs by name to close, then waits, and kills the process tree if that
            // is not enough. The wineserver goes last, ending what still runs in the prefix before
            // Dispose deletes its folder.
            Programs.Run("env", display.Name, ["WINEDEBUG=-all", .. wine, "taskkill", "/im", "Palisade.exe"]);
            if (!game.WaitForExit(Programs.Patience)) game.Kill(entireProcessTree: true);
            Programs.Run("env", display.Name, $"WINEPREFIX={prefix}", "wineserver", "-k");
        }
    }

    /// <summary>The smaller of the game's two windows on Wine's desktop, as width, height, left and top; nothing while there is one.</summary>
    private static int[]? MessageBoxUnderWine(VirtualDisplay display) => Programs.Run("xwininfo", display.Name, "-root", "-tree").Output.Split('\n')
        .Select(line => System.Text.RegularExpressions.Regex.Match(line, "\"Palisade\": \\(\"palisade.exe\".* (\\d+)x(\\d+)\\+(\\d+)\\+(\\d+)"))
        .Where(found => found.Success)
        .Select(found => found.Groups.Values.Skip(1).Select(group => int.Parse(group.Value, CultureInfo.InvariantCulture)).ToArray())
        .OrderBy(size => size[0] * size[1])
        .ToList() is [var box, _, ..] ? box : null;

    /// <summary>The titles of the windows that programs show on Wine's desktop, but for those that are never seen.</summary>
    private static List<string> WindowsUnderWine(VirtualDisplay display)
    {
        string[] unseen = ["Default IME", "GLFW message window"];
        var tree = Programs.Run("xwininfo", display.Name, "-root", "-tree").Output;
        // Takes the title and the program from each line of the window tree that has both in
        // quotes; windows without a name do not match.
        var windows = System.Text.RegularExpressions.Regex.Matches(tree, "\"([^\"]*)\": \\(\"([^\"]*)\"")
            .Select(found => (Title: found.Groups[1].Value, Program: found.Groups[2].Value))
            .Where(window => window.Program != "explorer.exe" && !unseen.Contains(window.Title))
            .ToList();
        // A window of another program keeps that program's name in brackets, so it cannot pass for
        // the game's. Sorting makes the result independent of the stacking order.
        return [.. windows.Select(window => window.Program == "palisade.exe" ? window.Title : $"{window.Title} ({window.Program})").Order()];
    }

    [Fact]
    public void The_Windows_build_plays_its_first_lesson_under_Wine()
    {
        // ./test installs Wine where it can, and says so where it cannot.
        if (!File.Exists("/usr/bin/wine")) return;

        var folder = Unpack("win-x64");
        var (prefix, data) = (Temporary("wine"), Temporary("data"));
        using var display = new VirtualDisplay();
        string[] wine =
        [
            $"WINEPREFIX={prefix}", "WINEDEBUG=-all", "WINEDLLOVERRIDES=mshtml=", "DOTNET_EnableWriteXorExecute=0", "wine",
        ];
        Programs.Run("env", display.Name, [.. wine, "wineboot", "-i"]);
        using var game = Programs.Start(
            "env", display.Name, [.. wine, $"{folder}/Palisade/Palisade.exe", "--data-dir", $"Z:{data}", "--size", "540x960", "--seed", "1"]);
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            Programs.Await("the camp", () => Programs.ReadShared(Path.Combine(data, "game.log")).Contains(GameBoot.ReadyLine));
            Programs.Await("the first lesson", () => CreamOfBubble(display) > 300);

            // The bubble takes taps once it has opened. A click's press and release come within one frame; the bubble goes.
            display.Do($"sleep 3 mousemove {Corner.X + 370} {Corner.Y + 777} click 1");
            // The limit is far below the 300 that proved the bubble open, so one that is still
            // closing does not count as gone.
            Programs.Await("the bubble to go", () => CreamOfBubble(display) < 30);
            Programs.Await("a save", () => File.Exists(Path.Combine(data, "save.dat")));
        }
        finally
        {
            // As the window's close button does.
            Programs.Run("env", display.Name, [.. wine, "taskkill", "/im", "Palisade.exe"]);
            if (!game.WaitForExit(Programs.Patience)) game.Kill(entireProcessTree: true);
            Programs.Run("env", display.Name, $"WINEPREFIX={prefix}", "wineserver", "-k");
        }

        Assert.Equal(0, game.ExitCode);
        // Opening the folder needs the game to have ended. FellBack is read after a store has been
        // built on the save.
        using var save = new DiskSaveFile(data);
        _ = new PreferenceStore(save, new RunLog());
        Assert.False(save.FellBack, "The Windows build's save is damaged.");
    }

    /// <summary>
    /// Counts sampled colours close to cream. The upper limit on blue keeps white out: 0xf6e7c1 has
    /// red 246, green 231 and blue 193 and counts, while 0xffffff fails with blue 255.
    /// </summary>
    private static int CreamOfBubble(VirtualDisplay display) =>
        display.Sample(Corner.X + 40, Corner.Y + 660, 400, 60).Count(color =>
            (color >> 16) > 235 && (color >> 8 & 0xff) > 225 && (color & 0xff) is > 180 and < 240);

    /// <summary>
    /// The -b leaves the file's name out of the answer, so a name cannot supply the words that the
    /// tests look for.
    /// </summary>
    private static string Describe(string file) => Programs.Run("file", "", "-b", file).Output;

    /// <summary>
    /// The macOS that a Mach-O file's code for a processor was built for, from its load commands; none if it does not say.
    /// A universal file holds one such file for each processor, after a big-endian table of them.
    /// </summary>
    private static Version? MacMinimumOf(string file, string processor)
    {
        const uint Thin64 = 0xfeedfacf, Universal = 0xcafebabe, BuildVersion = 0x32, MacVersionMin = 0x24;
        var cpu = processor == "arm64" ? 0x0100000cu : 0x01000007u;
        var bytes = File.ReadAllBytes(file);
        // Reads in the machine's own byte order, which fits these Mach-O files on a little-endian
        // machine; the universal table needs BigAt.
        uint At(int offset) => BitConverter.ToUInt32(bytes, offset);
        uint BigAt(int offset) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset));

        var start = 0;
        if (BigAt(0) == Universal)
        {
            // The table's count is at 4 and its 20-byte entries begin at 8, each with the
            // processor first and the slice's offset 8 bytes on. The second entry is thus at 28
            // and its offset at 36. Single throws if the processor is missing or listed twice.
            var slice = Enumerable.Range(0, (int)BigAt(4)).Select(index => 8 + index * 20).Single(entry => BigAt(entry) == cpu);
            start = (int)BigAt(slice + 8);
        }

        // Confirms a 64-bit header for the right processor before the fixed offsets below are
        // relied on.
        Assert.Equal((Thin64, cpu), (At(start), At(start + 4)));
        // The header gives the number of load commands at 16 and is 32 bytes long. Each command
        // holds its kind, then its size, and the size leads to the next one.
        for (var (left, offset) = (At(start + 16), start + 32); left > 0; left--, offset += (int)At(offset + 4))
        {
            // A build version gives the platform first; the older command gives the version at once.
            if (At(offset) is BuildVersion or MacVersionMin)
            {
                var packed = At(offset + (At(offset) == BuildVersion ? 12 : 8));
                // The version is packed as 16 bits of major and 8 each of minor and patch:
                // 0x000b0300 is 11.3.0.
                return new Version((int)(packed >> 16), (int)(packed >> 8 & 0xff), (int)(packed & 0xff));
            }
        }

        // The caller's Max passes over null, so a library that names no version does not lower or
        // break the result.
        return null;
    }

    /// <summary>
    /// Lists names, permissions and first bytes straight from the archive, so the modes are those
    /// that were packed, not those that an extraction left on disk.
    /// </summary>
    private List<(string Name, UnixFileMode Mode, byte[] Start)> ArchiveFiles(string system)
    {
        var archive = Path.Combine(packages.Folder, PackageCommand.ArchiveName(system));
        var files = new List<(string, UnixFileMode, byte[])>();
        if (File.Exists(archive + ".zip"))
        {
            using var zip = ZipFile.OpenRead(archive + ".zip");
            // A zip made for Unix keeps the file mode in the upper 16 bits of the attributes, and
            // the mask leaves the nine permission bits. 0x81ed0000 gives 0x1ed, which is 755 in
            // octal.
            foreach (var entry in zip.Entries) files.Add((entry.FullName, (UnixFileMode)(entry.ExternalAttributes >> 16 & 0x1ff), Start(entry.Open())));
        }
        else
        {
            using var tar = new TarReader(new GZipStream(File.OpenRead(archive + ".tar.gz"), CompressionMode.Decompress));
            // The reader moves forward through a compressed stream, so an entry's first bytes are
            // read before the next entry is asked for. Null marks the end.
            while (tar.GetNextEntry() is { } entry)
            {
                if (entry.EntryType == TarEntryType.RegularFile) files.Add((entry.Name, entry.Mode, Start(entry.DataStream!)));
            }
        }

        return files;

        static byte[] Start(Stream data)
        {
            var start = new byte[4];
            // A decompressing stream may hand over fewer bytes than asked, so ReadAtLeast goes on
            // until it has four or the data ends. A file of two bytes gives an array of two.
            using (data) return start[..data.ReadAtLeast(start, 4, throwOnEndOfStream: false)];
        }
    }

    private string Unpack(string system)
    {
        // Unlike the fixture's method, this one notes the folder for deletion after the test.
        var folder = packages.Unpack(system);
        _folders.Add(folder);
        return folder;
    }

    private string Temporary(string name)
    {
        var folder = Directory.CreateTempSubdirectory($"palisade-{name}-").FullName;
        _folders.Add(folder);
        return folder;
    }
}
