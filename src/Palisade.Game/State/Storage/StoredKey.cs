using System.Globalization;

namespace Palisade.Game;

/// <summary>
/// Declares stored values by how their key is held: <c>Plain</c> (nothing enciphered), <c>Encoded</c> (the value),
/// <c>Hidden</c> (the key) or <c>Secret</c> (both).
/// </summary>
public static class StoredKey
{
    private static PreferenceStore Store => PreferenceStore.Current;

    public static Stored<int> PlainInt(string key, int absent = 0) =>
        new(StoredName.Plain(key), () => Store.GetInt(key, absent), value => Store.SetInt(key, value), () => Store.Has(key));

    public static Stored<bool> PlainFlag(string key) => PlainInt(key).AsFlag();

    public static Stored<string> PlainText(string key) =>
        new(StoredName.Plain(key), () => Store.GetString(key, ""), value => Store.SetString(key, value), () => Store.Has(key));

    public static Stored<string> EncodedText(string key) =>
        PlainText(key).As(cipher => cipher.Length == 0 ? "" : StringHelper.Uncode(cipher), StringHelper.Encode);

    public static Stored<int> HiddenInt(string key, int absent = 0) =>
        new(StoredName.Hidden(key), () => LocalDataTool.GetInt(key, absent), value => LocalDataTool.SetInt(key, value),
            () => LocalDataTool.IsHave(key));

    public static Stored<bool> HiddenFlag(string key) => HiddenInt(key).AsFlag();

    public static Stored<string> HiddenText(string key) =>
        new(StoredName.Hidden(key), () => LocalDataTool.GetString(key, ""), text => LocalDataTool.SetString(key, text),
            () => LocalDataTool.IsHave(key));

    public static Stored<string> SecretText(string key, string absent = "") => new(
        StoredName.Hidden(key),
        () => LocalDataTool.GetSecretString(key, absent),
        text => LocalDataTool.SetSecretString(key, text),
        () => LocalDataTool.IsHave(key));

    /// <summary>A whole number kept as decimal text; a text that holds none reads as <paramref name="absent"/>.</summary>
    public static Stored<T> AsNumber<T>(this Stored<string> text, T absent = default) where T : struct, IBinaryInteger<T> =>
        text.As(
            digits => T.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : absent,
            number => number.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>A record, list or map kept as JSON text; an empty text reads as a new one.</summary>
    public static Stored<T> AsJson<T>(this Stored<string> text) where T : class, new() =>
        text.As(json => Json.Read<T>(json) ?? new T(), value => Json.Write(value));

    private static Stored<bool> AsFlag(this Stored<int> number) => number.As(value => value == 1, flag => flag ? 1 : 0);
}
