/*
 * Keeps shader values in three tables by kind, and counts changes in Version. The setters go
 * through Put, which raises Version only when the stored value differs, so a reader can compare
 * numbers instead of contents. The tables are independent: one name can sit in several at once,
 * because setting a texture leaves a vector of that name in place.
 */
namespace Palisade.Engine;

/// <summary>Named values for a shader. A number is held in the x of a vector, a colour in all four.</summary>
public class MaterialProperties
{
    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, float[]> _arrays = [];

    /// <summary>Rises with every change, so that a reader can keep what it derived.</summary>
    public int Version { get; private set; }

    public bool IsEmpty => _values.Count + _textures.Count + _arrays.Count == 0;

    public bool Has(string name) => _values.ContainsKey(name) || _textures.ContainsKey(name) || _arrays.ContainsKey(name);

    /// <summary>
    /// Reads only the vector table, so a colour stored under the name yields its first component.
    /// </summary>
    public float GetFloat(string name, float fallback = 0) => _values.TryGetValue(name, out var value) ? value.X : fallback;

    public Vector4 GetVector(string name, Vector4 fallback = default) => _values.GetValueOrDefault(name, fallback);

    public Color GetColor(string name, Color fallback = default) => Color.From(GetVector(name, fallback.AsVector));

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Color value) => Set(name, value.AsVector);

    public void Set(string name, Vector4 value) => Put(_values, name, value);

    /// <summary>
    /// A null texture is stored as an entry: Has then answers true, though GetTexture returns null.
    /// </summary>
    public void Set(string name, Texture? value) => Put(_textures, name, value);

    public void Set(string name, IEnumerable<float> values) => Put(_arrays, name, [.. values]);

    public void Remove(string name)
    {
        // The single | is needed: || would stop at the first table that held the name and leave it
        // in the others.
        if (_values.Remove(name) | _textures.Remove(name) | _arrays.Remove(name)) Version++;
    }

    public void Clear()
    {
        _values.Clear();
        _textures.Clear();
        _arrays.Clear();
        Version++;
    }

    /// <summary>
    /// Merges rather than replaces: names that the other lacks keep their values here, and Version
    /// rises once per entry that differs.
    /// </summary>
    public void CopyFrom(MaterialProperties other)
    {
        foreach (var (name, value) in other._values) Set(name, value);
        foreach (var (name, texture) in other._textures) Set(name, texture);
        foreach (var (name, values) in other._arrays) Set(name, values);
    }

    private void Put<T>(Dictionary<string, T> table, string name, T value)
    {
        // Arrays compare by reference, so a fresh copy of the same numbers still counts as a
        // change.
        if (table.TryGetValue(name, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return;
        table[name] = value;
        Version++;
    }
}
