namespace Palisade.Engine.Ui;

public abstract partial class Widget
{
    /// <summary>
    /// When false, the widget and all inside it take no input, and it passes through them to whatever lies beneath; but where
    /// a control with handlers of its own would catch a tap, it keeps the tap from what lies behind it, so that a button that
    /// ignores taps for a while does not hand them to the backdrop.
    /// </summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Touchable and not grayed.</summary>
    public bool Enabled
    {
        get => Touchable && !Grayed;
        set => (Touchable, Grayed) = (value, !value);
    }

    /// <summary>Whether its whole box catches input. Left unset, this depends on the kind of widget.</summary>
    public bool? Solid { get; set; }

    public PointerHandlers Tapped => field ??= new();

    public PointerHandlers Pressed => field ??= new();

    /// <summary>The pointer went up over the widget, wherever it went down.</summary>
    public PointerHandlers Released => field ??= new();

    internal List<Gesture> Gestures { get; } = [];

    internal bool TakesInput => OnScreen && SelfAndAncestors.All(widget => widget.AcceptsInput);

    private protected virtual bool AcceptsInput => Touchable;

    private protected virtual bool SolidByNature => Tapped.Any || Pressed.Any || Released.Any || Gestures.Count > 0;

    /// <summary>Repeats the action while the widget is held; a press that has repeated ends in no tap.</summary>
    public void OnLongPress(Action action, float interval = 0.5f) => Gestures.Add(new LongPress(this, interval, action));

    /// <summary>Reports the way gone since the last report, in UI units, and the end of the drag.</summary>
    public void OnSwipe(Action<Vector2> moved, Action? ended = null) => Gestures.Add(new Swipe(moved, ended));

    /// <summary>Whether a hit on the widget ends there, taken by nothing: a control that ignores taps for now.</summary>
    internal bool Blocks => !AcceptsInput;

    private bool HasHandlers => Tapped.Any || Pressed.Any || Released.Any || Gestures.Count > 0;

    /// <summary>
    /// The frontmost widget, this or one inside it, that takes input at a point of the parent; or an untouchable control that
    /// keeps it from what lies behind (<see cref="Blocks"/>).
    /// </summary>
    internal Widget? Hit(Vector2 pointInParent)
    {
        if (!Shown || Alpha <= 0 || ToLocal(pointInParent) is not { } point) return null;
        if (AcceptsInput) return HitLocal(point);
        return !Touchable && HasHandlers && HitLocal(point) is not null ? this : null;
    }

    internal bool Covers(Vector2 pointInParent) => Shown && ToLocal(pointInParent) is { } point && Contains(point);

    private protected virtual Widget? HitLocal(Vector2 point) => (Solid ?? SolidByNature) && Contains(point) ? this : null;

    private protected virtual bool Contains(Vector2 point) =>
        point is { X: >= 0, Y: >= 0 } && point.X < Width && point.Y < Height;

    private Vector2? ToLocal(Vector2 pointInParent) =>
        Matrix3x2.Invert(Transform, out var inverse) ? Vector2.Transform(pointInParent, inverse) : null;
}
