using System.Globalization;

namespace Palisade.Game.Oribel;

/// <summary>Caches of texts that are asked for often, and the order in which bundles that depend on others are closed.</summary>
public static class AssetBundleHelper
{
    public const string Extension = ".bundle";

    private static Caches State => Host.Current.Get<Caches>();

    public static string IntToString(this int number) =>
        Cached(State.IntToStringDict, number, static key => key.ToString(CultureInfo.InvariantCulture));

    /// <summary>The file name of a bundle.</summary>
    public static string StringToAB(this string name) => Cached(State.StringToABDict, name, static key => key + Extension);

    public static string IntToAB(int number) => number.IntToString().StringToAB();

    public static string BundleNameToLower(string name) =>
        Cached(State.BundleNameToLowerDict, name, static key => key.ToLowerInvariant());

    public static string[] GetDependencies(string name) => Cached(State.DependenciesCache, name, static key =>
        Define.IsEditorMode ? [] : ResourcesService.Manifest.GetValueOrDefault(key, []));

    /// <summary>The bundle and all it depends on: those without dependencies first, the bundle itself last.</summary>
    public static string[] GetSortedDependencies(string name)
    {
        var weights = new OrderedDictionary<string, int>();
        CollectDependencies([], name, weights);
        return [.. weights.OrderBy(bundle => bundle.Value).Select(bundle => bundle.Key)];
    }

    /// <summary>Weighs each bundle by the number of dependencies below it, counted along every path.</summary>
    public static void CollectDependencies(List<string> chain, string name, IDictionary<string, int> weights)
    {
        chain.Add(name);
        var dependencies = GetDependencies(name);
        weights.TryAdd(name, 0);
        foreach (var parent in chain) weights[parent] += dependencies.Length;

        foreach (var dependency in dependencies)
        {
            if (chain.Contains(dependency))
                throw new InvalidOperationException($"包有循环依赖，请重新标记: {name} {dependency}");
            CollectDependencies(chain, dependency, weights);
        }

        chain.RemoveAt(chain.Count - 1);
    }

    private static TValue Cached<TKey, TValue>(Dictionary<TKey, TValue> cache, TKey key, Func<TKey, TValue> make)
        where TKey : notnull => cache.TryGetValue(key, out var value) ? value : cache[key] = make(key);

    private sealed class Caches
    {
        public Dictionary<int, string> IntToStringDict { get; } = [];
        public Dictionary<string, string> StringToABDict { get; } = [];
        public Dictionary<string, string> BundleNameToLowerDict { get; } = new() { ["StreamingAssets"] = "StreamingAssets" };
        public Dictionary<string, string[]> DependenciesCache { get; } = [];
    }
}
