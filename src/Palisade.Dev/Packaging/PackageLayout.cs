using System.Formats.Tar;
using System.IO.Compression;

namespace Palisade.Dev;

/// <summary>Where each file of a build goes in its system's archive, and the archive itself.</summary>
public sealed class PackageLayout(string system, string program, ShippedFonts fonts, AppIcon icon)
{
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101, Plain = (UnixFileMode)0b110_100_100;
    private readonly List<(string Path, Func<Stream> Open, bool IsExecutable)> _entries = [];

    /// <summary>
    /// The oldest macOS that every native library of the build was made for; each says so in its load commands. macOS
    /// itself then refuses to start the app on an older one, with a reason, where the app would fail to load them.
    /// </summary>
    public const string MacMinimum = "14.0";

    private bool IsWindows => system.StartsWith("win", StringComparison.Ordinal);
    private bool IsMac => system.StartsWith("osx", StringComparison.Ordinal);

    /// <summary>Lays the build out and writes its archive into a folder. Returns the archive's path.</summary>
    public string Write(string folder)
    {
        var (programFolder, resources) = IsMac ? ("Palisade.app/Contents/MacOS/", "Palisade.app/Contents/Resources/") : ("Palisade/", "Palisade/");
        foreach (var file in Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(program, file).Replace('\\', '/');
            if (IsForDevelopers(name)) continue;

            var isStart = name == (IsWindows ? "Palisade.Desktop.exe" : "Palisade.Desktop");
            AddFile(programFolder + (isStart ? (IsWindows ? "Palisade.exe" : "Palisade") : name), file, isStart || IsNative(file));
        }

        var content = GameBoot.Content.Folder;
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            AddFile($"{resources}content/{Path.GetRelativePath(content, file).Replace('\\', '/')}", file);
        }

        foreach (var font in fonts.Files) AddFile($"{resources}fonts/{Path.GetFileName(font)}", font);
        foreach (var (package, licence) in fonts.Licences) AddFile($"{resources}fonts/licences/{package}.txt", licence);

        var readme = IsMac ? "README.txt" : "Palisade/README.txt";
        AddText(readme, Readme.For(system));
        if (IsMac)
        {
            AddText("Palisade.app/Contents/Info.plist", InfoList());
            AddBytes("Palisade.app/Contents/Resources/Palisade.icns", icon.Icns());
        }
        else if (!IsWindows)
        {
            AddText($"Palisade/{MenuEntryScript}", MenuEntryInstaller, isExecutable: true);
            AddBytes("Palisade/palisade.png", icon.Png(256));
        }

        var archive = Path.Combine(folder, PackageCommand.ArchiveName(system) + (IsWindows || IsMac ? ".zip" : ".tar.gz"));
        if (archive.EndsWith(".zip", StringComparison.Ordinal)) WriteZip(archive);
        else WriteTar(archive);
        return archive;
    }

    /// <summary>The Linux build's script that puts the game in the player's menu, from wherever its folder was unpacked.</summary>
    public const string MenuEntryScript = "add-to-menu.sh";

    // The entry's Exec is unquoted twice: as a string (so each backslash is doubled), then as a quoted argument, in which
    // a backslash, a double quote, a backquote and a dollar sign take a backslash. A percent sign is written twice.
    private const string MenuEntryInstaller = """
        #!/bin/sh
        # Adds Palisade to your desktop's menu, for you alone, with the place this folder is in now. Run it again after
        # moving the folder; to take it out of the menu, delete the file that it names.
        set -e
        here=$(CDPATH= cd -- "$(dirname -- "$0")" && pwd)
        case $here in
          *"
        "*) echo "The folder's name holds a line break, which a menu entry cannot hold; rename it first." >&2; exit 1 ;;
        esac

        string() { printf '%s' "$1" | sed -e 's/\\/\\\\/g'; }
        argument() { printf '%s' "$1" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g'; }

        entries=${XDG_DATA_HOME:-$HOME/.local/share}/applications
        mkdir -p "$entries"
        entry=$entries/palisade.desktop
        cat > "$entry.new" <<END
        [Desktop Entry]
        Type=Application
        Name=Palisade
        Comment=Merge soldiers and hold the fence against the zombies.
        Exec="$(argument "$here/Palisade")"
        Icon=$(string "$here/palisade.png")
        Terminal=false
        Categories=Game;StrategyGame;
        END
        mv -f "$entry.new" "$entry"
        if command -v update-desktop-database >/dev/null; then update-desktop-database "$entries" 2>/dev/null || true; fi
        echo "Palisade is in your menu now: $entry"

        """;

    /// <summary>The runtime's debugger, crash-dump and tracing helpers, and our assemblies' documentation: nothing a player runs.</summary>
    private static bool IsForDevelopers(string name)
    {
        var file = Path.GetFileName(name);
        string[] helpers =
            ["mscordaccore", "libmscordaccore", "mscordbi", "libmscordbi", "Microsoft.DiaSymReader.", "createdump", "libcoreclrtraceptprovider"];
        return file.EndsWith(".pdb", StringComparison.Ordinal) || file.EndsWith(".xml", StringComparison.Ordinal)
            || helpers.Any(helper => file.StartsWith(helper, StringComparison.Ordinal));
    }

    /// <summary>Whether a file is a Linux or macOS program or library, which needs its run bit.</summary>
    private static bool IsNative(string file)
    {
        Span<byte> start = stackalloc byte[4];
        using (var stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(start, 4, throwOnEndOfStream: false) < 4) return false;
        }

        const uint Elf = 0x464c457f, MachO = 0xfeedfacf, Universal = 0xbebafeca;
        return System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(start) is Elf or MachO or Universal;
    }

    private string InfoList() => $"""
        <?xml version="1.0" encoding="UTF-8"?>
        <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
        <plist version="1.0">
        <dict>
          <key>CFBundleName</key><string>Palisade</string>
          <key>CFBundleDisplayName</key><string>Palisade</string>
          <key>CFBundleIdentifier</key><string>games.palisade.Palisade</string>
          <key>CFBundleExecutable</key><string>Palisade</string>
          <key>CFBundleIconFile</key><string>Palisade.icns</string>
          <key>CFBundlePackageType</key><string>APPL</string>
          <key>CFBundleShortVersionString</key><string>{PackageCommand.Version}</string>
          <key>CFBundleVersion</key><string>{PackageCommand.Version}</string>
          <key>LSMinimumSystemVersion</key><string>{MacMinimum}</string>
          <key>LSApplicationCategoryType</key><string>public.app-category.strategy-games</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;

    private void AddFile(string path, string file, bool isExecutable = false) => _entries.Add((path, () => File.OpenRead(file), isExecutable));

    private void AddBytes(string path, byte[] bytes, bool isExecutable = false) =>
        _entries.Add((path, () => new MemoryStream(bytes), isExecutable));

    private void AddText(string path, string text, bool isExecutable = false) =>
        AddBytes(path, System.Text.Encoding.UTF8.GetBytes(text.ReplaceLineEndings(IsWindows ? "\r\n" : "\n")), isExecutable);

    private void WriteZip(string path)
    {
        using var zip = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var (name, open, isExecutable) in _entries)
        {
            var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
            // The upper half holds the Unix file type and mode, which macOS keeps when it unpacks.
            const int RegularFile = 0x8000;
            entry.ExternalAttributes = (RegularFile | (int)(isExecutable ? Executable : Plain)) << 16;
            using var source = open();
            using var target = entry.Open();
            source.CopyTo(target);
        }
    }

    private void WriteTar(string path)
    {
        using var file = File.Create(path);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (var folder in _entries.SelectMany(entry => Folders(entry.Path)).Distinct())
        {
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, folder + "/") { Mode = Executable });
        }

        foreach (var (name, open, isExecutable) in _entries)
        {
            using var source = open();
            tar.WriteEntry(new PaxTarEntry(TarEntryType.RegularFile, name) { Mode = isExecutable ? Executable : Plain, DataStream = source });
        }

        static IEnumerable<string> Folders(string path)
        {
            for (var end = path.IndexOf('/'); end > 0; end = path.IndexOf('/', end + 1)) yield return path[..end];
        }
    }
}
