/*
 * Makes a widget follow the page controllers of the views around it. Bind turns each "show" entry
 * into a vote on hiding and each property under "pages" into a table of values by page; Follow
 * applies these at once and again at every Changed. Controllers are found through the widget's
 * ancestors, so it must already be in its parent, with its properties set.
 */
namespace Palisade.Engine.Ui;

/// <summary>Ties a widget's "show" and "pages" to the controllers of the views around it.</summary>
internal static class PageBinder
{
    public static void Bind(ContentNode node, Widget widget, Layout layout)
    {
        foreach (var entry in node.EntriesOf("show"))
        {
            var controller = ControllerOf(entry, widget);
            var pages = entry.Items.Select(page => PageOf(page, controller)).ToHashSet();
            var hiding = false;
            Follow(controller, () =>
            {
                // Acts only when this entry's answer changes, so it adds at most one to the shared
                // count. With pages 0 and 2 shown, going from 0 to 1 adds one, 1 to 2 takes it
                // back, and 2 to 0 does nothing.
                if (hiding == !pages.Contains(controller.Page)) return;
                hiding = !hiding;
                widget.HidingControllers += hiding ? 1 : -1;
            });
        }

        foreach (var entry in node.EntriesOf("pages"))
        {
            var controller = ControllerOf(entry, widget);
            var changes =
                from page in entry.Entries
                from change in ReadChanges(page, widget, layout)
                group (Page: PageOf(page.WithScalar(page.Key), controller), change.Value) by change.Property;
            foreach (var change in changes.ToList())
            {
                var values = change.ToDictionary(item => item.Page, item => item.Value);
                // Read before the first page is applied, as this is the value restored on pages
                // that do not mention the property.
                var otherwise = change.Key.Get(widget);
                Follow(controller, () => change.Key.Set(widget, values.GetValueOrDefault(controller.Page, otherwise)));
            }
        }
    }

    private static void Follow(PageController controller, Action apply)
    {
        controller.Changed += apply;
        apply();
    }

    private static PageController ControllerOf(ContentNode entry, Widget widget) =>
        widget.SelfAndAncestors.OfType<View>().Select(view => view.FindController(entry.Key))
            .FirstOrDefault(found => found is not null)
        ?? throw entry.Error("no view around this widget has such a controller");

    /// <summary>
    /// Pages count from zero: a controller with 3 pages accepts 0 to 2.
    /// </summary>
    private static int PageOf(ContentNode node, PageController controller) =>
        node.AsInt() is var page and >= 0 && page < controller.PageCount
            ? page
            : throw node.Error($"'{controller.Name}' has {controller.PageCount} pages");

    /// <summary>
    /// Several paint fields on one page all become the one "style" change, each read from the whole
    /// page, so a single one is kept.
    /// </summary>
    private static IEnumerable<(WidgetProperty Property, PropertyValue Value)> ReadChanges(
        ContentNode page, Widget widget, Layout layout) =>
        page.Entries.Select(field => ReadChange(page, field, widget, layout)).DistinctBy(change => change.Property);

    private static (WidgetProperty Property, PropertyValue Value) ReadChange(
        ContentNode page, ContentNode field, Widget widget, Layout layout)
    {
        var (name, value) = field.Key switch
        {
            "at" => ("position", PropertyValue.Of(layout.PositionOf(widget, page))),
            var key when widget is Shape shape && WidgetFields.ShapePaint.Contains(key) =>
                ("style", PropertyValue.Of(WidgetFields.ReadPaint(page, shape.Style))),
            var key => (key, (PropertyValue?)null),
        };
        return WidgetProperty.Named(name) is { } property && property.Fits(widget)
            ? (property, value ?? property.Read(field))
            : throw field.Error("a page cannot change this");
    }
}
