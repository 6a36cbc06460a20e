namespace Palisade.Game.Oribel;

/// <summary>Shorthands for content that must exist, and for the named resources outside the bundles.</summary>
public static partial class ResourcesHelper
{
    /// <summary>A new copy of a bundle's template, under the parent or else under <see cref="Define.Root"/>.</summary>
    public static SceneObject GetAsset(AssetsBundles bundle, string name, SceneObject? parent = null) =>
        Place(ResourcesService.sharedInstance.InstantiateObject(bundle, name), name, parent);

    public static T? GetAsset<T>(AssetsBundles bundle, string name) where T : class =>
        ResourcesService.sharedInstance.GetAsset<T>(bundle, name);

    /// <summary>The object of a named resource, under the parent or else under <see cref="Define.Root"/>.</summary>
    public static SceneObject GetAsset(string name, SceneObject? parent = null) =>
        Place(Load<Template>(name)?.Instantiate(), name, parent);

    public static T? Load<T>(string path) where T : class => Assets.Current.Find<T>(path);

    public static Texture? LoadSprite(string path) => Load<Texture>(path);

    private static SceneObject Place(SceneObject? made, string name, SceneObject? parent)
    {
        if (made is null) throw new InvalidOperationException($"Prefabs {name} not found!");
        made.SetParent(parent.OrNull() ?? Define.Root);
        return made;
    }
}
