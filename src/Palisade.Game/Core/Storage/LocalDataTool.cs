using System.Diagnostics.CodeAnalysis;

namespace Palisade.Game.Tool;

/// <summary>Reads and writes the preference store under enciphered keys; the secret forms encipher the value too.</summary>
public static class LocalDataTool
{
    private static PreferenceStore Store => Host.Current.Store;

    public static bool IsHave(string key) => Store.Has(Hide(key));

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(Hide(key), defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(Hide(key), value);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(Hide(key), defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(Hide(key), value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(Hide(key), defaultValue);

    public static void SetString(string key, string value) => Store.SetString(Hide(key), value);

    public static string GetSecretString(string key, string defaultValue = "") => Reveal(key) ?? defaultValue;

    public static void SetSecretString(string key, string value) => SetString(key, Hide(value));

    /// <summary>Reads an object that was stored as enciphered JSON.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static T? GetSecretString<T>(string key, T? defaultValue) =>
        Reveal(key) is { } json ? Json.Read<T>(json) ?? defaultValue : defaultValue;

    /// <summary>Stores an object as enciphered JSON.</summary>
    public static void SetSecretString<T>(string key, T value) => SetSecretString(key, Json.Write(value));

    /// <summary>The key under which the store holds a value of this key.</summary>
    public static string KeyAsStored(string key) => Hide(key);

    /// <summary>Writes the store to disk.</summary>
    public static void SaveData() => Store.Flush();

    private static string Hide(string text) => Global.ConductEncryption(text);

    private static string? Reveal(string key) => GetString(key) is { Length: > 0 } stored ? Global.ConductDecrypt(stored) : null;
}
