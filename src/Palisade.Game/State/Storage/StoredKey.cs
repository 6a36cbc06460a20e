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

    /// <summary>Seconds since 1970 under a plain key; 0 until first written. See <see cref="Time"/>.</summary>
    public static Stored<long> PlainTime(string key) => Time(StoredName.Plain(key));

    /// <summary>Seconds since 1970 under an enciphered key; 0 until first written. See <see cref="Time"/>.</summary>
    public static Stored<long> HiddenTime(string key) => Time(StoredName.Hidden(key));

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

    /// <summary>
    /// A whole number kept as decimal text; an empty text reads as <paramref name="absent"/>. A text that holds no number
    /// of the type cannot be read, nor can one longer than <see cref="SaveLimits.MostDigits"/>, which is not parsed at all.
    /// </summary>
    public static Stored<T> AsNumber<T>(this Stored<string> text, T absent = default) where T : struct, IBinaryInteger<T> =>
        text.As(
            digits => digits.Length == 0 ? absent : Parse<T>(digits),
            number => number.ToString(null, CultureInfo.InvariantCulture));

    /// <summary>An amount such as gold: decimal digits without a sign, at most <see cref="SaveLimits.MostDigits"/>.</summary>
    public static Stored<BigInteger> AsAmount(this Stored<string> text, int absent = 0) =>
        text.As(
            digits => digits.Length == 0 ? absent
                : SaveLimits.IsAmount(digits) ? BigInteger.Parse(digits, CultureInfo.InvariantCulture)
                : throw new FormatException($"{Quote(digits)} is not an amount of at most {SaveLimits.MostDigits} digits"),
            amount => amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>A number that no game reaches cannot be read, and so reads as absent; the absent value must lie within.</summary>
    public static Stored<T> Within<T>(this Stored<T> stored, T least, T most) where T : struct, INumber<T> =>
        stored.Within(least, () => most);

    /// <inheritdoc cref="Within{T}(Stored{T}, T, T)"/>
    /// <param name="most">Asked at each read, for a bound that the tables set.</param>
    public static Stored<T> Within<T>(this Stored<T> stored, T least, Func<T> most) where T : struct, INumber<T> =>
        stored.Where(
            value => value >= least && value <= most(),
            value => string.Create(CultureInfo.InvariantCulture, $"{value} lies outside {least} to {most()}"));

    /// <summary>A value that fails the check, as no game's value does, cannot be read, and so reads as absent.</summary>
    /// <param name="fault">Says what is wrong with such a value, for the warning.</param>
    public static Stored<T> Where<T>(this Stored<T> stored, Func<T, bool> holds, Func<T, string> fault) where T : notnull =>
        stored.As(value => holds(value) ? value : throw new FormatException(fault(value)), value => value);

    /// <summary>A record, list or map kept as JSON text; an empty text reads as a new one.</summary>
    public static Stored<T> AsJson<T>(this Stored<string> text) where T : class, new() =>
        text.As(json => Json.Read<T>(json) ?? new T(), value => Json.Write(value));

    /// <summary>
    /// A time is kept as an integer while it fits in 32 bits, as it always was, and as decimal text from January 2038 on,
    /// when it no longer does. Games from before that read the text as no time at all, as for a new player.
    /// </summary>
    private static Stored<long> Time(StoredName name)
    {
        var key = name.StoredUnder;
        return new(
            name,
            () => Store.GetString(key) is { Length: > 0 } digits ? Parse<long>(digits) : Store.GetInt(key),
            seconds =>
            {
                if (seconds is >= int.MinValue and <= int.MaxValue) Store.SetInt(key, (int)seconds);
                else Store.SetString(key, seconds.ToString(CultureInfo.InvariantCulture));
            },
            () => Store.Has(key));
    }

    private static T Parse<T>(string digits) where T : struct, IBinaryInteger<T>
    {
        if (digits.Length > SaveLimits.MostDigits) throw new FormatException($"{Quote(digits)} is too long for a number");
        return T.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"{Quote(digits)} is not a whole number that fits");
    }

    /// <summary>The text for a warning; a long one is only measured.</summary>
    private static string Quote(string text) =>
        text.Length <= SaveLimits.MostDigits ? $"\"{text}\"" : $"a text of {text.Length} characters";

    private static Stored<bool> AsFlag(this Stored<int> number) => number.As(value => value == 1, flag => flag ? 1 : 0);
}
