using System.Security.Cryptography;
using System.Text;

namespace Palisade.Game.Tool;

/// <summary>
/// Hides saved keys and values from a casual look. A text always gives the same cipher text (hence ECB), because an
/// enciphered key must be found again.
/// </summary>
public static class PreferenceCipher
{
    private const int KeyBytes = 32;
    private const string ProofKey = "SaveKeyProof";

    /// <summary>
    /// Refuses a key other than the one that wrote the store. With it, no saved value would be found, and a new game would
    /// be written over the old one.
    /// </summary>
    public static void CheckKey(PreferenceStore store, string key)
    {
        if (Encoding.UTF8.GetByteCount(key) != KeyBytes)
            throw new StartupException($"The setting 'SaveKey' must be {KeyBytes} digits long.");

        var proof = Encipher(ProofKey, key);
        if (!store.Has(ProofKey)) store.SetString(ProofKey, proof);
        else if (store.GetString(ProofKey) != proof)
            throw new StartupException("The saved game was written with another 'SaveKey' setting, and is left as it is.");
    }

    public static string Encipher(string text, string key)
    {
        using var aes = Create(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string Decipher(string cipherText, string key)
    {
        using var aes = Create(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(cipherText), PaddingMode.PKCS7));
    }

    private static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
