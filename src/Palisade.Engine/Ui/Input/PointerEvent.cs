namespace Palisade.Engine.Ui;

/// <summary>A press, release or tap on its way from the widget that was hit up to the root.</summary>
public sealed class PointerEvent(Widget target, Vector2 position)
{
    /// <summary>The widget under the pointer.</summary>
    public Widget Target { get; } = target;

    /// <summary>The widget whose handler is being called.</summary>
    public Widget Sender { get; internal set; } = target;

    /// <summary>The pointer in root coordinates.</summary>
    public Vector2 Position => position;

    internal bool Stopped { get; private set; }

    /// <summary>Keeps the event from the widgets further up.</summary>
    public void Stop() => Stopped = true;
}
