namespace Palisade.Game.UI;

// Views and frames are made once and kept for the whole run.
public sealed partial class WindowService
{
    private readonly Dictionary<string, View> _norepeatComponents = [];
    private readonly DoubleMap<Type, List<View>> _repeatComponents = new();
    private readonly DoubleMap<WindowAnimationType, List<CustomWindow>> _windows = new();

    private IEnumerable<PanelBehavior> CachedPanels =>
        _norepeatComponents.Values.Select(view => view.Script<PanelBehavior>()).OfType<PanelBehavior>();

    private IEnumerable<CustomWindow> OpenWindows => _windows.Values.SelectMany(pool => pool)
        .Where(window => window is { windowAnimationType: not WindowAnimationType.Main, Panel.isShow: true });

    /// <summary>The one view of that name, bound to a new panel when it is first asked for.</summary>
    public View CreateComponent<T>(string package, string component) where T : PanelBehavior, new()
    {
        if (_norepeatComponents.TryGetValue(component, out var cached)) return cached;
        return _norepeatComponents[component] = CreateBound<T>(package, component);
    }

    /// <summary>The one view of that name, without a panel.</summary>
    public View CreateComponent(string package, string component)
    {
        if (_norepeatComponents.TryGetValue(component, out var cached)) return cached;
        return _norepeatComponents[component] = CreateRepeatComponent(package, component);
    }

    /// <summary>A view whose panel is not shown. The pool is the panel class's, whatever the view's name.</summary>
    public View CreateRepeatComponent<T>(string package, string component) where T : PanelBehavior, new()
    {
        var pool = PoolOf(_repeatComponents, typeof(T));
        if (pool.Find(view => view.Script<T>() is { isShow: false }) is { } idle) return idle;

        pool.Add(CreateBound<T>(package, component));
        return pool[^1];
    }

    /// <summary>A fresh view that belongs to the caller.</summary>
    public View CreateRepeatComponent(string package, string component) => UiRoot.Current.Screens.Create(package, component);

    public bool HasFreeWindow(WindowAnimationType animation) => _windows.GetValueByKey(animation)?.Exists(IsFree) == true;

    public CustomWindow GetIdleWindow(WindowAnimationType animation)
    {
        var pool = PoolOf(_windows, animation);
        if (!HasFreeWindow(animation)) pool.Add(new CustomWindow(animation) { isFree = true });

        var window = pool.First(IsFree);
        window.isFree = false;
        return window;
    }

    private static bool IsFree(CustomWindow window) => window is { Content: null, isFree: true };

    private static List<TItem> PoolOf<TKey, TItem>(DoubleMap<TKey, List<TItem>> pools, TKey key) where TKey : notnull
    {
        var pool = pools.GetValueByKey(key) ?? [];
        pools.Add(key, pool);
        return pool;
    }

    private View CreateBound<T>(string package, string component) where T : PanelBehavior, new()
    {
        var view = CreateRepeatComponent(package, component);
        view.SceneObject.Add<T>().Init(view);
        return view;
    }
}
