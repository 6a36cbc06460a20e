namespace Palisade.Game.UI;

/// <summary>Opens every screen, and keeps exclusive ones waiting until the one before them has closed.</summary>
public sealed partial class WindowService : Singleton<WindowService>
{
    private readonly Stack<CustomWindow> _windowsStack = [];
    private readonly Stack<View> _componentsStack = [];
    private readonly Dictionary<View, Action?> _queuedFillings = [];
    private bool _hasOpenWindow;
    private bool _isOpenAnyNoPeatWindows;

    public WindowService() => EventDispatchService.sharedInstance.Register(CustomEventType.WindowHide, _ => ShowNextQueued());

    public CustomWindow? loadindWindow { get; private set; }

    /// <summary>Opens a screen of which there is one instance.</summary>
    /// <param name="canOverlap">False makes it wait while another exclusive screen is up; the newest request comes first.</param>
    /// <param name="fill">
    /// Hands the panel its data once it is on screen: before this returns, or for a queued screen when its turn comes.
    /// </param>
    /// <returns>The window, which is empty while it is queued; none when the screen was already up or queued.</returns>
    public CustomWindow? ShowWindow<T>(
        string package, string component, WindowAnimationType animation, bool canOverlap, Action<T>? fill = null)
        where T : PanelBehavior, new()
    {
        var view = CreateComponent<T>(package, component);
        var panel = view.SceneObject.Get<T>();
        Action? filling = fill is null ? null : () => fill(panel);
        if (view.Parent is CustomWindow { IsHiding: true } closing) closing.HideImmediately();

        panel.isShow = true;
        if (view.Parent is { } parent)
        {
            if (parent is CustomWindow up) Front(up);
            filling?.Invoke();
            return null;
        }

        if (_queuedFillings.TryGetValue(view, out var earlier))
        {
            _queuedFillings[view] = filling ?? earlier;
            return null;
        }

        var window = TakeWindowFor(panel, animation);
        if (!canOverlap && _hasOpenWindow)
        {
            _componentsStack.Push(view);
            _windowsStack.Push(window);
            _queuedFillings[view] = filling;
            return window;
        }

        _hasOpenWindow |= !canOverlap;
        Present(window, view, filling);
        return window;
    }

    /// <summary>Opens one more instance of a screen, never queued.</summary>
    public CustomWindow ShowPeatWindow<T>(string package, string component, WindowAnimationType animation, Action<T>? fill = null)
        where T : PanelBehavior, new()
    {
        var view = CreateRepeatComponent<T>(package, component);
        var panel = view.SceneObject.Get<T>();
        panel.isShow = true;
        var window = TakeWindowFor(panel, animation);
        Present(window, view, () => fill?.Invoke(panel));
        return window;
    }

    /// <summary>Covers the screen while a scene loads.</summary>
    public void LoadLevel(string sceneName, Action? closeAction) => OpenLoading(closeAction, panel => panel.LoadLevel(sceneName));

    public void ShowLoading(float seconds, Action? closeAction) => OpenLoading(closeAction, panel => panel.ShowLoad(seconds));

    public bool IsVisibleWindow<T>() where T : PanelBehavior => CachedPanels.Any(panel => panel is T { isShow: true });

    /// <summary>Whether any window but the HUD's layers is up, during which the battlefield takes no input.</summary>
    public bool IsOpenAnyNoPeatWindows() => _isOpenAnyNoPeatWindows;

    public void UpdateIsOpenAnyNoPeatWindows() => _isOpenAnyNoPeatWindows = OpenWindows.Any();

    /// <summary>
    /// Whether a screen is in its window at this moment, also one that was put there in this step: the flag above follows
    /// only once its panel has shown. A lesson must not open over either.
    /// </summary>
    public bool IsAnyScreenUp() => OpenWindows.Any();

    public List<View> VisibleComponents() => [.. CachedPanels.Where(panel => panel.isShow).Select(panel => panel.mainView)];

    public void HideAllWindows() => SetOpenWindowsActive(false);

    public void ShowAllWindows() => SetOpenWindowsActive(true);

    private void SetOpenWindowsActive(bool active)
    {
        foreach (var window in OpenWindows.ToList()) window.Active = active;
    }

    // It holds later exclusive screens back, but the scene change that it covers cannot itself wait.
    private void OpenLoading(Action? closeAction, Action<UILoadingController> begin)
    {
        _hasOpenWindow = true;
        ShowWindow<UILoadingController>(DEFINE_PACKAGENAME, DEFINE_LOADING, WindowAnimationType.None, canOverlap: true, panel =>
        {
            loadindWindow = panel.mainView.Parent as CustomWindow;
            panel.onClose = closeAction;
            begin(panel);
        });
        PrepareScreensAhead();
    }

    /// <summary>Brings a window to the front, unless it is a layer of the HUD: that goes only as far as the screens.</summary>
    private void Front(CustomWindow window)
    {
        window.BringToFront();
        if (window is not { windowAnimationType: WindowAnimationType.Main, Panel.MayCoverScreens: false }) return;

        if (OpenWindows.Where(screen => screen.Parent == window.Parent).MinBy(screen => screen.Parent!.IndexOf(screen)) is { } lowest)
        {
            window.SendBehind(lowest);
        }
    }

    private void ShowNextQueued()
    {
        _hasOpenWindow = _windowsStack.Count > 0;
        if (!_hasOpenWindow) return;

        var view = _componentsStack.Pop();
        _queuedFillings.Remove(view, out var filling);
        Present(_windowsStack.Pop(), view, filling);
    }

    private CustomWindow TakeWindowFor(PanelBehavior panel, WindowAnimationType animation)
    {
        var window = GetIdleWindow(animation);
        window.OnShowComplete(panel.OnShowComplete);
        window.OnHideComplete(panel.OnHideComplete);
        return window;
    }

    private void Present(CustomWindow window, View view, Action? filling)
    {
        // Show applies the language too, but a frame may be drawn before it.
        UiObjectHelper.SetLangeage(view);
        window.Show(view);
        Front(window);
        if (window.Panel is not { } panel) return;

        // The screen's own figures are set by its Show, so it is not drawn before that.
        window.IsFilling = true;
        panel.DelayToDo(DELAY.WaitForFixedUpdate, () =>
        {
            try
            {
                panel.Show();
            }
            finally
            {
                window.IsFilling = false;
            }
        });
        filling?.Invoke();
    }
}
