/*
 * Maps property names to typed getters and setters, so that code holding only a name, a widget and
 * a PropertyValue can read, set and blend widget properties. The table is built once, by generic
 * helpers that wrap each accessor in a cast to the widget class owning the property. Named finds
 * an entry, and Fits must hold for a widget before Get or Set is called on it. The kind decides
 * how a value is read from content and whether it can blend.
 */
namespace Palisade.Engine.Ui;

/// <summary>A property that screen files, pages and transitions can set by name.</summary>
internal sealed class WidgetProperty
{
    private readonly Type _owner;

    private WidgetProperty(
        string name, PropertyKind kind, Type owner, Func<Widget, PropertyValue> get, Action<Widget, PropertyValue> set) =>
        (Name, Kind, _owner, Get, Set) = (name, kind, owner, get, set);

    /// <summary>
    /// Names must stay unique, since Named returns the first match. An entry's type argument sets
    /// which widgets it fits: "tint" suits every widget, "color" only labels. A "style" value that
    /// holds no ShapeStyle leaves the present style in place.
    /// </summary>
    public static ImmutableArray<WidgetProperty> All { get; } =
    [
        Point<Widget>("position", w => w.Position, (w, v) => w.Position = v),
        Point<Widget>("offset", w => w.Offset, (w, v) => w.Offset = v),
        Number<Widget>("x", w => w.X, (w, v) => w.X = v),
        Number<Widget>("y", w => w.Y, (w, v) => w.Y = v),
        Number<Widget>("width", w => w.Width, (w, v) => w.Width = v),
        Number<Widget>("height", w => w.Height, (w, v) => w.Height = v),
        Of<Widget>("scale", PropertyKind.Factor, w => PropertyValue.Of(w.Scale), (w, v) => w.Scale = v.Point),
        Number<Widget>("rotation", w => w.Rotation, (w, v) => w.Rotation = v),
        Flag<Widget>("upright", w => w.Upright, (w, v) => w.Upright = v),
        Number<Widget>("turn", w => w.Turn, (w, v) => w.Turn = v),
        Number<Widget>("alpha", w => w.Alpha, (w, v) => w.Alpha = v),
        Flag<Widget>("visible", w => w.Visible, (w, v) => w.Visible = v),
        Flag<Widget>("touchable", w => w.Touchable, (w, v) => w.Touchable = v),
        Flag<Widget>("grayed", w => w.Grayed, (w, v) => w.Grayed = v),
        Of<Widget>("tint", PropertyKind.Color, w => PropertyValue.Of(w.Tint), (w, v) => w.Tint = v.Color),
        Of<Label>("color", PropertyKind.Color, w => PropertyValue.Of(w.Color), (w, v) => w.Color = v.Color),
        Of<Widget>("text", PropertyKind.Text, w => PropertyValue.Of(w.Text), (w, v) => w.Text = v.Text),
        Of<Widget>("icon", PropertyKind.Text, w => PropertyValue.Of(w.Icon), (w, v) => w.Icon = v.Text),
        Number<Fillable>("amount", w => w.FillAmount, (w, v) => w.FillAmount = v),
        Number<ProgressBar>("value", w => (float)w.Value, (w, v) => w.Value = v),
        Of<Shape>(
            "style",
            PropertyKind.Style,
            w => PropertyValue.Of(w.Style),
            (w, v) => w.Style = v.Reference as ShapeStyle ?? w.Style),
    ];

    public string Name { get; }

    public PropertyKind Kind { get; }

    /// <summary>
    /// Lists the kinds that cannot blend, so a kind added later counts as blending unless it is
    /// named here.
    /// </summary>
    public bool Blends => Kind is not (PropertyKind.Flag or PropertyKind.Text or PropertyKind.Style);

    public Func<Widget, PropertyValue> Get { get; }

    public Action<Widget, PropertyValue> Set { get; }

    /// <summary>
    /// Compares case and all; an unknown name gives null.
    /// </summary>
    public static WidgetProperty? Named(string name) => All.FirstOrDefault(property => property.Name == name);

    /// <summary>
    /// True for subclasses of the owner too. For other widgets the casts inside Get and Set throw.
    /// </summary>
    public bool Fits(Widget widget) => _owner.IsInstanceOfType(widget);

    /// <summary>
    /// Point and Factor are both read as two numbers. Style has no single-node form and ends in the
    /// error, as would any kind without an arm here.
    /// </summary>
    public PropertyValue Read(ContentNode node) => Kind switch
    {
        PropertyKind.Number => PropertyValue.Of(node.AsFloat()),
        PropertyKind.Point or PropertyKind.Factor => PropertyValue.Of(node.AsVector2()),
        PropertyKind.Color => PropertyValue.Of(node.AsColor()),
        PropertyKind.Flag => PropertyValue.Of(node.AsBool()),
        PropertyKind.Text => PropertyValue.Of(node.AsText()),
        _ => throw node.Error("write the shape's own fields instead"),
    };

    /// <summary>
    /// For a kind that does not blend the result is from at every share, even 1, so the change to
    /// the end value has to be made by the caller.
    /// </summary>
    public PropertyValue Blend(PropertyValue from, PropertyValue to, float share) =>
        Blends ? new PropertyValue(Easing.Blend(from.Numbers, to.Numbers, share)) : from;

    /// <summary>
    /// The typed accessors are wrapped to take any Widget, which lets properties of different
    /// classes share one table; typeof(T) is kept for Fits.
    /// </summary>
    private static WidgetProperty Of<T>(string name, PropertyKind kind, Func<T, PropertyValue> get, Action<T, PropertyValue> set)
        where T : Widget => new(name, kind, typeof(T), widget => get((T)widget), (widget, value) => set((T)widget, value));

    private static WidgetProperty Number<T>(string name, Func<T, float> get, Action<T, float> set) where T : Widget =>
        Of<T>(name, PropertyKind.Number, w => PropertyValue.Of(get(w)), (w, v) => set(w, v.Number));

    private static WidgetProperty Point<T>(string name, Func<T, Vector2> get, Action<T, Vector2> set) where T : Widget =>
        Of<T>(name, PropertyKind.Point, w => PropertyValue.Of(get(w)), (w, v) => set(w, v.Point));

    private static WidgetProperty Flag<T>(string name, Func<T, bool> get, Action<T, bool> set) where T : Widget =>
        Of<T>(name, PropertyKind.Flag, w => PropertyValue.Of(get(w)), (w, v) => set(w, v.Flag));
}
