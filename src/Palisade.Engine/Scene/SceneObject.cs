namespace Palisade.Engine;

/// <summary>A named node of the scene, with a transform, ordered children and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes an empty object in the current host's scene.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Host = parent?.Host ?? Host.Current;
        Name = name;
        Parent = parent;
        IsActive = active;
        IsActiveInScene = active && (parent?.IsActiveInScene ?? true);
        Siblings.Add(this);
    }

    public Host Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>An index from <see cref="Layers"/>.</summary>
    public int Layer { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The template that this object is a copy of, if it is the top of one.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Whether this top-level object outlives a scene load.</summary>
    public bool IsPersistent { get; set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>This object's own switch.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether this object and all its ancestors are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this)) Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    private List<SceneObject> Siblings => Parent?._children ?? Host.Scene.RootList;

    /// <summary>Switches the object; the callbacks of its components have run when this returns.</summary>
    public void SetActive(bool active)
    {
        if (IsActive == active || IsDestroyed) return;

        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Moves the object to the end of a parent's children, or of the top level.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (IsDestroyed || parent == Parent) return;
        if (parent?.IsWithin(this) == true) throw new InvalidOperationException($"'{Name}' cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        MarkMoved();
        if (keepWorldPose) (Position, Rotation, WorldScale) = (position, rotation, scale);
        RefreshActivity();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component; on an active object it has been created and enabled when this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        component.CreateIfActive();
        component.Settle();
        return component;
    }

    /// <summary>Destroys the object and its descendants at once. Their last transforms stay readable.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        RefreshActivity();
        foreach (var child in _children.ToArray()) child.Destroy();
        foreach (var component in _components.ToArray()) component.Remove();

        (_localPosition, _localRotation, _localScale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = null;
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>Switches several objects on as one: every created callback comes before the first enabled one.</summary>
    internal static void ActivateTogether(Scene scene, IEnumerable<SceneObject> objects)
    {
        var affected = scene.RentList();
        foreach (var item in objects)
        {
            item.IsActive = true;
            item.Propagate(affected);
        }

        Notify(scene, affected);
    }

    // The list keeps a destroyed object's components, so that look-ups through a stale reference find them gone, not absent.
    internal void Detach(Component component)
    {
        if (!IsDestroyed) _components.Remove(component);
    }

    private static void Notify(Scene scene, List<Component> affected)
    {
        foreach (var component in affected) component.CreateIfActive();
        foreach (var component in affected) component.Settle();
        scene.ReturnList(affected);
    }

    private void RefreshActivity()
    {
        var affected = Host.Scene.RentList();
        Propagate(affected);
        Notify(Host.Scene, affected);
    }

    private void Propagate(List<Component> affected)
    {
        var active = IsActive && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene) return;

        IsActiveInScene = active;
        foreach (var component in _components)
        {
            if (!active) component.StopRoutines();
            affected.Add(component);
        }

        foreach (var child in _children) child.Propagate(affected);
    }
}
