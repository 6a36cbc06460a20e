namespace Palisade.Game;

/// <summary>The cipher of <see cref="FileService"/>: that of the preference store, with a key of its own.</summary>
public static class EncryptDecipherTool
{
    private static string key => Host.Current.Settings.Text("FileCipherKey");

    public static string Encrypt(string text) => PreferenceCipher.Encipher(text, key);

    public static string Decipher(string text) => PreferenceCipher.Decipher(text, key);
}
