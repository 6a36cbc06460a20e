namespace Palisade.Engine.Ui;

/// <summary>Reports each step of a drag across a widget, and its end.</summary>
internal sealed class Swipe(Action<Vector2> moved, Action? ended) : Gesture
{
    public override void Hold(Vector2 step, Vector2 total, float seconds)
    {
        Claimed |= total.Length() > Slop;
        if (Claimed && step != Vector2.Zero) UiRoot.Guard(() => moved(step));
    }

    public override void End()
    {
        if (Claimed) UiRoot.Guard(ended);
    }
}
