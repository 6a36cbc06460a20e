namespace Palisade.Engine.Ui;

/// <summary>Wires a tap and hands the widget back, so that a look-up and its handler fit on one line.</summary>
public static class WidgetTaps
{
    public static T OnTap<T>(this T widget, Action handler) where T : Widget
    {
        widget.Tapped.Add(handler);
        return widget;
    }

    public static T OnTap<T>(this T widget, Action<PointerEvent> handler) where T : Widget
    {
        widget.Tapped.Add(handler);
        return widget;
    }
}
