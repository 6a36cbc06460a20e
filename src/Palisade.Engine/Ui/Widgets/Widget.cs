namespace Palisade.Engine.Ui;

/// <summary>Anything on a screen. Units are pixels of the 750 x 1334 screen, with y running down.</summary>
public abstract partial class Widget
{
    private int _sortingOrder;
    private bool _active = true;

    public string Name { get; set; } = "";

    public View? Parent { get; internal set; }

    /// <summary>Free for the game; a label's is its text id.</summary>
    public object? Data { get; set; }

    /// <summary>The top-left corner in the parent, or the pivot if <see cref="PlacedByPivot"/>.</summary>
    public Vector2 Position { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>A displacement on top of the position, so that an animation works wherever code has put the widget.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The point that scaling and rotation leave in place, as a share of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public bool PlacedByPivot { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise; never wrapped.</summary>
    public float Rotation { get; set; }

    /// <summary>Keeps the widget level on the screen, however its views are turned, like a seat on a turning wheel.</summary>
    public bool Upright { get; set; }

    /// <summary>Degrees about the vertical axis, drawn with perspective.</summary>
    public float Turn { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Multiplies the colours of the widget and of all inside it.</summary>
    public Color Tint { get; set; } = Color.White;

    public Blend Blend { get; set; }

    public bool Visible { get; set; } = true;

    /// <summary>A second switch beside <see cref="Visible"/>, out of reach of transitions; a view's scripts follow it.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshPresence();
        }
    }

    /// <summary>Changes the look only.</summary>
    public bool Grayed { get; set; }

    /// <summary>Siblings with a higher order lie in front, whatever their index.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Parent?.Reorder(this, int.MaxValue);
        }
    }

    /// <summary>A label's text, or that of a view's child "title".</summary>
    public virtual string Text { get => ""; set => ReportMissing("text", "title"); }

    /// <summary>The address of a picture, or that of a view's child "icon".</summary>
    public virtual string Icon { get => ""; set => ReportMissing("picture", "icon"); }

    /// <summary>Whether the widget itself is visible, active and on its controllers' present pages.</summary>
    public bool Shown => Visible && Active && HidingControllers == 0;

    public bool OnRoot => Parent?.OnRoot ?? this is UiRoot;

    /// <summary>Whether it is on the root and nothing above it hides it.</summary>
    public bool OnScreen => OnRoot && SelfAndAncestors.All(widget => widget is { Shown: true, Alpha: > 0 });

    public IEnumerable<Widget> SelfAndAncestors
    {
        get
        {
            for (var widget = this; widget is not null; widget = widget.Parent) yield return widget;
        }
    }

    /// <summary>The names from the outermost view down to this widget, for messages.</summary>
    public string Path => string.Join('.', SelfAndAncestors.Reverse().Select(widget => widget.Name).Where(name => name != ""));

    /// <summary>The middle of the unscaled widget in its parent.</summary>
    public Vector2 Center
    {
        get => Corner + Size / 2;
        set => Position += value - Center;
    }

    /// <summary>Where the middle of the widget is on the screen, in root coordinates.</summary>
    public Vector2 CenterOnRoot => LocalToRoot(Size / 2);

    /// <summary><see cref="Position"/> in root coordinates.</summary>
    public Vector2 PositionOnRoot => Parent?.LocalToRoot(Position) ?? Position;

    /// <summary>From the widget's own coordinates, with the origin at its top-left corner, to its parent's.</summary>
    public Matrix3x2 Transform
    {
        get
        {
            var shift = Matrix3x2.CreateTranslation(Corner + Offset - (Parent?.ContentShift ?? default));
            var rotation = Upright ? Rotation - (Parent?.TurnOnRoot ?? 0) : Rotation;
            if (Scale == Vector2.One && rotation == 0) return shift;
            var pivot = Pivot * Size;
            return Matrix3x2.CreateScale(Scale, pivot) * Matrix3x2.CreateRotation(float.DegreesToRadians(rotation), pivot)
                * shift;
        }
    }

    internal int HidingControllers { get; set; }

    /// <summary>Degrees clockwise that the widget is turned on the root, through all its views.</summary>
    private float TurnOnRoot => Rotation + (Upright ? 0 : Parent?.TurnOnRoot ?? 0);

    private Vector2 Corner => PlacedByPivot ? Position - Pivot * Size : Position;

    private Matrix3x2 ToRoot => Parent is null ? Transform : Transform * Parent.ToRoot;

    public Vector2 LocalToRoot(Vector2 point) => Vector2.Transform(point, ToRoot);

    public Vector2 RootToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToRoot, out var inverse) ? Vector2.Transform(point, inverse) : default;

    public void SetScale(float scale) => Scale = new Vector2(scale);

    public void RemoveFromParent() => Parent?.Remove(this);

    public void BringToFront() => Parent?.Reorder(this, int.MaxValue);

    /// <summary>Moves the widget just behind a sibling that is drawn over it; one already behind it stays.</summary>
    public void SendBehind(Widget sibling)
    {
        if (Parent is { } parent && sibling.Parent == parent && parent.IndexOf(sibling) is var index && index < parent.IndexOf(this))
        {
            parent.Reorder(this, index);
        }
    }

    public override string ToString() => Path;

    internal virtual void RefreshPresence()
    {
    }

    internal void ReportMissing(string kind, string name) => Host.Current.Log.Missing(kind, name, Path);
}
