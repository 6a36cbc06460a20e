using System.Diagnostics;
using Palisade.Desktop.Ui;

namespace Palisade.Dev;

/// <summary>The build machine's files of the families that the game draws with, and the licence of each.</summary>
public sealed record ShippedFonts(IReadOnlyList<string> Files, IReadOnlyDictionary<string, string> Licences)
{
    private const string ExtraBold = "205";

    public static ShippedFonts Find()
    {
        var files = new List<string>();
        var licences = new Dictionary<string, string>();
        foreach (var family in FontSet.ShippedFamilies)
        {
            // The font matcher answers with its nearest family; one of another name is not installed.
            var match = Ask("fc-match", "-f", "%{family[0]}\n%{file}", $"{family}:weight={ExtraBold}").Split('\n');
            if (match is not [var found, var file] || found != family || files.Contains(file)) continue;

            files.Add(file);
            var (name, licence) = LicenceOf(file);
            licences[name] = licence;
        }

        if (files.Count == 0) throw new StartupException("None of the game's fonts is installed, so a build would carry none.");
        return new ShippedFonts(files, licences);
    }

    /// <summary>The licence that came with a font file, named after its package; a font without one is not shipped.</summary>
    private static (string Name, string Path) LicenceOf(string font)
    {
        var package = Ask("dpkg-query", "-S", font).Split(':')[0];
        var debian = $"/usr/share/doc/{package}/copyright";
        if (package.Length > 0 && File.Exists(debian)) return (package, debian);

        var beside = Directory.EnumerateFiles(Path.GetDirectoryName(font)!)
            .FirstOrDefault(file => Path.GetFileName(file).StartsWith("OFL", StringComparison.OrdinalIgnoreCase)
                || Path.GetFileName(file).StartsWith("LICENSE", StringComparison.OrdinalIgnoreCase));
        return beside is not null
            ? (Path.GetFileNameWithoutExtension(font), beside)
            : throw new StartupException($"No licence was found for {font}, so it cannot be shipped.");
    }

    private static string Ask(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            using var process = Process.Start(start)!;
            var answer = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? answer.Trim() : "";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "";
        }
    }
}
