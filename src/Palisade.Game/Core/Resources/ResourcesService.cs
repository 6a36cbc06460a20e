namespace Palisade.Game.Oribel;

/// <summary>Opens the content bundles, looks their content up by name, and hands out new or pooled copies of templates.</summary>
public sealed class ResourcesService : Singleton<ResourcesService>, IDisposable
{
    private readonly Dictionary<string, Dictionary<string, SceneObject>> resourceCache = [];

    /// <summary>The bundles that each bundle depends on. The shipped ones stand alone.</summary>
    public static Dictionary<string, string[]> Manifest
    {
        get => sharedInstance.Dependencies;
        set => sharedInstance.Dependencies = value;
    }

    /// <summary>The bundles that may be closed again, by name. The game keeps its own open for the whole run.</summary>
    public Dictionary<string, ABInfo> bundles { get; } = [];

    private Dictionary<string, string[]> Dependencies { get; set; } = [];

    public void LoadBundle(AssetsBundles bundle) => LoadBundle(RootNameOf(bundle).StringToAB());

    public void LoadBundle(string fileName)
    {
        if (!Define.IsEditorMode) Open(fileName);
    }

    public void AddResource(string fileName, string rootName, SceneObject root)
    {
        var file = AssetBundleHelper.BundleNameToLower(fileName);
        resourceCache.TryAdd(file, []);
        resourceCache[file][rootName] = root;
    }

    /// <summary>The root object of a bundle, which must have been loaded.</summary>
    public SceneObject GetAsset(AssetsBundles bundle)
    {
        var rootName = RootNameOf(bundle);
        var fileName = rootName.StringToAB();
        return resourceCache.GetValueOrDefault(fileName)?.GetValueOrDefault(rootName) ?? (Define.IsEditorMode
            ? Open(fileName)
            : throw new InvalidOperationException($"not found asset: {fileName} {rootName}"));
    }

    /// <summary>The bundle's content of that name; none, with an error line, when it has no such thing.</summary>
    public T? GetAsset<T>(AssetsBundles bundle, string name) where T : class
    {
        var asset = GetAsset(bundle).Get<T>(name);
        if (asset is null) Log.Error("{0} not in {1}".Fmt(name, bundle));
        return asset;
    }

    public SceneObject? InstantiateObject(AssetsBundles bundle, string name) => GetAsset<Template>(bundle, name)?.Instantiate();

    /// <summary>
    /// A parked or new copy of a template, under <see cref="Define.Root"/> and named so that it can be parked again.
    /// </summary>
    public SceneObject? GetGObjFromPool(string name, AssetsBundles bundle)
    {
        if (!ObjectPoolTool.Instance.TryPop(name, out var copy))
        {
            if (GetAsset<Template>(bundle, name) is not { } template) return null;
            ObjectPoolTool.Instance.AddPool(template, name);
            copy = template.Instantiate();
        }

        copy.Name = name;
        copy.SetParent(Define.Root);
        return copy;
    }

    public void UnloadBundle(string name)
    {
        foreach (var bundle in AssetBundleHelper.GetSortedDependencies(AssetBundleHelper.BundleNameToLower(name)))
            UnloadOneBundle(bundle);
    }

    public void UnloadOneBundle(string name)
    {
        name = AssetBundleHelper.BundleNameToLower(name);
        var info = bundles.GetValueOrDefault(name) ?? throw new InvalidOperationException("not found assetBundle: " + name);
        if (--info.RefCount > 0) return;
        bundles.Remove(name);
        info.Close();
    }

    public void Dispose()
    {
        foreach (var info in bundles.Values) info.Close();
        bundles.Clear();
        resourceCache.Clear();
    }

    private static string RootNameOf(AssetsBundles bundle) =>
        AssetBundleHelper.BundleNameToLower((Enum.IsDefined(bundle) ? bundle : AssetsBundles.Unit).ToString());

    private SceneObject Open(string fileName)
    {
        var host = Host.Current;
        var rootName = fileName.Split('.')[0];
        var entries = host.Content.Bundle(rootName).Select(entry => new ReferenceCollectorData(
            entry.Name,
            host.Content.FindAssetType(entry.Kind) ?? typeof(object),
            () => host.Assets.Find(entry.Kind, entry.Name)));

        var root = new SceneObject(rootName, active: false) { IsPersistent = true };
        root.Add(new ReferenceCollector([.. entries]));
        AddResource(fileName, rootName, root);
        return root;
    }
}
