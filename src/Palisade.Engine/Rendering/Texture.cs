namespace Palisade.Engine;

/// <summary>
/// A picture by name: an entry of the kind "textures", or else the file icons/NAME.svg. Only the renderer opens it.
/// </summary>
[ContentKind("textures", Shared = true)]
public sealed class Texture(ContentNode definition)
{
    public string Name => Definition.Key;

    /// <summary>How to make the picture; a plain SVG file has the one field "svg".</summary>
    public ContentNode Definition { get; } = definition;

    /// <summary>The SVG file relative to the content folder, if the picture is drawn from one.</summary>
    public string? SvgFile => Definition["svg"] is { } svg ? $"icons/{svg.AsText()}.svg" : null;
}
