namespace Palisade.Game.Tool;

// Between the world, the screen and the UI.
public static partial class PositionHelper
{
    private static readonly Vector2 Fingertip = new(0.22f);

    /// <summary>The point of the UI root at which the main camera sees a world point.</summary>
    public static Vector2 WorldToUiPoint(Vector3 point)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The scene has no main camera.");
        return UiRoot.Current.RootToLocal(Screen.FlipY(IgnoreZAxis(camera.WorldToScreen(point))));
    }

    public static Vector2 UiToScreenPoint(Vector2 point) => Screen.FlipY(UiRoot.Current.LocalToRoot(point));

    /// <summary>The tutorial's drag gesture: the open hand appears, presses, drags to the end, lets go and fades.</summary>
    public static void HandMove(Widget openHand, Widget pressingHand, Vector2 start, Vector2 end, Action? callback)
    {
        openHand.Pivot = pressingHand.Pivot = Fingertip;
        openHand.Position = pressingHand.Position = start;
        (openHand.Visible, pressingHand.Visible) = (true, false);
        openHand.Alpha = 0;
        openHand.TweenAlpha(1, 0.5f).OnComplete(Press);

        void Press()
        {
            (openHand.Visible, pressingHand.Visible) = (false, true);
            openHand.Position = end;
            pressingHand.TweenAlpha(1, 0.5f).OnComplete(() => pressingHand.TweenPosition(end, 1).OnComplete(LetGo));
        }

        void LetGo()
        {
            (openHand.Visible, pressingHand.Visible) = (true, false);
            openHand.TweenAlpha(0, 1).OnComplete(() =>
            {
                openHand.Visible = false;
                callback?.Invoke();
            });
        }
    }
}
