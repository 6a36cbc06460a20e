namespace Palisade.Engine.Ui;

/// <summary>How a widget was placed in its parent when it was built, so that it can follow when a size changes.</summary>
internal sealed record Placement(ContentNode Node, Vector2 Shift)
{
    /// <summary>How far the widget's corner moves, and how much it grows, when its parent's size changes so.</summary>
    public (Vector2 Moved, Vector2 Grown) Follow(Vector2 parentWas, Vector2 parentIs, Vector2 ownSize)
    {
        var (was, now) = (new Layout(Node, parentWas, Shift), new Layout(Node, parentIs, Shift));
        var grown = now.Size - was.Size;
        var placed = new Layout(Node, parentIs, Shift, ownSize + grown);
        var before = new Layout(Node, parentWas, Shift, ownSize);
        return (placed.Origin - before.Origin, grown);
    }

    /// <summary>How far the widget's corner moves within its parent when it takes another size itself.</summary>
    public Vector2 Moved(Vector2 parentSize, Vector2 sizeWas, Vector2 sizeIs) =>
        new Layout(Node, parentSize, Shift, sizeIs).Origin - new Layout(Node, parentSize, Shift, sizeWas).Origin;
}
