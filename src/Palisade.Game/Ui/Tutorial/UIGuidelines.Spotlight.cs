namespace Palisade.Game.UI;

// The light that opens over a control, the hand beside it, and the gap through which that control can be tapped.
public sealed partial class UIGuidelines
{
    private const float GrowSeconds = 0.3f;
    private const float NudgeSeconds = 0.8f;
    private const float LockSeconds = 0.6f;

    /// <summary>How much wider and taller than its control the light is, in UI units.</summary>
    private const float LightMargin = 44;

    /// <summary>The button held untouchable for a moment after a spotlight opens; none when nothing needs holding.</summary>
    private Widget? _locked;
    private bool _isOnScene;

    /// <summary>The control that the pointer being opened is for, where the caller named it.</summary>
    private Widget? _lit;

    private Widget image_Tip1 => field ??= mainView.Child("image_Tip1");
    private View MaskPanel => field ??= mainView.Nested("MaskPanel");
    private Shape mask => field ??= MaskPanel.Shape("mask");
    private Widget Ring => field ??= mainView.Child("ring");
    private Shape Gap => field ??= mainView.Shape("shield.gap");

    // The light is round and may reach over a neighbour, so the gap takes the shape of the control in its middle. A light
    // on a thing of the scene has no control to fit, and lets the taps within it through to that thing.
    protected override void OnFrame()
    {
        var lit = !mask.Visible ? null : _isOnScene ? mask : ControlBeneath(mask.Position);
        Gap.Visible = lit is not null;
        if (lit is null) return;

        var (corner, opposite) = (lit.LocalToRoot(Vector2.Zero), lit.LocalToRoot(lit.Size));
        (Gap.Position, Gap.Size) = (Vector2.Min(corner, opposite), Vector2.Abs(opposite - corner));
    }

    private Widget? ControlBeneath(Vector2 point)
    {
        // Left out of sight for the look-up: untouchable, its own taps would still keep the point from what lies beneath.
        var shown = mainView.Visible;
        mainView.Visible = false;
        var hit = UiRoot.Current.HitTest(point);
        mainView.Visible = shown;
        return hit?.SelfAndAncestors.FirstOrDefault(widget => widget is Button || widget.Tapped.Any);
    }

    /// <param name="lockedAtFirst">A button that must not catch the taps with which the player hurried the text along.</param>
    private void ShowSpotlight(Spotlight look, Vector2 target, Widget? lockedAtFirst)
    {
        HideSpotlight();
        _isOnScene = look.IsOnScene;
        _locked = lockedAtFirst;
        _locked?.Touchable = false;

        var handMiddle = target.X + look.HandOffset.X + image_Tip1.Width / 2;
        if (look.Rotation == 0 && (handMiddle < 0 || handMiddle > mainView.Width)) look = look.Opposite(image_Tip1.Width);
        var fingertip = look.Fingertip(target, image_Tip1.Size);
        image_Tip1.Scale = new Vector2(look.Mirroring, fingertip.Y < mainView.Height / 2 ? -1 : 1);
        image_Tip1.Rotation = look.Rotation;

        var scale = look.IsOnScene ? new Vector2(look.Scale) : FittedScale(look.Scale, target);
        MaskPanel.Visible = mask.Visible = Ring.Visible = true;
        mask.Position = Ring.Position = target;
        mask.TweenScale(scale, GrowSeconds).OnUpdate(() => Ring.Scale = mask.Scale).OnComplete(() =>
        {
            Ring.Scale = mask.Scale;
            image_Tip1.Position = fingertip;
            image_Tip1.Visible = true;
            image_Tip1.TweenPosition(image_Tip1.Position + look.Nudge, NudgeSeconds)
                .Eased(look.Ease).Repeated(Tween.Forever, yoyo: true);
            if (_locked is not null) this.DelayToDo(LockSeconds, Unlock);
        });
    }

    /// <summary>
    /// The light around a wide button is as wide as the button and only a little taller, so that it leaves the lines
    /// above and below it readable. Round controls keep the round light of their kind.
    /// </summary>
    private Vector2 FittedScale(float scale, Vector2 target)
    {
        if ((_lit ?? ControlBeneath(target)) is not { } control) return new Vector2(scale);

        var size = Vector2.Abs(control.LocalToRoot(control.Size) - control.LocalToRoot(Vector2.Zero));
        var full = mask.Width;
        return new Vector2(
            Math.Max(scale, (size.X + LightMargin) / full), Math.Min(scale, (size.Y + LightMargin) / full));
    }

    private void HideSpotlight()
    {
        mask.KillTweens();
        image_Tip1.KillTweens();
        mask.Scale = Ring.Scale = Vector2.Zero;
        MaskPanel.Visible = mask.Visible = Ring.Visible = Gap.Visible = image_Tip1.Visible = false;
        Unlock();
    }

    private void Unlock()
    {
        _locked?.Touchable = true;
        _locked = null;
    }
}
