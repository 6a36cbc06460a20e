using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Palisade.Game.Tool;

/// <summary>A stored value's key, and the key under which the store holds it (the same, or its cipher text).</summary>
public readonly record struct StoredName(string Key, string StoredUnder)
{
    public static StoredName Plain(string key) => new(key, key);

    public static StoredName Hidden(string key) => new(key, LocalDataTool.KeyAsStored(key));
}

/// <summary>
/// Reads stored values that their owner deciphers, parses or checks. A value that cannot be read, or that no game reaches,
/// must not stop the game: it is moved to a key of its own, a warning names it once, and the value reads as absent.
/// </summary>
public static class Unreadable
{
    public const string AsidePrefix = "Unreadable ";

    /// <summary>Enough of a value set aside to know it again; the rest is not kept.</summary>
    public const int MostKeptCharacters = 1000;

    /// <summary>Reads a value kept under an enciphered key.</summary>
    public static T Hidden<T>(string key, Func<T> read) => Read(StoredName.Hidden(key), read);

    /// <summary>Reads a value, or, when its stored text cannot be read, sets that text aside and reads again.</summary>
    public static T Read<T>(StoredName name, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or OverflowException or CryptographicException or JsonException
            or ArgumentException)
        {
            SetAside(name, error);
            return read();
        }
    }

    private static void SetAside(StoredName name, Exception error)
    {
        var store = PreferenceStore.Current;
        var aside = Enumerable.Range(1, int.MaxValue - 1)
            .Select(n => n == 1 ? AsidePrefix + name.Key : $"{AsidePrefix}{name.Key} ({n})")
            .First(key => !store.Has(key));
        var stored = store.GetString(name.StoredUnder);
        var kept = "what was stored is";
        if (stored.Length > MostKeptCharacters)
        {
            // Kept whole, it would be written again at every save.
            store.SetString(name.StoredUnder, stored[..MostKeptCharacters]);
            kept = string.Create(CultureInfo.InvariantCulture,
                $"the first {MostKeptCharacters:N0} of the {stored.Length:N0} characters stored are");
        }

        store.Move(name.StoredUnder, aside);
        LogTool.Warn($"The saved value \"{name.Key}\" cannot be read ({error.Message}) and is taken as absent; " +
            $"{kept} kept under \"{aside}\".");
    }
}
