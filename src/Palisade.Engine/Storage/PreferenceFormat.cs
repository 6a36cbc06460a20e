namespace Palisade.Engine;

/// <summary>The bytes of a preference store: a version, a count, then a key, a type letter and a value for each entry.</summary>
internal static class PreferenceFormat
{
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
            writer.Write(value switch { int => 'i', float => 'f', _ => 's' });
            if (value is int whole) writer.Write(whole);
            else if (value is float number) writer.Write(number);
            else writer.Write((string)value);
        }

        return bytes.ToArray();
    }

    public static Dictionary<string, object> Decode(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (reader.ReadInt32() != Version)
            throw new StartupException("The saved game is from a newer version; nothing was changed.");

        var values = new Dictionary<string, object>();
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            var key = reader.ReadString();
            values[key] = reader.ReadChar() switch
            {
                'i' => reader.ReadInt32(),
                'f' => reader.ReadSingle(),
                _ => reader.ReadString(),
            };
        }

        return values;
    }
}
