namespace Palisade.Engine;

/// <summary>An object tree described by content, of which any number of copies can be made.</summary>
[ContentKind("objects", Shared = true)]
public sealed class Template(ContentNode definition)
{
    public const string CopySuffix = "(Clone)";

    public string Name => Definition.Key;
    public ContentNode Definition { get; } = definition;

    /// <summary>Builds a copy at the template's own local pose. Its created and enabled callbacks have run on return.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) => ObjectBuilder.BuildCopy(this, parent);
}
