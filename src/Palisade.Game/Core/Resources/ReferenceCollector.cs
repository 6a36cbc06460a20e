namespace Palisade.Game.Oribel;

/// <summary>
/// On a bundle's root object: the index of its content by name. Of two entries of one name and type, the first wins.
/// </summary>
public sealed class ReferenceCollector(IReadOnlyList<ReferenceCollectorData> entries) : Component
{
    private readonly ILookup<string, ReferenceCollectorData> dict = entries.ToLookup(entry => entry.key);

    public IReadOnlyList<ReferenceCollectorData> data { get; } = entries;

    public T? Get<T>(string key) where T : class =>
        dict[key].FirstOrDefault(entry => entry.Type.IsAssignableTo(typeof(T)))?.Load() as T;

    public object? GetObject(string key) => Get<object>(key);
}
