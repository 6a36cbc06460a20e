namespace Palisade.Engine;

/// <summary>A sound by name. Its length is stated in its definition, so that it is known without making the sound.</summary>
[ContentKind("sounds", Shared = true)]
public sealed class AudioClip(ContentNode definition)
{
    public string Name => Definition.Key;

    /// <summary>How to make the sound; only the speakers read more of it than the length.</summary>
    public ContentNode Definition { get; } = definition;

    /// <summary>Seconds.</summary>
    public float Length { get; } = definition.Float("length") is var length and > 0
        ? length
        : throw definition.Get("length").Error("must be more than 0");
}
