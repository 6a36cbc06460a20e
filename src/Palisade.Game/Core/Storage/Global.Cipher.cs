namespace Palisade.Game.Tool;

public static partial class Global
{
    /// <summary>The key of the preference cipher: 32 characters, without which the saved game cannot be read.</summary>
    public static string value => Host.Current.Settings.Text("SaveKey");

    public static string ConductEncryption(string text) => PreferenceCipher.Encipher(text, value);

    public static string ConductDecrypt(string cipherText) => PreferenceCipher.Decipher(cipherText, value);
}
