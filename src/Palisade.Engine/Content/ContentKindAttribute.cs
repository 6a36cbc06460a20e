namespace Palisade.Engine;

/// <summary>
/// Marks a type that content defines by name under a kind. It needs a constructor that takes a <see cref="ContentNode"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ContentKindAttribute(string kind) : Attribute
{
    public string Kind { get; } = kind;

    /// <summary>Whether instances never change, so that all runs can share them. Otherwise each run makes its own.</summary>
    public bool Shared { get; init; }
}
