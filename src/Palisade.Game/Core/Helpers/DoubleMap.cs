/*
 * Keeps two ordered dictionaries that mirror each other, one per direction, so a lookup either way
 * is by hash. Adding, removing and clearing change both together, which keeps their order equal:
 * Keys[i] and Values[i] belong to one pair.
 */
using System.Diagnostics.CodeAnalysis;

namespace Palisade.Game.Tool;

/// <summary>A one-to-one map that can be read in both directions; a pair that does not fit is silently refused.</summary>
public sealed class DoubleMap<K, V>(int capacity) where K : notnull where V : notnull
{
    private readonly OrderedDictionary<K, V> kv = new(capacity);
    private readonly OrderedDictionary<V, K> vk = new(capacity);

    public DoubleMap() : this(0)
    {
    }

    public List<K> Keys => [.. kv.Keys];

    public List<V> Values => [.. vk.Keys];

    public void Add(K? key, V? value)
    {
        // Both sides are tested before either is written, so a refusal leaves no half pair. After
        // (1, "a"), adding (1, "b") or (2, "a") changes nothing.
        if (key is null || value is null || kv.ContainsKey(key) || vk.ContainsKey(value)) return;
        kv.Add(key, value);
        vk.Add(value, key);
    }

    /// <summary>
    /// An absent key gives the default, which for an int value is 0, just like a stored 0;
    /// ContainsKey tells them apart.
    /// </summary>
    public V? GetValueByKey(K? key) => ContainsKey(key) ? kv[key] : default;

    public K? GetKeyByValue(V? value) => ContainsValue(value) ? vk[value] : default;

    public bool ContainsKey([NotNullWhen(true)] K? key) => key is not null && kv.ContainsKey(key);

    public bool ContainsValue([NotNullWhen(true)] V? value) => value is not null && vk.ContainsKey(value);

    /// <summary>Whether both are present; they need not form one pair.</summary>
    public bool Contains(K? key, V? value) => ContainsKey(key) && ContainsValue(value);

    public void RemoveByKey(K? key)
    {
        if (key is not null && kv.Remove(key, out var value)) vk.Remove(value);
    }

    public void RemoveByValue(V? value)
    {
        if (value is not null && vk.Remove(value, out var key)) kv.Remove(key);
    }

    public void Clear()
    {
        kv.Clear();
        vk.Clear();
    }

    public void ForEach(Action<K, V>? action)
    {
        if (action is null) return;
        // Iterates over a snapshot, so the action may add or remove pairs.
        foreach (var (key, value) in kv.ToArray()) action(key, value);
    }
}
