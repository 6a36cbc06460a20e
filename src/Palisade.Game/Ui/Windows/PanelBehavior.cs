namespace Palisade.Game.UI;

/// <summary>Base of every screen's controller: binds the view, applies the language and closes the screen.</summary>
/// <remarks>
/// The order is <see cref="Init"/>, the creation callback at the first showing, the opener's filling, and
/// <see cref="Show"/> after the next fixed step.
/// </remarks>
public class PanelBehavior : Component
{
    private bool _isShow;

    public View mainView
    {
        get => field ?? throw new InvalidOperationException($"{GetType().Name} has no view yet.");
        protected set;
    }

    /// <summary>True from the request, even a queued one, until the window has left the screen.</summary>
    public bool isShow
    {
        get => _isShow;
        set
        {
            _isShow = value;
            WindowService.sharedInstance.UpdateIsOpenAnyNoPeatWindows();
        }
    }

    public virtual void Init(View view)
    {
        mainView = view;
        GetAllChildCom();
        AddEvent();
        view.Size = UiRoot.Current.Size;
    }

    /// <summary>The place to look up named children.</summary>
    protected virtual void GetAllChildCom()
    {
    }

    /// <summary>The place to wire taps and event handlers.</summary>
    protected virtual void AddEvent()
    {
    }

    /// <summary>
    /// Whether, in a window of the HUD's kind, the panel may cover the screens that are up. Only a screen has a close button,
    /// so the HUD's layers stay behind them.
    /// </summary>
    public virtual bool MayCoverScreens => false;

    public virtual void Show()
    {
        UiObjectHelper.SetLangeage(mainView);
        isShow = true;
    }

    public virtual void OnShowComplete()
    {
    }

    public virtual void OnHideComplete() => isShow = false;

    /// <summary>Runs once a closing has begun; an animated window is then still on screen.</summary>
    public virtual void OnHide()
    {
    }

    public void Hide()
    {
        if (mainView.Parent is CustomWindow { IsHiding: true }) return;

        SoundService.sharedInstance.PlayEffect(CustomWindow.HideSound);
        if (mainView.Parent is not CustomWindow window) return;

        window.Hide();
        OnHide();
    }
}
