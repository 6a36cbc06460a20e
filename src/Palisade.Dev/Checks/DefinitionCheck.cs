namespace Palisade.Dev;

/// <summary>Every definition expands, every asset loads, and every template and scene can be built.</summary>
public sealed class DefinitionCheck : IContentCheck
{
    public void Run(Host host)
    {
        var content = host.Content;
        foreach (var kind in content.Kinds)
        {
            foreach (var name in content.Names(kind))
                host.Guard(() => _ = host.Assets.Find(kind, name) ?? content.Get(kind, name));
        }

        // Under an inactive parent no script wakes up and misses the game round it.
        var shelf = new SceneObject("shelf", active: false);
        foreach (var name in content.Names("objects"))
            host.Guard(() => host.Assets.Get<Template>(name).Instantiate(shelf).Destroy());
        foreach (var name in content.Names("scenes"))
            host.Guard(() => new Template(content.Get("scenes", name)).Instantiate(shelf).Destroy());
    }
}
