/*
 * Starts tweens that write one widget property each, with the widget as target, so that KillTweens
 * finds them and a held-back window pauses them. The start value is read at the call, not after a
 * delay. A new tween does not stop an earlier one on the same property.
 */
namespace Palisade.Engine.Ui;

/// <summary>Tweens of a widget's own properties, from their present values.</summary>
public static class WidgetTweens
{
    public static Tween TweenPosition(this Widget widget, Vector2 to, float seconds) =>
        Tween.To(widget.Position, to, seconds, value => widget.Position = value).For(widget);

    public static Tween TweenX(this Widget widget, float to, float seconds) =>
        Tween.To(widget.X, to, seconds, value => widget.X = value).For(widget);

    public static Tween TweenY(this Widget widget, float to, float seconds) =>
        Tween.To(widget.Y, to, seconds, value => widget.Y = value).For(widget);

    public static Tween TweenScale(this Widget widget, Vector2 to, float seconds) =>
        Tween.To(widget.Scale, to, seconds, value => widget.Scale = value).For(widget);

    /// <summary>
    /// Both axes head for the same scale, each from its own present value.
    /// </summary>
    public static Tween TweenScale(this Widget widget, float to, float seconds) => widget.TweenScale(new Vector2(to), seconds);

    public static Tween TweenAlpha(this Widget widget, float to, float seconds) =>
        Tween.To(widget.Alpha, to, seconds, value => widget.Alpha = value).For(widget);

    /// <summary>
    /// Leaves values where they are and skips completion callbacks.
    /// </summary>
    public static void KillTweens(this Widget widget) => Tween.KillAll(widget);
}
