/*
 * Turns a dictionary of int, float and string values into bytes and back, using BinaryWriter and
 * BinaryReader. Encode and Decode must agree on field order and type letters, so a change to one
 * needs the same change in the other. IsWhole runs Decode and keeps only whether it succeeded.
 */
namespace Palisade.Engine;

/// <summary>The bytes of a preference store: a version, a count, then a key, a type letter and a value for each entry.</summary>
internal static class PreferenceFormat
{
    /// <summary>
    /// Written first and compared before anything else is read, so a changed layout needs a new
    /// number here.
    /// </summary>
    private const int Version = 1;

    public static byte[] Encode(Dictionary<string, object> values)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(Version);
        writer.Write(values.Count);
        foreach (var (key, value) in values)
        {
            writer.Write(key);
            // Anything but an int or float is marked 's' and cast to string below, so another type
            // throws InvalidCastException. The entry "a" = 5 takes 2 + 1 + 4 bytes, 15 with the
            // header.
            writer.Write(value switch { int => 'i', float => 'f', _ => 's' });
            if (value is int whole) writer.Write(whole);
            else if (value is float number) writer.Write(number);
            else writer.Write((string)value);
        }

        return bytes.ToArray();
    }

    /// <summary>Whether the bytes hold a whole store of this version.</summary>
    /// <exception cref="StartupException">They were written by another version of the game.</exception>
    public static bool IsWhole(byte[] bytes)
    {
        try
        {
            // Malformed lengths, characters or entries count as damage, while a version mismatch
            // escapes as StartupException.
            Decode(bytes);
            return true;
        }
        catch (Exception error) when (error is EndOfStreamException or FormatException or ArgumentException or IOException)
        {
            return false;
        }
    }

    /// <exception cref="FormatException">The entries are not whole.</exception>
    public static Dictionary<string, object> Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (bytes.Length < sizeof(int)) throw new FormatException("The saved game has no version.");
        if (reader.ReadInt32() is not Version and var version)
        {
            throw new StartupException(
                $"The saved game is from {(version < Version ? "an older" : "a newer")} version of the game; nothing was changed.");
        }

        var count = reader.ReadInt32();
        if (count < 0) throw new FormatException("The saved game has a negative number of entries.");

        // Not sized from the count, so a damaged, huge count runs into the end of the bytes
        // instead of reserving memory.
        var values = new Dictionary<string, object>();
        for (var left = count; left > 0; left--)
        {
            var key = reader.ReadString();
            // A repeated key keeps its last value.
            values[key] = reader.ReadChar() switch
            {
                'i' => reader.ReadInt32(),
                'f' => reader.ReadSingle(),
                's' => reader.ReadString(),
                var type => throw new FormatException($"The saved game has an entry of the unknown type '{type}'."),
            };
        }

        if (reader.BaseStream.Position != bytes.Length) throw new FormatException("The saved game goes on past its entries.");
        return values;
    }
}
