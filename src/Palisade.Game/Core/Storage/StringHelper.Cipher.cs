using System.Globalization;

namespace Palisade.Game.Tool;

public static partial class StringHelper
{
    /// <summary>The key of the preference cipher.</summary>
    public static string value => Global.value;

    public static string Encode(string text) => PreferenceCipher.Encipher(text, value);

    public static string Encode(int number) => Encode(number.ToString(CultureInfo.InvariantCulture));

    public static string Uncode(string cipherText) => PreferenceCipher.Decipher(cipherText, value);

    /// <summary>The enciphered integer, or 0 when the deciphered text is not one.</summary>
    public static int UncodeInt(string cipherText) =>
        int.TryParse(Uncode(cipherText), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
