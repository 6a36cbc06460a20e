using System.Reflection;

namespace Palisade.Engine;

/// <summary>A run's view of the content as objects: templates, materials, textures, clips and the like, each made once.</summary>
public sealed class Assets
{
    private readonly Host _host;
    private readonly Dictionary<ContentNode, object> _own = [];

    internal Assets(Host host) => _host = host;

    public static Assets Current => Host.Current.Assets;

    /// <summary>The asset of that name, for a caller that can do without it.</summary>
    public T? Find<T>(string name) where T : class => (T?)Find(typeof(T), name);

    public T Get<T>(string name) where T : class => (T)Make(typeof(T), _host.Content.Get(KindOf(typeof(T)).Kind, name));

    /// <summary>The asset of a kind and name, as <see cref="ContentLibrary.Bundle"/> lists them.</summary>
    public object? Find(string kind, string name) => _host.Content.FindAssetType(kind) is { } type ? Find(type, name) : null;

    internal static bool IsAsset(Type type) => type.IsDefined(typeof(ContentKindAttribute), inherit: false);

    /// <summary>The asset that a field names, or that it defines in place.</summary>
    internal object Read(Type type, ContentNode field) => field.IsScalar
        ? Find(type, field.AsText()) ?? throw field.Error($"there is no '{field.AsText()}' among the {KindOf(type).Kind}")
        : Make(type, field);

    private static ContentKindAttribute KindOf(Type type) => type.GetCustomAttribute<ContentKindAttribute>()
        ?? throw new InvalidOperationException($"{type.Name} is not a kind of content.");

    private static object Construct(Type type, ContentNode definition) =>
        type.GetConstructor([typeof(ContentNode)])?.Invoke(BindingFlags.DoNotWrapExceptions, null, [definition], null)
        ?? throw new InvalidOperationException($"{type.Name} has no constructor that takes its definition.");

    private object? Find(Type type, string name) =>
        _host.Content.Find(KindOf(type).Kind, name) is { } found ? Make(type, found) : null;

    private object Make(Type type, ContentNode definition)
    {
        if (KindOf(type).Shared) return definition.Cached(type, node => Construct(type, node));
        if (!_own.TryGetValue(definition, out var asset)) _own[definition] = asset = Construct(type, definition);
        return asset;
    }
}
