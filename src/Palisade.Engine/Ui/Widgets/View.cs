namespace Palisade.Engine.Ui;

/// <summary>A widget that holds others, with its own transitions and page controllers.</summary>
public partial class View : Widget
{
    private readonly List<Widget> _children = [];
    private SceneObject? _sceneObject;
    private bool _live;

    /// <summary>"Package/item" of the screen file it was built from, if any.</summary>
    public string? Source { get; internal set; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Widget> Children => _children;

    /// <summary>Everything inside the view, parents before their children.</summary>
    public IEnumerable<Widget> Descendants =>
        _children.SelectMany(child => child is View view ? view.Descendants.Prepend(child) : [child]);

    /// <summary>Whether what sticks out of the box is cut off.</summary>
    public bool Clips { get; set; }

    /// <summary>A child that is not drawn but cut out of the view, for both the eye and the pointer.</summary>
    public Shape? Hole { get; set; }

    /// <summary>Carries the view's scripts. It outlives scene loads, and is active while the view is on the root.</summary>
    public SceneObject SceneObject => _sceneObject ??= CreateSceneObject();

    public override string Text
    {
        get => Find<Widget>("title")?.Text ?? "";
        set => Child("title").Text = value;
    }

    public override string Icon
    {
        get => Find<Widget>("icon")?.Icon ?? "";
        set => Child("icon").Icon = value;
    }

    /// <summary>How far the content is scrolled.</summary>
    internal virtual Vector2 ContentShift => default;

    private protected override bool SolidByNature => false;

    public T Add<T>(T child) where T : Widget => Insert(int.MaxValue, child);

    /// <summary>Puts a widget at an index, as far as the sorting orders of its siblings allow.</summary>
    public T Insert<T>(int index, T child) where T : Widget
    {
        if (child.Parent != this) child.RemoveFromParent();
        child.Parent = this;
        Reorder(child, index);
        child.RefreshPresence();
        return child;
    }

    public void Remove(Widget child)
    {
        if (!_children.Remove(child)) return;
        child.Parent = null;
        OnChildrenChanged();
        child.RefreshPresence();
    }

    public void RemoveAt(int index) => Remove(_children[index]);

    public int IndexOf(Widget child) => _children.IndexOf(child);

    /// <summary>The script of that class on the view, if it has one.</summary>
    public T? Script<T>() where T : class => _sceneObject?.Find<T>();

    internal void Reorder(Widget child, int index)
    {
        _children.Remove(child);
        var first = _children.Count(other => other.SortingOrder < child.SortingOrder);
        var last = _children.Count(other => other.SortingOrder <= child.SortingOrder);
        _children.Insert(Math.Clamp(index, first, last), child);
        OnChildrenChanged();
    }

    internal override void RefreshPresence()
    {
        var live = Active && (Parent?._live ?? this is UiRoot);
        if (live == _live) return;
        _live = live;
        foreach (var transition in _transitions.Values.Where(transition => transition.Automatic))
        {
            if (live) transition.Play();
            else transition.Stop();
        }

        foreach (var child in _children.ToArray()) child.RefreshPresence();
        _sceneObject?.SetActive(_live);
    }

    /// <summary>Called once when the view has been built from its file: the place for an item class's look-ups.</summary>
    protected internal virtual void OnBuilt()
    {
    }

    private protected virtual void OnChildrenChanged()
    {
    }

    private protected override Widget? HitLocal(Vector2 point)
    {
        if ((Clips && !Contains(point)) || Hole?.Covers(point) == true) return null;
        for (var index = _children.Count - 1; index >= 0; index--)
        {
            if (_children[index] != Hole && _children[index].Hit(point) is { } hit) return hit;
        }

        return base.HitLocal(point);
    }

    private SceneObject CreateSceneObject() => this is UiRoot
        ? new SceneObject("[UI]") { IsPersistent = true, Layer = Layers.Index("UI") }
        : new SceneObject(Name, UiRoot.Current.SceneObject, _live);
}
