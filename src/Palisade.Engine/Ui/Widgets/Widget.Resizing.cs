namespace Palisade.Engine.Ui;

public abstract partial class Widget
{
    /// <summary>How it was placed when it was built; none for a widget made in code.</summary>
    internal Placement? Placement { get; set; }

    /// <summary>
    /// Gives the widget another size, and moves it and all inside it as their anchors, insets and sizes in shares of their
    /// parents ask, as if it had been written so. A move that code or a page has made is kept. A list's items stay where the
    /// list puts them.
    /// </summary>
    public void Resize(Vector2 size)
    {
        if (Placement is { } placement && Parent is { } parent) Position += placement.Moved(parent.Size, Size, size);
        Fit(size);
    }

    private void Fit(Vector2 size)
    {
        var grown = size - Size;
        if (PlacedByPivot) Position += Pivot * grown;
        var was = Size;
        Size = size;
        if (this is not View view || view is ListView) return;

        foreach (var child in view.Children)
        {
            if (child.Placement is not { } placement) continue;
            var (moved, childGrown) = placement.Follow(was, size, child.Size);
            child.Position += moved;
            if (childGrown != Vector2.Zero) child.Fit(child.Size + childGrown);
        }
    }
}
