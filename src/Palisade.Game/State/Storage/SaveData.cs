namespace Palisade.Game;

/// <summary>The advert and analytics services' entry to the preference store, with key and value enciphered.</summary>
public static class SaveData
{
    public static void SetSecretString(string key, string text) => LocalDataTool.SetSecretString(key, text);

    public static string GetSecretString(string key, string absent = "") =>
        Unreadable.Hidden(key, () => LocalDataTool.GetSecretString(key, absent));

    /// <summary>A counter or time stamp kept in this form; 0 until it is first written.</summary>
    public static Stored<T> Number<T>(string key) where T : struct, IBinaryInteger<T> => StoredKey.SecretText(key).AsNumber<T>();
}
