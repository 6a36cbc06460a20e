/*
 * Keeps settings as an immutable map from name to text and parses a value only when Bool or Int
 * asks for it. FromDefaults fixes which names exist; WithFile and the NAME=VALUE form both go
 * through the two-argument With, which can replace a value but not add a name. A change gives a
 * new Settings, so callers must keep the result, and an instance already handed out stays as it
 * was.
 */
using System.Globalization;

namespace Palisade.Engine;

/// <summary>The shipped defaults with the user's changes laid over them. Only names that have a default exist.</summary>
public sealed class Settings
{
    public const string FileName = "settings.yaml";

    /// <summary>Far above any real file of settings.</summary>
    public const long MostBytes = 1 << 20;

    private readonly ImmutableDictionary<string, string> _values;

    private Settings(ImmutableDictionary<string, string> values) => _values = values;

    public static Settings None => new(ImmutableDictionary<string, string>.Empty);

    /// <summary>
    /// A null from ReadFile is an error here, while WithFile takes it as no changes.
    /// </summary>
    public static Settings FromDefaults(string path) =>
        new((ReadFile(path) ?? throw new StartupException($"The settings file {path} cannot be read."))
            .ToImmutableDictionary(entry => entry.Key, ValueOf));

    public bool Has(string name) => _values.ContainsKey(name);

    public string Text(string name) => _values.GetValueOrDefault(name) ?? throw Unknown(name);

    public bool Bool(string name) => bool.Parse(Text(name));

    public int Int(string name) => int.Parse(Text(name), CultureInfo.InvariantCulture);

    /// <summary>These settings with one changed. A switch must stay a switch and a number a number.</summary>
    public Settings With(string name, string value)
    {
        // Throws for an unknown name, which is what keeps SetItem below from adding one.
        var old = Text(name);
        // The kind is judged from the value being replaced: "true" accepts "False" but not "1",
        // "30" accepts "-5" but not "2.5", and other text accepts anything.
        if (bool.TryParse(old, out _) && !bool.TryParse(value, out _))
            throw new StartupException($"The setting '{name}' must be true or false.");
        if (IsInt(old) && !IsInt(value)) throw new StartupException($"The setting '{name}' must be a whole number.");
        return new Settings(_values.SetItem(name, value));
    }

    /// <summary>These settings with one changed by a text of the form NAME=VALUE.</summary>
    public Settings With(string assignment) => assignment.Split('=', 2) is [var name, var value]
        ? With(name, value)
        : throw new StartupException($"A setting is given as NAME=VALUE, not as '{assignment}'.");

    /// <summary>These settings with the changes in a file, if it exists.</summary>
    public Settings WithFile(string path)
    {
        var settings = this;
        foreach (var entry in ReadFile(path) ?? [])
        {
            try
            {
                settings = settings.With(entry.Key, ValueOf(entry));
            }
            catch (StartupException error) when (error is not ContentException)
            {
                // With knows neither the file nor the line, so they are added here; a
                // ContentException passes the filter by and keeps its own details.
                throw new ContentException(path, entry.Line, "", error.Message);
            }
        }

        return settings;
    }

    private static IReadOnlyList<ContentNode>? ReadFile(string path)
    {
        try
        {
            return PlainFile.ReadText(path, MostBytes) is { } text ? YamlReader.Parse(text, path).Entries : null;
        }
        catch (NotPlainFileException error)
        {
            throw new StartupException($"The settings file {path} is {error.What}; move it away, or put a file of settings there.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The settings file {path} cannot be read.", error);
        }
    }

    /// <summary>
    /// An entry that is a map with nothing in it counts as empty text instead of going to AsText.
    /// </summary>
    private static string ValueOf(ContentNode entry) => entry is { IsMap: true, Entries.Count: 0 } ? "" : entry.AsText();

    private static bool IsInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out _);

    private static StartupException Unknown(string name) => new($"There is no setting '{name}'.");
}
