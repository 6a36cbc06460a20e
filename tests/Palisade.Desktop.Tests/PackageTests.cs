using System.Diagnostics;
using System.Formats.Tar;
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
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"./dev package failed: {errors}");
    }

    public string Folder => _folder.FullName;

    /// <summary>Unpacks a system's archive into a new empty folder.</summary>
    public string Unpack(string system)
    {
        var into = Directory.CreateTempSubdirectory($"palisade-{system}-").FullName;
        var archive = Path.Combine(Folder, PackageCommand.ArchiveName(system));
        if (File.Exists(archive + ".zip")) ZipFile.ExtractToDirectory(archive + ".zip", into);
        else
        {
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
        Assert.Equal(expected.Order(), Directory.GetFiles(packages.Folder).Select(Path.GetFileName).Order());

        (string System, string Program, string Resources)[] layouts =
        [
            ("win-x64", "Palisade/Palisade.exe", "Palisade/"),
            ("linux-x64", "Palisade/Palisade", "Palisade/"),
            ("osx-arm64", "Palisade.app/Contents/MacOS/Palisade", "Palisade.app/Contents/Resources/"),
        ];
        foreach (var (system, program, resources) in layouts)
        {
            var folder = Unpack(system);
            Assert.True(File.Exists(Path.Combine(folder, program)), $"{system} has no {program}");
            Assert.True(File.Exists(Path.Combine(folder, resources, "content", Settings.FileName)), $"{system} has no content");
            Assert.Contains(Directory.GetFiles(Path.Combine(folder, resources, "fonts")), file => file.EndsWith(".otf", StringComparison.Ordinal) || file.EndsWith(".ttf", StringComparison.Ordinal));
            Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, resources, "fonts", "licences")));
            Assert.NotEmpty(Directory.GetFiles(folder, "README.txt", SearchOption.AllDirectories));
            Assert.Empty(Directory.GetFiles(folder, "*.pdb", SearchOption.AllDirectories));
        }
    }

    [Theory]
    [InlineData("osx-x64", "x86_64")]
    [InlineData("osx-arm64", "arm64")]
    public void A_macOS_build_is_made_for_its_processor(string system, string processor)
    {
        var contents = Path.Combine(Unpack(system), "Palisade.app", "Contents");
        Assert.Contains("<string>Palisade</string>", File.ReadAllText(Path.Combine(contents, "Info.plist")));
        Assert.Contains("Mac OS X icon", Describe(Path.Combine(contents, "Resources", "Palisade.icns")));
        var natives = Directory.GetFiles(Path.Combine(contents, "MacOS"), "*.dylib");
        Assert.NotEmpty(natives);
        foreach (var file in natives.Prepend(Path.Combine(contents, "MacOS", "Palisade")))
        {
            var kind = Describe(file);
            Assert.True(kind.Contains("Mach-O") && kind.Contains(processor), $"{Path.GetFileName(file)}: {kind}");
        }
    }

    [Fact]
    public void The_Linux_build_starts_from_its_unpacked_folder_with_a_fresh_home()
    {
        var folder = Unpack("linux-x64");
        var home = Directory.CreateTempSubdirectory("palisade-home-").FullName;
        _folders.Add(home);
        var log = Path.Combine(home, ".local", "share", "palisade", "game.log");

        using var display = new VirtualDisplay();
        using var game = Programs.Start(
            "env", display.Name, ["-i", $"HOME={home}", $"DISPLAY={display.Name}", "PATH=/usr/bin:/bin", $"{folder}/Palisade/Palisade", "--size", "540x960"]);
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

        Assert.Equal(0, game.ExitCode);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "palisade", "save.dat")));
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
        using var save = new DiskSaveFile(data);
        _ = new PreferenceStore(save, new RunLog());
        Assert.False(save.FellBack, "The Windows build's save is damaged.");
    }

    private static int CreamOfBubble(VirtualDisplay display) =>
        display.Sample(Corner.X + 40, Corner.Y + 660, 400, 60).Count(color =>
            (color >> 16) > 235 && (color >> 8 & 0xff) > 225 && (color & 0xff) is > 180 and < 240);

    private static string Describe(string file) => Programs.Run("file", "", "-b", file).Output;

    private string Unpack(string system)
    {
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
