using System.Collections;
using System.Runtime.InteropServices;

namespace Palisade.Engine;

/// <summary>A host's objects, and the lists through which the loop and the renderer reach their running components.</summary>
public sealed class Scene
{
    private readonly Host _host;
    private readonly Dictionary<Type, IList> _runningByType = [];
    private readonly PhaseLists _phases = new();
    private readonly Queue<Component> _newcomers = new();
    private readonly Stack<List<Component>> _spareLists = new();

    internal Scene(Host host) => _host = host;

    public static Scene Current => Host.Current.Scene;

    /// <summary>The name of the scene that was loaded last.</summary>
    public string Name { get; private set; } = "";
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Every object, active or not, depth first.</summary>
    public IEnumerable<SceneObject> Objects => RootList.SelectMany(root => root.SelfAndDescendants());

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Destroys what is not persistent and builds the objects of a scene from content.</summary>
    public void Load(string name)
    {
        var definition = _host.Content.Get("scenes", name);
        foreach (var root in RootList.Where(root => !root.IsPersistent).ToArray()) root.Destroy();

        Name = name;
        ObjectBuilder.BuildScene(_host, definition);
    }

    /// <summary>The first object of that name, or at a path such as "Camp/Gate", preferring an active one.</summary>
    public SceneObject? Find(string path)
    {
        var steps = path.Split('/', 2);
        return PreferActive(Objects.Where(item => item.Name == steps[0])
            .Select(item => steps.Length == 1 ? item : item.FindChild(steps[1])).OfType<SceneObject>());
    }

    /// <inheritdoc cref="Find(string)"/>
    public SceneObject Get(string path) => Find(path) ?? throw new InvalidOperationException($"'{Name}' has no object '{path}'.");

    public SceneObject? FindByTag(string tag) => PreferActive(Objects.Where(item => item.Tag == tag));

    /// <summary>The first such component on any object, active or not.</summary>
    public T? Find<T>() where T : class =>
        RootList.Select(root => root.FindInChildren<T>()).FirstOrDefault(found => found is not null);

    /// <summary>The running components of a type, oldest first. Switch nothing on or off while reading them.</summary>
    public ReadOnlySpan<T> Running<T>() where T : class
    {
        if (!_runningByType.TryGetValue(typeof(T), out var list)) _runningByType[typeof(T)] = list = CollectRunning<T>();
        return CollectionsMarshal.AsSpan((List<T>)list);
    }

    internal void Track(Component component)
    {
        foreach (var (type, list) in _runningByType)
        {
            if (!type.IsInstanceOfType(component)) continue;

            if (component.IsRunning) list.Add(component);
            else list.Remove(component);
        }

        _phases.Track(component);
        if (component is { IsRunning: true, IsStarted: false }) _newcomers.Enqueue(component);
    }

    internal void StartNewcomers()
    {
        while (_newcomers.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.IsStarted) continue;

            component.IsStarted = true;
            _host.Guard(component, static newcomer => newcomer.OnStart());
        }
    }

    internal void Run(Phase phase)
    {
        StartNewcomers();
        var callback = PhaseLists.CallbackOf(phase);
        var snapshot = RentList();
        snapshot.AddRange(_phases[phase]);
        foreach (var component in snapshot)
        {
            if (component.IsRunning) _host.Guard(component, callback);
        }

        ReturnList(snapshot);
    }

    internal void Broadcast(Action<Component> callback)
    {
        foreach (var component in CollectRunning<Component>())
        {
            if (component.IsRunning) _host.Guard(component, callback);
        }
    }

    internal List<Component> RentList() => _spareLists.TryPop(out var list) ? list : [];

    internal void ReturnList(List<Component> list)
    {
        list.Clear();
        _spareLists.Push(list);
    }

    private static SceneObject? PreferActive(IEnumerable<SceneObject> candidates) =>
        candidates.FirstOrDefault(item => item.IsActiveInScene) ?? candidates.FirstOrDefault();

    private List<T> CollectRunning<T>() =>
        [.. Objects.SelectMany(item => item.Components).Where(item => item.IsRunning).OfType<T>()];
}
