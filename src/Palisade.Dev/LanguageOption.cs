using System.CommandLine;

namespace Palisade.Dev;

/// <summary>
/// The --language of the tools that draw the game: a language's name, such as Japanese, or its code, such as ja or pt-BR, as
/// a system names its language.
/// </summary>
public static class LanguageOption
{
    /// <summary>Every language that can be asked for by name.</summary>
    public static ImmutableArray<DeviceLanguage> Names { get; } = [.. Enum.GetValues<DeviceLanguage>().Where(language => language != DeviceLanguage.Unknown)];

    public static Option<DeviceLanguage> Create(string description) => new("--language")
    {
        HelpName = "NAME",
        Description = $"{description.TrimEnd('.')}, or its code, such as ja.",
        DefaultValueFactory = _ => DeviceLanguage.English,
        CustomParser = result =>
        {
            var given = result.Tokens[0].Value;
            if (Parse(given) is { } language) return language;
            result.AddError($"--language must be one of {string.Join(", ", Names[..^1])} or {Names[^1]}, or a code such as ja or pt-BR, "
                + $"not '{given}'.");
            return DeviceLanguage.English;
        },
    };

    /// <summary>The language of a name, in any case, or of a code; null for anything else.</summary>
    public static DeviceLanguage? Parse(string given)
    {
        var named = Names.Where(name => string.Equals(name.ToString(), given, StringComparison.OrdinalIgnoreCase)).ToList();
        if (named is [var language]) return language;
        return DeviceLanguages.Of(given) is var coded && coded != DeviceLanguage.Unknown ? coded : null;
    }
}
