using System.IO.Enumeration;

namespace Palisade.Dev;

/// <summary>Picks names by any of several comma-separated fragments, in which * and ? are wildcards. Empty picks all.</summary>
public sealed class NamePattern(string text)
{
    private readonly string[] _choices = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public bool Matches(string name) =>
        _choices.Length == 0 || _choices.Any(choice => FileSystemName.MatchesSimpleExpression($"*{choice}*", name));
}
