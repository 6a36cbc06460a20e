namespace Palisade.Game.Tool;

/// <summary>Integers under a plain key with an enciphered value.</summary>
public static class PreferenceTool
{
    public static void SetInt(string key, int value) => PreferenceStore.Current.SetString(key, StringHelper.Encode(value));

    public static int GetInt(string key) =>
        PreferenceStore.Current.GetString(key) is { Length: > 0 } stored ? StringHelper.UncodeInt(stored) : 0;
}
