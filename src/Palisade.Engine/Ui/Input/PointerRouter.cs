/*
 * Carries one press at a time from hit test to tap. Press stores the chain from the hit widget to
 * the root with its gestures, Hold feeds those gestures each frame, and Release ends them and
 * decides whether a tap follows. Both Press and Release go through Cancel, which lifts the sunk
 * button and clears the stored chain.
 */
namespace Palisade.Engine.Ui;

/// <summary>Turns the pointer's state into presses, gestures, releases and taps on widgets.</summary>
internal sealed class PointerRouter(UiRoot root)
{
    private List<Widget> _pressed = [];
    private List<Gesture> _gestures = [];
    private Vector2 _start;
    private Vector2 _last;

    public TextInput? Focus { get; private set; }

    public void Press(Vector2 point)
    {
        Cancel();
        _start = _last = point;
        var target = root.HitTest(point);
        // Comes before the null check, so that a press on empty space also takes the focus away.
        MoveFocus(target as TextInput);
        if (target is null) return;

        _pressed = [.. target.SelfAndAncestors];
        _gestures = [.. _pressed.SelectMany(widget => widget.Gestures)];
        _gestures.ForEach(gesture => gesture.Begin());
        _pressed.OfType<Button>().FirstOrDefault()?.Sink(true);
        Bubble(target, point, widget => widget.Pressed);
    }

    public void Hold(Vector2 point, float seconds)
    {
        foreach (var gesture in _gestures) gesture.Hold(point - _last, point - _start, seconds);
        _last = point;
    }

    public void Release(Vector2 point)
    {
        // Chain and claim must be read before Cancel empties both lists.
        var pressed = _pressed;
        var claimed = _gestures.Exists(gesture => gesture.Claimed);
        var under = root.HitTest(point);
        Cancel();
        if (under is null) return;

        // A button moves as it sinks, so press and release may land on different pieces of it.
        var shared = under.SelfAndAncestors.FirstOrDefault(pressed.Contains);
        var stayed = Vector2.Distance(point, _start) <= Gesture.Slop;
        Bubble(under, point, widget => widget.Released);
        // Within the slop any shared ancestor is tapped. Farther off, say 20 away, the release
        // must land on a pressed widget itself or share a button with the press.
        if (claimed || shared is null || !(stayed || shared == under || shared is Button)) return;
        shared.SelfAndAncestors.OfType<Button>().FirstOrDefault()?.Flip();
        Bubble(shared, point, widget => widget.Tapped);
    }

    public void Cancel()
    {
        // Emptied before the callbacks run, so that one calling back into the router finds no
        // press left to end twice.
        var (pressed, gestures) = (_pressed, _gestures);
        (_pressed, _gestures) = ([], []);
        pressed.OfType<Button>().FirstOrDefault()?.Sink(false);
        gestures.ForEach(gesture => gesture.End());
    }

    public void MoveFocus(TextInput? input)
    {
        if (input == Focus) return;
        var previous = Focus;
        // Set before EndEditing, so that code run from there already sees the new focus.
        Focus = input;
        previous?.EndEditing();
    }

    private static void Bubble(Widget target, Vector2 point, Func<Widget, PointerHandlers> handlers)
    {
        var pointer = new PointerEvent(target, point);
        // Walks a copy, because a handler may move or remove widgets.
        foreach (var widget in target.SelfAndAncestors.ToList())
        {
            pointer.Sender = widget;
            handlers(widget).Raise(pointer);
            if (pointer.Stopped) return;
        }
    }
}
