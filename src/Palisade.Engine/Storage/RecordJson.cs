/*
 * Serializes one record to JSON text and reads it back. Write and Read share one set of options, a
 * copy of Json.Options whose resolver runs KeepStateOnly on each type's contract, so both sides
 * agree on which members exist.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Palisade.Engine;

/// <summary>JSON of one record's own state: only members that can be written back, and no dictionaries.</summary>
public static class RecordJson
{
    private static readonly JsonSerializerOptions Options = Json.Locked(new(Json.Options)
    {
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepStateOnly } },
    });

    public static string Write(object? record) => record is null ? "" : JsonSerializer.Serialize(record, Options);

    /// <inheritdoc cref="Json.Read"/>
    public static T? Read<T>(string text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);

    private static void KeepStateOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;

        var dropped =
            type.Properties.Where(member => member.Set is null || member.PropertyType.IsAssignableTo(typeof(IDictionary)));
        // The query is lazy, so it is copied first: removing from Properties while still walking
        // it would break the enumeration.
        foreach (var member in dropped.ToArray()) type.Properties.Remove(member);
    }
}
