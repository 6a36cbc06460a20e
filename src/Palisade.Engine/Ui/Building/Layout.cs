namespace Palisade.Engine.Ui;

/// <summary>Works out a widget's box from "size", "inset", "anchor" and "at".</summary>
internal sealed class Layout
{
    private readonly Vector2 _origin;

    /// <param name="size">The widget's own size, where code has given it one in place of the written one.</param>
    public Layout(ContentNode node, Vector2 parentSize, Vector2 shift, Vector2? size = null)
    {
        var inset = ReadInset(node["inset"]);
        var room = parentSize - new Vector2(inset.X + inset.Z, inset.Y + inset.W);
        Size = size ?? (node["size"] is { } written ? ReadSize(written, room) : room);
        _origin = new Vector2(inset.X, inset.Y) + (room - Size) * AnchorOf(node) + shift;
    }

    public Vector2 Size { get; }

    /// <summary>Where the widget's top-left corner goes, before its "at".</summary>
    public Vector2 Origin => _origin;

    public static Vector2 AnchorOf(ContentNode node) => node["anchor"] is { } anchor ? ReadDirection(anchor) : default;

    /// <summary>"center", "top", "bottom-right" and the like, as shares of a box.</summary>
    public static Vector2 ReadDirection(ContentNode node) =>
        node.AsText().Split('-').Aggregate(new Vector2(0.5f), (at, word) => Towards(at, word, node));

    private static Vector2 Towards(Vector2 at, string word, ContentNode node) => word switch
    {
        "left" => at with { X = 0 },
        "right" => at with { X = 1 },
        "top" => at with { Y = 0 },
        "bottom" => at with { Y = 1 },
        "center" => at,
        _ => throw node.Error("expected center, left, right, top, bottom, or a corner such as top-left"),
    };

    /// <summary>The widget's position for the "at" of a node, which is its own or one of its pages.</summary>
    public Vector2 PositionOf(Widget widget, ContentNode node) =>
        _origin + node.Vector2("at", default) + (widget.PlacedByPivot ? widget.Pivot * Size : default);

    private static Vector4 ReadInset(ContentNode? node) => node switch
    {
        null => default,
        { Items: [var across, var down] } => new Vector4(across.AsFloat(), down.AsFloat(), across.AsFloat(), down.AsFloat()),
        _ => node.AsVector4(),
    };

    private static Vector2 ReadSize(ContentNode node, Vector2 room)
    {
        if (node.Items.Count is not (1 or 2)) throw node.Error("expected one length or two");
        return new Vector2(ReadLength(node.Items[0], room.X), ReadLength(node.Items[^1], room.Y));
    }

    private static float ReadLength(ContentNode node, float room)
    {
        var text = node.AsText();
        if (text.EndsWith('%')) return room * node.WithScalar(text[..^1]).AsFloat() / 100;
        return node.AsFloat() is var length and >= 0 ? length : room + node.AsFloat();
    }
}
