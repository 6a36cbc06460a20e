namespace Palisade.Engine;

/// <summary>A mistake in a content file, with its place.</summary>
public sealed class ContentException(string file, int line, string field, string problem)
    : StartupException($"{file}:{line}: {(field.Length == 0 ? "" : field + ": ")}{problem.TrimEnd('.')}.");
