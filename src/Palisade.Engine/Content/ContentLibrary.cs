using System.Collections.Concurrent;
using System.Reflection;

namespace Palisade.Engine;

/// <summary>
/// Every definition in a content folder, by kind and name. It never changes, so any number of runs can share it.
/// </summary>
public sealed class ContentLibrary
{
    /// <summary>Far above any file of the content; a larger one is not read.</summary>
    public const long MostBytes = 64 << 20;

    private readonly Dictionary<string, Dictionary<string, Definition>> _kinds = [];
    private readonly ConcurrentDictionary<string, Lazy<object>> _cache = new();
    private readonly Dictionary<string, Type> _componentTypes = [];
    private readonly Dictionary<string, Type> _assetTypes = [];

    private ContentLibrary(string folder, Assembly[] code)
    {
        Folder = folder;
        foreach (var type in code.Append(typeof(Host).Assembly).Distinct().SelectMany(assembly => assembly.GetTypes()))
        {
            if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract) _componentTypes[type.Name] = type;
            if (type.GetCustomAttribute<ContentKindAttribute>(inherit: false) is { } asset) _assetTypes[asset.Kind] = type;
        }
    }

    public string Folder { get; }
    public IEnumerable<string> Kinds => _kinds.Keys;

    /// <summary>
    /// Reads a content folder. <paramref name="code"/> holds the components that it may name beside the engine's.
    /// </summary>
    public static ContentLibrary Load(string folder, params Assembly[] code)
    {
        var library = new ContentLibrary(folder, code);
        var parsed =
            library.Files("", "*.yaml").Where(file => file.Contains('/')).AsParallel().AsOrdered().Select(library.ParseFile);
        try
        {
            foreach (var root in parsed) library.AddFile(root);
        }
        catch (AggregateException errors) when (errors.InnerException is ContentException first)
        {
            throw first;
        }

        foreach (var file in library.Files("icons", "*.svg")) library.AddPicture(file);
        return library;
    }

    /// <summary>A library of one text, for tests.</summary>
    public static ContentLibrary FromYaml(string yaml, params Assembly[] code)
    {
        var library = new ContentLibrary("", code);
        library.AddFile(YamlReader.Parse(yaml, "inline.yaml"));
        return library;
    }

    /// <summary>A definition with its inheritance and variables expanded.</summary>
    public ContentNode? Find(string kind, string name) => Lookup(kind, name)?.Expanded.Value;

    /// <inheritdoc cref="Find"/>
    public ContentNode Get(string kind, string name) =>
        Find(kind, name) ?? throw new ContentException("content", 0, kind, $"there is no '{name}'");

    public bool Has(string kind, string name) => Lookup(kind, name) is not null;

    /// <summary>The names of a kind, without those that are marked abstract.</summary>
    public IEnumerable<string> Names(string kind) =>
        _kinds.GetValueOrDefault(kind)?.Where(entry => !entry.Value.IsAbstract).Select(entry => entry.Key) ?? [];

    /// <summary>The definitions that say that they belong to a bundle.</summary>
    public IEnumerable<(string Kind, string Name)> Bundle(string bundle) =>
        from kind in _kinds.Keys
        where _assetTypes.ContainsKey(kind)
        from name in Names(kind)
        where _kinds[kind][name].Bundles.Contains(bundle)
        select (kind, name);

    /// <summary>The matching files at any depth of a sub-folder, relative to the content folder and in a fixed order.</summary>
    public IEnumerable<string> Files(string subFolder, string pattern) => Directory.Exists(Path.Combine(Folder, subFolder))
        ? Directory.EnumerateFiles(Path.Combine(Folder, subFolder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/')).Order(StringComparer.Ordinal)
        : [];

    public string ReadText(string file) => PlainFile.ReadExistingText(Path.Combine(Folder, file), MostBytes);

    /// <summary>Something immutable that is derived from the content once and then shared by all runs.</summary>
    public T Cached<T>(string key, Func<T> derive) where T : class =>
        (T)_cache.GetOrAdd(key, _ => new Lazy<object>(derive)).Value;

    /// <summary>The type that definitions of a kind become, if any.</summary>
    public Type? FindAssetType(string kind) => _assetTypes.GetValueOrDefault(kind);

    internal Type? FindComponentType(string name) => _componentTypes.GetValueOrDefault(name);

    internal ContentNode? FindWritten(string kind, string name) => Lookup(kind, name)?.Written;

    /// <summary>What "extends" means: a definition of the same kind, else the only one of that name, or "kind:name".</summary>
    internal ContentNode? FindBase(string kind, ContentNode reference)
    {
        var name = reference.AsText();
        if (name.Split(':') is [var otherKind, var otherName]) return FindWritten(otherKind, otherName);
        if (FindWritten(kind, name) is { } sibling) return sibling;

        var kinds = _kinds.Keys.Where(other => other != "palette" && Has(other, name)).ToList();
        if (kinds.Count > 1) throw reference.Error($"write {string.Join(" or ", kinds.Select(other => $"{other}:{name}"))}");
        return kinds.Count == 1 ? FindWritten(kinds[0], name) : null;
    }

    private Definition? Lookup(string kind, string name) => _kinds.GetValueOrDefault(kind)?.GetValueOrDefault(name);

    private ContentNode ParseFile(string file) => YamlReader.Parse(ReadText(file), $"content/{file}");

    private void AddFile(ContentNode root)
    {
        const string screens = "content/screens/";
        if (root.File.StartsWith(screens, StringComparison.Ordinal) && !root.Has("screens") && !root.Has("palette"))
        {
            // The field is inherited, so a child that extends the file still knows which class it belongs to.
            var name = root.File[screens.Length..^".yaml".Length];
            Add("screens", root.WithChildren([.. root.Entries, root.WithScalar(name).WithKey("source")]).WithKey(name), null);
            return;
        }

        foreach (var kind in root.Entries.Where(entry => entry.Key != "bundle"))
        {
            foreach (var definition in kind.Entries) Add(kind.Key, definition, root["bundle"]);
        }
    }

    private void AddPicture(string file)
    {
        var name = file["icons/".Length..^".svg".Length];
        var svg = new ContentNode($"content/{file}", 1, "svg", ContentShape.Scalar, name, []);
        if (!Has("textures", name)) Add("textures", new ContentNode(svg.File, 1, name, ContentShape.Map, "", [svg]), null);
    }

    private void Add(string kind, ContentNode node, ContentNode? fileBundle)
    {
        if (Lookup(kind, node.Key) is { } earlier)
            throw node.Error($"already defined at {earlier.Written.File}:{earlier.Written.Line}");

        var written = node.IsMap ? node.Without("bundle", "abstract") : node;
        var bundles = (node["bundle"] ?? fileBundle)?.Items.Where(item => item.IsScalar).Select(item => item.AsText()).ToArray()
            ?? [];
        _kinds.TryAdd(kind, []);
        _kinds[kind][node.Key] =
            new(written, new(() => new Inheritance(this, kind).Expand(written)), bundles, node.Bool("abstract"));
    }

    private sealed record Definition(ContentNode Written, Lazy<ContentNode> Expanded, string[] Bundles, bool IsAbstract);
}
