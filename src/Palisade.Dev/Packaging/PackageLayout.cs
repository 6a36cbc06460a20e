using System.Formats.Tar;
using System.IO.Compression;

namespace Palisade.Dev;

/// <summary>Where each file of a build goes in its system's archive, and the archive itself.</summary>
public sealed class PackageLayout(string system, string program, ShippedFonts fonts, AppIcon icon)
{
    private const UnixFileMode Executable = (UnixFileMode)0b111_101_101, Plain = (UnixFileMode)0b110_100_100;
    private readonly List<(string Path, Func<Stream> Open, bool IsExecutable)> _entries = [];

    private bool IsWindows => system.StartsWith("win", StringComparison.Ordinal);
    private bool IsMac => system.StartsWith("osx", StringComparison.Ordinal);

    /// <summary>Lays the build out and writes its archive into a folder. Returns the archive's path.</summary>
    public string Write(string folder)
    {
        var (programFolder, resources) = IsMac ? ("Palisade.app/Contents/MacOS/", "Palisade.app/Contents/Resources/") : ("Palisade/", "Palisade/");
        foreach (var file in Directory.EnumerateFiles(program, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(program, file).Replace('\\', '/');
            if (name.EndsWith(".pdb", StringComparison.Ordinal)) continue;

            var isStart = name == (IsWindows ? "Palisade.Desktop.exe" : "Palisade.Desktop");
            AddFile(programFolder + (isStart ? (IsWindows ? "Palisade.exe" : "Palisade") : name), file, isStart || name.EndsWith(".dylib", StringComparison.Ordinal) || name.EndsWith(".so", StringComparison.Ordinal));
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
            AddText("Palisade/palisade.desktop", DesktopEntry);
            AddBytes("Palisade/palisade.png", icon.Png(256));
        }

        var archive = Path.Combine(folder, PackageCommand.ArchiveName(system) + (IsWindows || IsMac ? ".zip" : ".tar.gz"));
        if (archive.EndsWith(".zip", StringComparison.Ordinal)) WriteZip(archive);
        else WriteTar(archive);
        return archive;
    }

    private const string DesktopEntry = """
        [Desktop Entry]
        Type=Application
        Name=Palisade
        Comment=Merge soldiers and hold the fence against the zombies.
        Exec=/opt/Palisade/Palisade
        Icon=/opt/Palisade/palisade.png
        Terminal=false
        Categories=Game;StrategyGame;

        """;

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
          <key>LSApplicationCategoryType</key><string>public.app-category.strategy-games</string>
          <key>NSHighResolutionCapable</key><true/>
        </dict>
        </plist>

        """;

    private void AddFile(string path, string file, bool isExecutable = false) => _entries.Add((path, () => File.OpenRead(file), isExecutable));

    private void AddBytes(string path, byte[] bytes) => _entries.Add((path, () => new MemoryStream(bytes), false));

    private void AddText(string path, string text) => AddBytes(path, System.Text.Encoding.UTF8.GetBytes(text.ReplaceLineEndings(IsWindows ? "\r\n" : "\n")));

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
