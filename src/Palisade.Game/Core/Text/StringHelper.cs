using System.Globalization;
using System.Text;

namespace Palisade.Game.Tool;

/// <summary>The one number format of the screens, and small text conversions.</summary>
public static partial class StringHelper
{
    private static readonly NumberUnits Units =
        new(["K", "M", "B", "T", .. Enumerable.Range('a', 26).Select(letter => "a" + (char)letter)]);

    /// <summary>
    /// Groups the digits in threes and, from seven digits on, drops the last ones for a unit: 1234567 is 1,234K.
    /// </summary>
    public static string SetNum(string digits) => Units.Grouped(digits, NumberUnits.WholeDigits);

    /// <inheritdoc cref="SetNum(string)"/>
    public static string SetNum(BigInteger number) => SetNum(number.ToString(CultureInfo.InvariantCulture));

    public static int GetNumUnit(string digits, int len, out string unit) => Units.Cut(digits, len, out unit);

    public static string SetNumToKMB(string digits) => Units.WithDecimals(digits);

    public static string Fmt(this string pattern, params object?[] arguments) =>
        string.Format(CultureInfo.InvariantCulture, pattern, arguments);

    /// <summary>The whole number that the text holds, or 0 when it holds none.</summary>
    public static BigInteger ToBigInteger(this string? text) =>
        BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static string subtraction(string text, BigInteger number) =>
        (ToBigInteger(text) - number).ToString(CultureInfo.InvariantCulture);

    public static byte[] ToBytes(string text) => Encoding.Default.GetBytes(text);

    public static byte[] ToByteArray(string text) => ToBytes(text);

    public static byte[] ToUtf8(string text) => Encoding.UTF8.GetBytes(text);

    public static byte[] HexToBytes(string hex) => hex.Length % 2 == 0
        ? Convert.FromHexString(hex)
        : throw new ArgumentException(Fmt("The binary key cannot have an odd number of digits: {0}", hex));

    /// <summary>Every item followed by a comma, the last one too.</summary>
    public static string ListToString<T>(IEnumerable<T> list) => string.Concat(list.Select(item => Fmt("{0},", item)));
}
