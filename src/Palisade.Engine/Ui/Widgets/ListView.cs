namespace Palisade.Engine.Ui;

/// <summary>A view that lines up its children, in a column, a row or a grid, and scrolls them.</summary>
public partial class ListView : View
{
    private readonly Stack<View> _pool = [];
    private readonly Dictionary<int, View> _visibleItems = [];
    private Vector2? _itemSize;
    private int _virtualCount;

    public ListView() => Gestures.Add(new ListDrag(this));

    /// <summary>The address of the screen file that items are made from.</summary>
    public string ItemSource { get; set; } = "";

    /// <summary>Fills the item of an index.</summary>
    public Action<int, View>? ItemRenderer { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>How many items stand abreast.</summary>
    public int Columns { get; set; } = 1;

    public Vector2 Gap { get; set; }

    /// <summary>Room before the first item and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>Whether items that do not fill the list's length, or a line of it, sit in the middle.</summary>
    public bool Centered { get; set; }

    /// <summary>Whether only the items in view exist; they are all of one size, and are filled as they scroll in.</summary>
    public bool Virtual { get; set; }

    /// <summary>Whether a virtual list starts again after its last item.</summary>
    public bool Loops { get; set; }

    /// <summary>Setting it, even to the same number, fills the items again.</summary>
    public int ItemCount
    {
        get => Virtual ? _virtualCount : Children.Count;
        set
        {
            if (Virtual)
            {
                _virtualCount = value;
                Clamp();
                Realise(refill: true);
                return;
            }

            while (Children.Count > value) Recycle(Children[^1]);
            while (Children.Count < value) Add(TakeItem());
            foreach (var (index, item) in Children.OfType<View>().Index().ToList()) ItemRenderer?.Invoke(index, item);
            Arrange();
        }
    }

    private Vector2 ItemSize => _itemSize ??= MeasureItem();

    private float ContentLength
    {
        get
        {
            if (Virtual) return Padding * 2 + (_virtualCount + Columns - 1) / Columns * Stride - Along(Gap);
            return Padding * 2 + Children.Chunk(Columns).Sum(line => LengthOf(line) + Along(Gap)) - Along(Gap);
        }
    }

    private float Stride => Along(ItemSize + Gap);

    /// <summary>Sets the renderer for items of a registered class.</summary>
    public void RenderWith<T>(Action<int, T> renderer) where T : View => ItemRenderer = (index, item) => renderer(index, (T)item);

    /// <summary>Adds one item from the pool, without filling it.</summary>
    public View AddItem() => Add(TakeItem());

    /// <summary>The item of an index; in a virtual list, none while it is out of view.</summary>
    public View? ItemAt(int index) => Virtual
        ? _visibleItems.FirstOrDefault(pair => IndexAt(pair.Key) == index).Value
        : Children.ElementAtOrDefault(index) as View;

    /// <summary>Puts every item back in its place, as is needed after one has been moved or resized.</summary>
    public void Arrange()
    {
        if (Virtual) return;
        var along = Padding + (Centered ? MathF.Max(0, Along(Size) - ContentLength) / 2 : 0);
        foreach (var line in Children.Chunk(Columns))
        {
            foreach (var (column, item) in line.Index()) Place(item, along, column, Centered ? line.Length : Columns);
            along += LengthOf(line) + Along(Gap);
        }

        Clamp();
    }

    internal float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private protected override void OnChildrenChanged() => Arrange();

    private float Across(Vector2 vector) => Horizontal ? vector.Y : vector.X;

    private float LengthOf(Widget[] line) => line.Max(item => Along(item.Size));

    private int IndexAt(int slot) => (slot % _virtualCount + _virtualCount) % _virtualCount;

    private void Place(Widget item, float along, int column, int abreast)
    {
        var across = Across(Size) / 2 + (column - (abreast - 1) / 2f) * Across(item.Size + Gap);
        along += Along(item.Size) / 2;
        item.Center = Horizontal ? new Vector2(along, across) : new Vector2(across, along);
    }

    private View TakeItem() => _pool.TryPop(out var item) ? item : UiRoot.Current.Screens.Create(ItemSource);

    private void Recycle(Widget item)
    {
        Remove(item);
        if (item is View view) _pool.Push(view);
    }

    private Vector2 MeasureItem()
    {
        _pool.Push(TakeItem());
        return _pool.Peek().Size;
    }

    private void Realise(bool refill)
    {
        if (!Virtual) return;
        var first = (int)MathF.Floor((_scroll - Padding) / Stride) * Columns;
        var end = (int)MathF.Ceiling((_scroll - Padding + Along(Size)) / Stride) * Columns;
        if (!Loops || _virtualCount == 0) (first, end) = (Math.Max(first, 0), Math.Min(end, _virtualCount));
        foreach (var slot in _visibleItems.Keys.Where(slot => slot < first || slot >= end).ToList())
        {
            if (_visibleItems.Remove(slot, out var gone)) Recycle(gone);
        }

        for (var slot = first; slot < end; slot++)
        {
            if (_visibleItems.TryGetValue(slot, out var item) && !refill) continue;
            item ??= _visibleItems[slot] = Add(TakeItem());
            Place(item, Padding + MathF.Floor((float)slot / Columns) * Stride, IndexAt(slot) % Columns, Columns);
            ItemRenderer?.Invoke(IndexAt(slot), item);
        }
    }
}
