namespace Palisade.Game.OribelAd;

/// <summary>The window that covers the game while one request waits for its advert.</summary>
internal sealed class AdMask
{
    private Window? _window;

    public void ShowAdMask()
    {
        _window = WindowService.sharedInstance.ShowWindow<UIEnergy>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_ADMASK, WindowAnimationType.Effect, canOverlap: true);
        if (_window?.Content is not { } content) return;

        content.Child("ADMask.n2").Visible = true;
        _window.Tapped.Clear();
        content.Play("t2", completed: () => content.Play("ADMask.t0"));
    }

    public void HideAdMask()
    {
        _window?.Content?.Script<UIEnergy>()?.Hide();
        _window = null;
    }

    /// <summary>Says that no advert came, and then stays until it is tapped.</summary>
    public void FailAdMask()
    {
        if (_window is not { Content: { } content } window) return;

        content.Play("t0", completed: () => window.Tapped.Add(Dismiss));

        // The frame is pooled, so the handler must not stay on it for the next window.
        void Dismiss()
        {
            window.Tapped.Clear();
            HideAdMask();
        }
    }
}
