namespace Palisade.Engine.Ui;

/// <summary>The view that fills the screen. It feeds input to its widgets and advances all that moves in the UI.</summary>
public sealed class UiRoot : View, IHostSystem
{
    private const float WheelStep = 110;

    private readonly List<IAnimated> _running = [], _due = [];
    private readonly List<View> _ahead = [];
    private readonly PointerRouter _pointer;

    public UiRoot()
    {
        Size = new Vector2(Screen.Width, Screen.Height);
        _pointer = new PointerRouter(this);
        RefreshPresence();
        InScene = Add(new View { Size = Size, SortingOrder = int.MinValue });
    }

    public static UiRoot Current => Host.Current.Get<UiRoot>();

    public ScreenFactory Screens { get; } = new();

    /// <summary>The backmost layer, which holds the views of <see cref="ScenePanel"/>s.</summary>
    public View InScene { get; }

    /// <summary>The text input that takes the keyboard.</summary>
    public TextInput? Focus => _pointer.Focus;

    /// <summary>Whether a widget that takes input, or a control that ignores it for now, lies under the pointer.</summary>
    public bool IsPointerOverUi => Hit(Screen.FlipY(PlayerInput.Current.Pointer)) is not null;

    /// <summary>
    /// Views that stand for screens yet to come, off the root, whose text, shapes and pictures whatever draws the UI makes in
    /// its spare time, so that those screens can be drawn whole as soon as they open.
    /// </summary>
    public IReadOnlyList<View> Ahead => _ahead;

    public void PrepareAhead(View view) => _ahead.Add(view);

    /// <summary>Says that what a view of <see cref="Ahead"/> needs is made.</summary>
    public void Prepared(View view) => _ahead.Remove(view);

    internal IEnumerable<IAnimated> Running => _running.Where(animated => animated.IsRunning);

    /// <summary>
    /// The widget that a press at a point in root coordinates would land on; none where nothing takes it, or where a control
    /// that ignores taps for now keeps it from what lies behind.
    /// </summary>
    public Widget? HitTest(Vector2 point) => Hit(point) is { Blocks: false } hit ? hit : null;

    /// <summary>The widgets on screen, frontmost first, whose path ends in these names, though others may lie between.</summary>
    public IEnumerable<Widget> FindOnScreen(string path)
    {
        var names = path.Split('.');
        return Descendants.Reverse().Where(widget => widget.Name == names[^1] && widget.OnScreen && Follows(widget));

        bool Follows(Widget widget) =>
            widget.SelfAndAncestors.Aggregate(
                names.Length, (left, step) => left > 0 && step.Name == names[left - 1] ? left - 1 : left) == 0;
    }

    /// <summary>A point in root coordinates at which a tap reaches the widget; none if it is covered, locked or hidden.</summary>
    public Vector2? TapPointOf(Widget widget)
    {
        float[] shares = [0.5f, 0.25f, 0.75f, 0.03f, 0.97f];
        return shares.SelectMany(y => shares.Select(x => widget.LocalToRoot(widget.Size * new Vector2(x, y))))
            .Select(point => Vector2.Clamp(point, Vector2.One, Size - Vector2.One))
            .Where(point => HitTest(point)?.SelfAndAncestors.Contains(widget) == true)
            .Select(point => (Vector2?)point).FirstOrDefault();
    }

    void IHostSystem.BeforeFrame()
    {
        ReadPointer(PlayerInput.Current);
        ReadKeyboard(PlayerInput.Current);

        // What a callback starts here first moves in the next frame.
        _due.Clear();
        _due.AddRange(_running);
        foreach (var animated in _due)
        {
            if (animated.IsRunning && !IsHeldBack(animated.Subject)) Host.Current.Guard(animated, static item => item.Advance(Time.Delta));
        }

        _due.Clear();
        _running.RemoveAll(static animated => !animated.IsRunning);
    }

    // Asked of every running motion in every frame, so it walks up by hand rather than through a query.
    private static bool IsHeldBack(Widget? subject)
    {
        for (var widget = subject; widget is not null; widget = widget.Parent)
        {
            if (widget is Window { IsHeldBack: true }) return true;
        }

        return false;
    }

    internal static void Guard(Action? callback) => Host.Current.Guard(callback);

    internal void Animate(IAnimated animated)
    {
        if (!_running.Contains(animated)) _running.Add(animated);
    }

    private void ReadPointer(PlayerInput input)
    {
        var point = Screen.FlipY(input.Pointer);
        if (input.WentDown) _pointer.Press(point);
        else if (input.WasCancelled) _pointer.Cancel();
        else _pointer.Hold(point, Time.RealDelta);
        if (input.WentUp && !input.WasCancelled) _pointer.Release(point);

        if (input.Wheel == 0) return;
        var list = HitTest(point)?.SelfAndAncestors.OfType<ListView>().FirstOrDefault(candidate => candidate.CanScroll);
        list?.Nudge(-input.Wheel * WheelStep);
    }

    private void ReadKeyboard(PlayerInput input)
    {
        if (Focus is not { } focus) return;
        foreach (var character in input.Typed) focus.Type(character);
        if (input.KeyWentDown(Key.Backspace)) focus.Type('\b');
        if (input.KeyWentDown(Key.Enter) || !focus.OnScreen) _pointer.MoveFocus(null);
    }
}
