namespace Palisade.Game.Oribel;

/// <summary>An open bundle, with the count of those who hold it open.</summary>
public sealed class ABInfo(string name, SceneObject bundle)
{
    public string Name { get; } = name;

    public int RefCount { get; set; } = 1;

    public void Close() => bundle.Destroy();
}
