using System.Diagnostics.CodeAnalysis;

namespace Palisade.Game.Tool;

/// <summary>Parks objects that leave the field, by name, so that the next spawn of that name reuses one.</summary>
public sealed class ObjectPoolTool
{
    private readonly Dictionary<string, Stack<SceneObject>> PoolDictionary = [];
    private readonly Dictionary<string, Template> ObjectDictionary = [];
    private readonly HashSet<SceneObject> _parked = [];
    private readonly SceneObject _holder = new(nameof(ObjectPoolTool)) { IsPersistent = true };

    public static ObjectPoolTool Instance => Host.Current.Get<ObjectPoolTool>();

    public bool HasPool(string key) => PoolDictionary.ContainsKey(key);

    /// <summary>Registers the template from which copies are made while none is parked.</summary>
    public void AddPool(Template template, string? key = null)
    {
        key ??= KeyOf(template.Name);
        if (!PoolDictionary.TryAdd(key, [])) LogTool.Warn("already have this pool " + key);
        else ObjectDictionary.TryAdd(key, template);
    }

    /// <summary>
    /// Gives a parked object, now active, or else a new copy of the key's template; false when there is neither.
    /// </summary>
    public bool TryPop(string key, [NotNullWhen(true)] out SceneObject? obj)
    {
        obj = HasPool(key) ? Unpark(key) ?? ObjectDictionary.GetValueOrDefault(key)?.Instantiate() : null;
        obj?.Name = key;
        return obj is not null;
    }

    public SceneObject? NotSafePop(string key) => TryPop(key, out var obj) ? obj : null;

    /// <summary>Pops, and registers the given template if the key has none.</summary>
    public SceneObject? SafePop(string key, Template? template)
    {
        if (TryPop(key, out var obj)) return obj;
        if ((ObjectDictionary.GetValueOrDefault(key) ?? template) is not { } source)
        {
            LogTool.Error("no such prefab " + key);
            return null;
        }

        ObjectDictionary.TryAdd(key, source);
        PoolDictionary.TryAdd(key, []);
        return NotSafePop(key);
    }

    /// <summary>Pops, and registers the named resource if the key is unknown.</summary>
    public SceneObject? SafePopWithPath(string key, string path)
    {
        if (HasPool(key)) return NotSafePop(key);
        if (ResourcesHelper.Load<Template>(path) is { } template) return SafePop(key, template);
        LogTool.Error($"Can not find {key} at {path}");
        return null;
    }

    /// <summary>Switches an object off and parks it under its name, below the parent or else the pool's own object.</summary>
    public void Push(SceneObject? obj, SceneObject? parent = null)
    {
        if (obj.IsAlive()) Push(KeyOf(obj.Name), obj, parent);
    }

    public void Push(string key, SceneObject? obj, SceneObject? parent)
    {
        // Parked twice, one object would later be handed to two owners.
        if (!obj.IsAlive() || !_parked.Add(obj)) return;
        if (PoolDictionary.TryAdd(key, [])) LogTool.Warn("no such pool " + key);
        obj.SetParent(parent ?? _holder);
        obj.SetActive(false);
        PoolDictionary[key].Push(obj);
    }

    /// <summary>Destroys every parked object; the templates stay registered.</summary>
    public void ClearAll()
    {
        var parked = PoolDictionary.Values.SelectMany(stack => stack).ToList();
        foreach (var stack in PoolDictionary.Values) stack.Clear();
        _parked.Clear();
        foreach (var obj in parked) obj.Destroy();
    }

    /// <summary>Forgets a key; its parked objects are not destroyed.</summary>
    public void ClearPool(string key)
    {
        ObjectDictionary.Remove(key);
        if (PoolDictionary.Remove(key, out var stack)) _parked.ExceptWith(stack);
    }

    private static string KeyOf(string name) => name.Replace(Template.CopySuffix, "", StringComparison.Ordinal);

    private SceneObject? Unpark(string key)
    {
        while (PoolDictionary[key].TryPop(out var obj))
        {
            _parked.Remove(obj);

            // One that was parked under an object of the scene has gone with that scene.
            if (!obj.IsAlive()) continue;
            obj.SetActive(true);
            return obj;
        }

        return null;
    }
}
