using System.Buffers.Binary;

namespace Palisade.Desktop;

/// <summary>
/// The runtime's console puts a terminal's keypad in its application mode as it starts, by the terminal's own description,
/// and leaves it so: the shell then gets odd codes from the arrow keys. This takes the keypad back to its usual mode as the
/// process ends.
/// </summary>
public static class TerminalKeypad
{
    // The places of keypad_local and keypad_xmit among a description's strings.
    private const int Local = 88, Transmit = 89;
    private const short Narrow = 0x11a, Wide = 0x21e;
    private const long MostBytes = 1 << 16;

    /// <summary>Arranges to leave the terminal as it was found, where the runtime will have written to one.</summary>
    public static void RestoreAtExit()
    {
        if (OperatingSystem.IsWindows() || Console.IsOutputRedirected) return;
        if (Environment.GetEnvironmentVariable("TERM") is not { Length: > 0 } term || Description(term) is not { } description) return;
        if (Capability(description, Transmit) is null || Capability(description, Local) is not { } local) return;

        AppDomain.CurrentDomain.ProcessExit += (_, _) => Tell(local);
    }

    /// <summary>A string of a compiled terminal description, or null where it has none.</summary>
    public static byte[]? Capability(byte[] description, int index)
    {
        if (description.Length < 12) return null;
        var header = new short[6];
        for (var field = 0; field < header.Length; field++) header[field] = BinaryPrimitives.ReadInt16LittleEndian(description.AsSpan(field * 2));
        var (magic, names, flags, numbers, strings) = (header[0], header[1], header[2], header[3], header[4]);
        if ((magic != Narrow && magic != Wide) || index >= strings) return null;

        var offsets = 12 + names + flags;
        offsets += (offsets % 2) + (numbers * (magic == Wide ? 4 : 2));
        var table = offsets + (strings * 2);
        if (table > description.Length) return null;
        var at = BinaryPrimitives.ReadInt16LittleEndian(description.AsSpan(offsets + (index * 2)));
        if (at < 0 || table + at >= description.Length) return null;

        var end = Array.IndexOf(description, (byte)0, table + at);
        return description[(table + at)..(end < 0 ? description.Length : end)];
    }

    /// <summary>The compiled description of a terminal, from the places where the system keeps them.</summary>
    private static byte[]? Description(string term)
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        string?[] folders =
        [
            Environment.GetEnvironmentVariable("TERMINFO"), home is null ? null : Path.Combine(home, ".terminfo"),
            .. (Environment.GetEnvironmentVariable("TERMINFO_DIRS") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries),
            "/etc/terminfo", "/lib/terminfo", "/usr/share/terminfo", "/usr/lib/terminfo",
        ];
        foreach (var folder in folders.OfType<string>())
        {
            // Linux files them under the first letter of the name, macOS under its code in hexadecimal.
            foreach (var sub in new[] { term[..1], ((int)term[0]).ToString("x", System.Globalization.CultureInfo.InvariantCulture) })
            {
                var path = Path.Combine(folder, sub, term);
                try
                {
                    if (PlainFile.Read(path, MostBytes) is { } description) return description;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // A description that cannot be read is passed over for the next place, as the terminal's own library does.
                    continue;
                }
            }
        }

        return null;
    }

    /// <summary>Writes to the terminal where the runtime wrote its own sequence: the standard output, when that is one.</summary>
    private static void Tell(byte[] sequence)
    {
        if (Console.IsOutputRedirected) return;
        try
        {
            using var terminal = Console.OpenStandardOutput();
            terminal.Write(sequence);
        }
        catch (IOException)
        {
            // A terminal that has gone as the game ends keeps no mode to put back.
            return;
        }
    }
}
