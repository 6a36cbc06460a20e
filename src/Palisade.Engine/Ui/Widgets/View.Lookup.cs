namespace Palisade.Engine.Ui;

// A path is names joined by dots; groups need not be named in it. What is missing is reported, and a detached stand-in
// is returned so that the rest of the screen still works. The Find forms are for what may be absent.
public partial class View
{
    private readonly Dictionary<string, Transition> _transitions = [];
    private readonly Dictionary<string, PageController> _controllers = [];

    public IReadOnlyCollection<Transition> Transitions => _transitions.Values;

    public IReadOnlyCollection<PageController> Controllers => _controllers.Values;

    public Widget Child(string path) => Find<Widget>(path) ?? Get<Label>(path);

    public View Nested(string path) => Get<View>(path);

    public Label Label(string path) => Get<Label>(path);

    public Button Button(string path) => Get<Button>(path);

    public Picture Picture(string path) => Get<Picture>(path);

    public Shape Shape(string path) => Get<Shape>(path);

    public Group Group(string path) => Get<Group>(path);

    public ListView List(string path) => Get<ListView>(path);

    public ProgressBar Bar(string path) => Get<ProgressBar>(path);

    /// <summary>Wires a tap on the child at a path.</summary>
    public Widget OnTap(string path, Action handler) => Child(path).OnTap(handler);

    public T Get<T>(string path) where T : Widget, new()
    {
        if (Find<T>(path) is { } found) return found;
        ReportMissing(Find<Widget>(path) is null ? "child" : $"child of type {typeof(T).Name}", path);
        return new T { Name = path };
    }

    public T? Find<T>(string path) where T : Widget => OwnerOf(path, out var name)?.ChildNamed(name) as T;

    /// <summary>"t0" is this view's transition, "Money.t0" that of its child "Money".</summary>
    public Transition Transition(string path)
    {
        if (FindTransition(path) is { } found) return found;
        ReportMissing("transition", path);
        return new Transition(this, path, [], []);
    }

    public Transition? FindTransition(string path) => OwnerOf(path, out var name)?._transitions.GetValueOrDefault(name);

    /// <summary>Plays the transition at a path.</summary>
    public void Play(string path, Action? completed = null) => Transition(path).Play(completed);

    public PageController Controller(string path)
    {
        if (FindController(path) is { } found) return found;
        ReportMissing("controller", path);
        return new PageController(this, path, int.MaxValue);
    }

    public PageController? FindController(string path) => OwnerOf(path, out var name)?._controllers.GetValueOrDefault(name);

    internal void Define(Transition transition) => _transitions[transition.Name] = transition;

    internal void Define(PageController controller) => _controllers[controller.Name] = controller;

    private View? OwnerOf(string path, out string name)
    {
        var dot = path.LastIndexOf('.');
        name = path[(dot + 1)..];
        return dot < 0 ? this : Find<View>(path[..dot]);
    }

    // A look-up in every frame, as of a badge's part, must make no garbage: so loops, not queries.
    private Widget? ChildNamed(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
        }

        foreach (var child in _children)
        {
            if (child is Group group && group.ChildNamed(name) is { } found) return found;
        }

        return null;
    }
}
