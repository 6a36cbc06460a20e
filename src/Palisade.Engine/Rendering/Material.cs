/*
 * Builds a named set of shader values from content, turning each field but the shader into a
 * colour, number or texture by its form.
 */
namespace Palisade.Engine;

/// <summary>A shader with its values. Everything in a run that names one material shares it, and sees its changes.</summary>
[ContentKind("materials")]
public sealed class Material : MaterialProperties
{
    public Material(string name, string shader) => (Name, Shader) = (name, shader);

    public Material(ContentNode definition) : this(definition.Key, definition.Text("shader"))
    {
        foreach (var field in definition.Entries.Where(field => field.Key != "shader")) Read(field);
    }

    public string Name { get; }
    public string Shader { get; }

    /// <summary>
    /// For changing values without touching those who share this one; the copy keeps the name.
    /// </summary>
    public Material Copy()
    {
        var copy = new Material(Name, Shader);
        copy.CopyFrom(this);
        return copy;
    }

    private void Read(ContentNode field)
    {
        // The order matters: text is tried as true or false, stored as 1 or 0, then as a "#"
        // colour, and anything left is read as a texture.
        if (field.IsList) Set(field.Key, field.AsColor());
        else if (field.IsNumber) Set(field.Key, field.AsFloat());
        else if (bool.TryParse(field.AsText(), out var flag)) Set(field.Key, flag ? 1 : 0);
        else if (field.AsText().StartsWith('#')) Set(field.Key, field.AsColor());
        else Set(field.Key, ContentBinder.Read<Texture>(field));
    }
}
