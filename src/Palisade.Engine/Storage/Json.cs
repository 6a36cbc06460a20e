using System.Text.Encodings.Web;
using System.Text.Json;

namespace Palisade.Engine;

/// <summary>
/// Maps records, lists and dictionaries to JSON text and back: public members in order, enumerations as numbers.
/// </summary>
public static class Json
{
    internal static readonly JsonSerializerOptions Options = Locked(new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary>Makes options that are shared for the whole process read-only, so that nobody can change them later.</summary>
    public static JsonSerializerOptions Locked(JsonSerializerOptions options)
    {
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    /// <summary>An empty text gives the default.</summary>
    /// <exception cref="JsonException">The text is malformed or of another shape.</exception>
    public static T? Read<T>(string text) =>
        string.IsNullOrWhiteSpace(text) ? default : JsonSerializer.Deserialize<T>(text, Options);
}
