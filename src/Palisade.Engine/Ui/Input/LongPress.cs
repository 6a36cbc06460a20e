/*
 * Adds up the time a press is held and calls the action once per interval, claiming the press so
 * that its release makes no tap.
 */
namespace Palisade.Engine.Ui;

/// <summary>Repeats an action while a widget is held down.</summary>
internal sealed class LongPress(Widget widget, float interval, Action action) : Gesture
{
    private float _held;

    public override void Begin()
    {
        base.Begin();
        _held = 0;
    }

    public override void Hold(Vector2 step, Vector2 total, float seconds)
    {
        _held += seconds;
        if (_held < interval || !widget.TakesInput) return;
        // Subtracting keeps the surplus: 0.6 held at an interval of 0.5 leaves 0.1 for the next
        // round.
        _held -= interval;
        Claimed = true;
        UiRoot.Guard(action);
    }
}
