namespace Palisade.Engine;

// Every search includes inactive objects and goes depth first. "Find" may answer null; "Get" and "Child" throw.
public sealed partial class SceneObject
{
    /// <summary>The child at a path such as "body/arm"; ".." is the parent and "." this object.</summary>
    public SceneObject? FindChild(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var step = path.AsSpan()[range];
            found = step switch { "." => found, ".." => found.Parent, _ => found.FindDirectChild(step) };
            if (found is null) return null;
        }

        return found;
    }

    /// <inheritdoc cref="FindChild"/>
    public SceneObject Child(string path) => FindChild(path) ?? throw Lacks($"child '{path}'");

    /// <summary>The first object of that name at any depth below this one.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found) return found;
        }

        return null;
    }

    public IEnumerable<SceneObject> SelfAndDescendants() =>
        _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    public T Get<T>() where T : class => Find<T>() ?? throw Lacks(typeof(T).Name);

    public T GetOrAdd<T>() where T : Component, new() => Find<T>() ?? Add<T>();

    /// <summary>The first such component on this object or below it.</summary>
    public T? FindInChildren<T>() where T : class
    {
        if (Find<T>() is { } own) return own;

        foreach (var child in _children)
        {
            if (child.FindInChildren<T>() is { } found) return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindInChildren"/>
    public T GetInChildren<T>() where T : class => FindInChildren<T>() ?? throw Lacks($"{typeof(T).Name} at any depth");

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Every such component on this object and below it, added to the given list or a new one.</summary>
    public List<T> AllInChildren<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in _components)
        {
            if (component is T match) into.Add(match);
        }

        foreach (var child in _children) child.AllInChildren(into);
        return into;
    }

    private SceneObject? FindDirectChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name)) return child;
        }

        return null;
    }

    private InvalidOperationException Lacks(string what) => new($"The object '{this}' has no {what}.");
}
