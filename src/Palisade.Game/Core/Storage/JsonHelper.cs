namespace Palisade.Game.Tool;

/// <summary>
/// The JSON text of a record's own state; lists and dictionaries go into a <see cref="Serialization{T}"/> first.
/// </summary>
public static class JsonHelper
{
    public static string ToJson(object? obj) => RecordJson.Write(obj);

    public static T FromJson<T>(string json) where T : new() => RecordJson.Read<T>(json) ?? new T();
}
