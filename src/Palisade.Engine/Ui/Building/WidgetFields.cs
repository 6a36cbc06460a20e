/*
 * Fills in what belongs to a widget's own kind from a content node. Of names the fields that a
 * kind accepts and Read assigns them, so the two switches must stay in step. Shape and label
 * styles are built through the node's cache, while the other fields are set directly on the
 * widget. ReadPaint can also lay a node's paint over any other style, keeping that style's value
 * where the node says nothing.
 */
namespace Palisade.Engine.Ui;

/// <summary>Reads the fields that only one kind of widget has.</summary>
internal static class WidgetFields
{
    /// <summary>
    /// Holds the same names that ReadPaint looks up, so a new paint field has to be added in both
    /// places.
    /// </summary>
    public static ImmutableArray<string> ShapePaint { get; } =
    [
        "shape", "fill", "gradient", "radius", "points", "spokes", "outline", "outlineColor", "shadow", "well", "lip", "gloss",
        "glow", "glowColor",
    ];

    private static Color Ink => Color.FromBytes(0x2a, 0x1c, 0x14);

    /// <summary>
    /// A TextInput is a Label too and matches that arm, which is why maxLength stands there. Kinds
    /// without an arm yield no fields.
    /// </summary>
    public static IEnumerable<string> Of(Widget widget) => widget switch
    {
        Shape => [.. ShapePaint, "fillFrom", "unit"],
        Picture => ["fillFrom", "stretch", "slice"],
        Label => ["font", "align", "wrap", "outline", "outlineColor", "shadow", "maxLength"],
        Button => ["toggle", "givesWay"],
        ProgressBar => ["max"],
        ListView => ["items", "count", "horizontal", "columns", "gap", "padding", "centered", "scrolls"],
        _ => [],
    };

    public static void Read(ContentNode node, Widget widget)
    {
        // Tested apart from the switch, which runs a single arm, because shapes and pictures both
        // take fillFrom. Without the field a shape fills as Bar, which keeps its rounded end, and
        // anything else as Left.
        if (widget is Fillable fillable)
        {
            fillable.FillMethod = node.Enum("fillFrom", widget is Shape ? FillMethod.Bar : FillMethod.Left);
        }

        switch (widget)
        {
            case Shape shape:
                // The reader draws on the node alone and not on this widget, and must stay so,
                // because the cached style may be handed out again.
                shape.Style = node.Cached(
                    paint => ReadPaint(paint, new ShapeStyle { OutlineColor = Ink, GlowColor = Color.White }));
                shape.HolderScale = node.Float("unit", shape.HolderScale);
                break;
            case Picture picture:
                // Slice has to be read first, since it decides the default of stretch: a slice of
                // 12 with no stretch field turns stretching on, a slice of 0 leaves it off.
                picture.Slice = node.Float("slice", 0);
                picture.Stretch = node.Bool("stretch", picture.Slice > 0);
                break;
            case Label label:
                label.Style = node.Cached(ReadLettering);
                // Without the field the input keeps the limit that it already has.
                if (label is TextInput input) input.MaxLength = node.Int("maxLength", input.MaxLength);
                break;
            case Button button:
                button.Toggles = node.Bool("toggle");
                button.GivesWay = node.Bool("givesWay", true);
                button.Define(new PageController(button, Button.SelectedController, 2));
                break;
            case ListView list:
                ReadList(node, list);
                break;
        }
    }

    /// <summary>A style with the paint fields that a node has laid over it.</summary>
    public static ShapeStyle ReadPaint(ContentNode node, ShapeStyle under) => new()
    {
        Kind = node.Enum("shape", node.Has("points") ? ShapeKind.Polygon : under.Kind),
        Fill = node["fill"] is { } fill ? new([.. fill.Items.Select(color => color.AsColor())]) : under.Fill,
        Gradient = node.Enum("gradient", under.Gradient),
        Radius = node.Float("radius", under.Radius),
        Points = node["points"] is { } points ? new([.. points.Items.Select(point => point.AsVector2())]) : under.Points,
        Spokes = node.Int("spokes", under.Spokes),
        Outline = node.Float("outline", under.Outline),
        OutlineColor = node.Color("outlineColor", under.OutlineColor),
        Shadow = node.Float("shadow", under.Shadow),
        Well = node.Float("well", under.Well),
        Lip = node.Float("lip", under.Lip),
        Gloss = node.Float("gloss", under.Gloss),
        Glow = node.Float("glow", under.Glow),
        GlowColor = node.Color("glowColor", under.GlowColor),
    };

    /// <summary>
    /// Without align the text is centred, at 0.5 on both axes.
    /// </summary>
    private static TextStyle ReadLettering(ContentNode node) => new()
    {
        FontSize = node.Float("font", 28),
        Align = node["align"] is { } align ? Layout.ReadDirection(align) : new Vector2(0.5f),
        Wrap = node.Bool("wrap"),
        Outline = node.Float("outline", 0),
        OutlineColor = node.Color("outlineColor", Ink),
        Shadow = node.Float("shadow", 0),
    };

    /// <summary>
    /// Assigns a fixed default for each absent field, so values set on the list beforehand do not
    /// survive.
    /// </summary>
    private static void ReadList(ContentNode node, ListView list)
    {
        list.ItemSource = node.Text("items", "");
        list.Horizontal = node.Bool("horizontal");
        // Zero or a negative number counts as one column: -3 becomes 1.
        list.Columns = Math.Max(1, node.Int("columns", 1));
        list.Gap = node.Vector2("gap", default);
        list.Padding = node.Float("padding", 0);
        list.Centered = node.Bool("centered");
        list.Scrolls = node.Bool("scrolls", true);
    }
}
