/*
 * Builds objects in three steps: create the tree switched off, load the components' fields, then
 * switch on what the content wants active. Loading waits for the whole tree so that fields can
 * refer to objects defined later in it, and activation comes last so that callbacks see loaded
 * fields. A builder serves one build, since its list of unloaded components is not emptied.
 */
namespace Palisade.Engine;

/// <summary>Turns object definitions into scene objects.</summary>
internal sealed class ObjectBuilder(Host host)
{
    private readonly List<(Component Component, ContentNode Fields)> _unloaded = [];

    public static SceneObject BuildCopy(Template template, SceneObject? parent)
    {
        var builder = new ObjectBuilder(Host.Current);
        var copy = builder.Build(template.Definition, parent, hidden: true);
        copy.Name += Template.CopySuffix;
        copy.Template = template;
        builder.LoadComponents();
        // Creates and enables the components, unless the definition says inactive or the parent is
        // inactive in the scene.
        copy.SetActive(template.Definition.Bool("active", true));
        return copy;
    }

    public static void BuildScene(Host host, ContentNode scene)
    {
        scene.AllowOnly("children");
        var builder = new ObjectBuilder(host);
        // ToList makes every root exist before loading starts; left lazy, the query would build
        // them during activation, with their fields unloaded.
        var roots = scene.EntriesOf("children").Select(node => (node, Object: builder.Build(node, null, hidden: true))).ToList();
        builder.LoadComponents();
        SceneObject.ActivateTogether(host.Scene, roots.Where(root => root.node.Bool("active", true)).Select(root => root.Object));
    }

    // The top stays hidden until the whole tree exists, so that no callback sees half of it.
    private SceneObject Build(ContentNode node, SceneObject? parent, bool hidden)
    {
        node.AllowOnly("at", "rotate", "scale", "active", "tag", "layer", "persistent", "components", "children");
        // A child takes its own switch at once, yet stays inactive in the scene while the top is
        // off.
        var made = new SceneObject(node.Name, parent, !hidden && node.Bool("active", true))
        {
            Tag = node.Text("tag", ""),
            Layer = node["layer"] is { } layer ? Layers.Index(layer.AsText()) : 0,
            IsPersistent = node.Bool("persistent", false),
        };
        made.SetLocal(
            node.Vector3("at", default), Quaternion.Euler(node.Vector3("rotate", default)), node.Vector3("scale", Vector3.One));

        // Adding to an object that is inactive in the scene makes no callback, so the fields can
        // wait here.
        foreach (var fields in node.EntriesOf("components")) _unloaded.Add((made.Add(NewComponent(fields)), fields));
        foreach (var child in node.EntriesOf("children")) Build(child, made, hidden: false);
        return made;
    }

    /// <summary>
    /// An unknown name, or a type that is not a Component, ends the build with an error on that
    /// node.
    /// </summary>
    private Component NewComponent(ContentNode fields) =>
        host.Content.FindComponentType(fields.Name) is { } type && Activator.CreateInstance(type) is Component component
            ? component
            : throw fields.Error("there is no such component");

    private void LoadComponents()
    {
        foreach (var (component, fields) in _unloaded) component.Load(fields);
    }
}
