using System.Collections.Concurrent;

namespace Palisade.Engine;

/// <summary>An immutable piece of YAML that knows where it came from: a scalar, a list or an ordered map.</summary>
public sealed partial class ContentNode
{
    private readonly ContentNode[] _children;
    private ConcurrentDictionary<Type, object>? _derived;

    internal ContentNode(string file, int line, string key, ContentShape shape, string scalar, ContentNode[] children) =>
        (File, Line, Key, Shape, Scalar, _children) = (file, line, key, shape, scalar, children);

    public string File { get; }
    public int Line { get; }

    /// <summary>The key under which this node stands; a list's items have the list's key.</summary>
    public string Key { get; }

    /// <summary>The key without a "#2" ending, which lets one name stand twice in a map.</summary>
    public string Name => Key.IndexOf('#') is var cut and > 0 ? Key[..cut] : Key;

    public bool IsMap => Shape == ContentShape.Map;
    public bool IsList => Shape == ContentShape.List;
    public bool IsScalar => Shape == ContentShape.Scalar;

    /// <summary>A map's values in written order. A key with nothing after it counts as an empty map.</summary>
    public IReadOnlyList<ContentNode> Entries => IsMap ? _children : throw Error("expected a map");

    /// <summary>A list's items; anything else counts as a list of one.</summary>
    public IReadOnlyList<ContentNode> Items => IsList ? _children : [this];

    internal ContentShape Shape { get; }
    internal string Scalar { get; }

    /// <summary>A map's value, if it has that key.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            if (!IsMap) return null;

            foreach (var child in _children)
            {
                if (child.Key == key) return child;
            }

            return null;
        }
    }

    public ContentNode Get(string key) => this[key] ?? throw Error($"'{key}' is missing");

    public bool Has(string key) => this[key] is not null;

    public IReadOnlyList<ContentNode> EntriesOf(string key) => this[key]?.Entries ?? [];

    public IReadOnlyList<ContentNode> ItemsOf(string key) => this[key]?.Items ?? [];

    /// <summary>Refuses any other key, so that a misspelt field is not silently ignored.</summary>
    public void AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var entry in Entries)
        {
            if (!keys.Contains(entry.Key)) throw entry.Error($"unknown field (known: {string.Join(", ", keys)})");
        }
    }

    /// <summary>This map without some keys.</summary>
    public ContentNode Without(params string[] keys) => WithChildren(Entries.Where(entry => !keys.Contains(entry.Key)));

    /// <summary>Something immutable that is derived from this node once and then shared by all runs.</summary>
    public T Cached<T>(Func<ContentNode, T> derive) where T : class => (T)Cached(typeof(T), derive);

    public ContentException Error(string problem) => new(File, Line, Key, problem);

    internal object Cached(Type type, Func<ContentNode, object> derive) =>
        LazyInitializer.EnsureInitialized(ref _derived, static () => new(concurrencyLevel: 1, capacity: 1))
            .GetOrAdd(type, static (_, state) => state.derive(state.node), (derive, node: this));

    internal ContentNode WithChildren(IEnumerable<ContentNode> children) => new(File, Line, Key, Shape, Scalar, [.. children]);

    internal ContentNode WithKey(string key) => key == Key ? this : new(File, Line, key, Shape, Scalar, _children);

    internal ContentNode WithScalar(string text) => new(File, Line, Key, ContentShape.Scalar, text, []);
}
