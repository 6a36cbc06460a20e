namespace Palisade.Game.Tool;

/// <summary>Integers under a plain key with an enciphered value.</summary>
/// <remarks>It keeps integers only: its other members have no effect. <see cref="LocalDataTool"/> keeps the rest.</remarks>
public static class PreferenceTool
{
    public static void SetInt(string key, int value) => PreferenceStore.Current.SetString(key, StringHelper.Encode(value));

    public static int GetInt(string key) =>
        PreferenceStore.Current.GetString(key) is { Length: > 0 } stored ? StringHelper.UncodeInt(stored) : 0;

    public static bool HasKey(string key) => false;

    public static void SetString(string key, string value) { }

    public static string GetString(string key) => "";

    public static void SetFloat(string key, float value) { }

    public static float GetFloat(string key) => 0;

    public static void SetBool(string key, bool value) { }

    public static bool GetBool(string key) => false;
}
