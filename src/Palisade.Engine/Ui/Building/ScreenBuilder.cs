/*
 * Builds a tree of widgets from a screen's definition. BuildScreen starts the recursion; Build
 * makes and places one widget, has BuildInside build its children through Repetition, then sets
 * properties, binds pages and reads transitions. The order matters: children need their parent's
 * size and controllers, while titles, page fallbacks and transition targets need what was built
 * before them.
 */
namespace Palisade.Engine.Ui;

/// <summary>Turns a screen's definition into widgets.</summary>
internal sealed class ScreenBuilder(ScreenFactory factory)
{
    /// <summary>
    /// Names of all properties are allowed on any widget here; SetProperties then refuses those
    /// that do not fit, with a clearer error.
    /// </summary>
    private static readonly ImmutableArray<string> CommonFields =
    [
        "type", "name", "source", "at", "anchor", "size", "inset", "pivot", "byPivot", "order", "solid", "blend", "show", "pages",
        "loop", "textId", "preview", .. WidgetProperty.All.Select(property => property.Name),
    ];

    private static readonly ImmutableArray<string> ViewFields = ["children", "controllers", "transitions", "clip", "hole"];

    public View BuildScreen(ContentNode node, string name) =>
        Build(node, name, null, default) as View ?? throw node.Error("a screen must be a view: give it 'children'");

    /// <summary>
    /// Without a "type" the first match wins, so a node with both "text" and "children" is a view,
    /// and "clip" alone is enough to make one.
    /// </summary>
    private static string TypeOf(ContentNode node) => node["type"]?.AsText() ?? node switch
    {
        _ when node.Has("items") => "list",
        _ when ViewFields.Any(node.Has) => "view",
        _ when node.Has("text") || node.Has("textId") => "label",
        _ when node.Has("icon") => "picture",
        _ => "shape",
    };

    private static Widget Create(ContentNode node) => TypeOf(node) switch
    {
        "view" => new View(),
        "group" => new Group(),
        "button" => new Button(),
        "bar" => new ProgressBar(),
        "list" => new ListView(),
        "label" => new Label(),
        "input" => new TextInput(),
        "picture" => new Picture(),
        "shape" => new Shape(),
        _ => throw node.Get("type").Error("expected view, group, button, bar, list, label, input, picture or shape"),
    };

    private static void CheckFields(ContentNode node, Widget widget) => node.AllowOnly(
        [.. CommonFields, .. widget is View ? ViewFields : [], .. WidgetFields.Of(widget)]);

    private static void SetProperties(ContentNode node, Widget widget)
    {
        foreach (var field in node.Entries)
        {
            // Fields that are no property are read elsewhere; CheckFields has already refused
            // unknown ones.
            if (WidgetProperty.Named(field.Key) is not { } property) continue;
            if (!property.Fits(widget)) throw field.Error($"a {widget.GetType().Name} has no such property");
            property.Set(widget, property.Read(field));
        }

        if (node["textId"] is not { } id) return;
        // A view passes the text to its child "title", so its children must be built by now.
        var label = widget as Label ?? (widget as View)?.Find<Label>("title")
            ?? throw id.Error("there is no label 'title' to take it");
        label.TextId = id.AsText();
    }

    private Widget Build(ContentNode node, string name, View? parent, Repetition.Cell cell)
    {
        // A class registered for the source takes precedence over "type".
        var widget = factory.NewOfClass(node["source"]?.AsText()) ?? Create(node);
        CheckFields(node, widget);
        widget.Name = parent is null ? name : node.Text("name", name);
        // The root has no parent and is laid out against the screen.
        var layout = new Layout(node, parent?.Size ?? new Vector2(Screen.Width, Screen.Height), cell.Shift);
        widget.Size = layout.Size;
        widget.Pivot = node.Vector2("pivot", widget.Pivot);
        widget.PlacedByPivot = node.Bool("byPivot");
        widget.Position = layout.PositionOf(widget, node);
        widget.Placement = new Placement(node, cell.Shift);
        widget.SortingOrder = node.Int("order", 0);
        widget.Solid = node["solid"]?.AsBool();
        widget.Blend = node.Enum("blend", Blend.Normal);
        WidgetFields.Read(node, widget);
        // Added before its children and bindings are read, since those look upwards for
        // controllers and owners.
        parent?.Add(widget);

        if (widget is View view) BuildInside(node, view);
        SetProperties(node, widget);
        // Added to the rotation the widget has by now, so a copy in a ring keeps its own turn as
        // well.
        widget.Rotation += cell.Rotation;
        // Comes after SetProperties, because the values present now serve pages that give none.
        PageBinder.Bind(node, widget, layout);
        TransitionReader.Read(node, widget);
        (widget as View)?.OnBuilt();
        return widget;
    }

    private void BuildInside(ContentNode node, View view)
    {
        view.Source = node["source"]?.AsText();
        view.Clips = node.Bool("clip", view is ListView { Scrolls: true });
        foreach (var controller in node.EntriesOf("controllers"))
        {
            // Controllers are defined before the children, which bind to them while they are being
            // built.
            view.Define(new PageController(view, controller.Key, controller.AsInt()));
        }

        foreach (var child in node.EntriesOf("children"))
        {
            foreach (var (copy, name, cell) in Repetition.Expand(child)) Build(copy, name, view, cell);
        }

        // Looks among the children just built, so it cannot move above the loop.
        if (node["hole"] is { } hole) view.Hole = view.Find<Shape>(hole.AsText()) ?? throw hole.Error("there is no such shape");
        if (view is ProgressBar bar) bar.Max = node.Float("max", 100);
        if (view is ListView list && node["count"] is { } count) list.ItemCount = count.AsInt();
    }
}
