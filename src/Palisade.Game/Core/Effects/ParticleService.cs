namespace Palisade.Game.Oribel;

/// <summary>
/// Hands out effects by name and takes them back once they have played. A name that its bundle lacks gives none.
/// </summary>
public sealed class ParticleService : Singleton<ParticleService>
{
    private static readonly Vector3 OutOfSight = new(100);

    private readonly List<SceneObject> _particleList = [];
    private readonly List<SceneObject> _animatorList = [];
    private readonly DoubleMap<string, List<SceneObject>> _sequenceFrameMap = new();

    /// <summary>A tracked particle effect, switched off: the caller places it and switches it on.</summary>
    public SceneObject? GetParticle(string name, AssetsBundles bundle, float? speed = null)
    {
        var effect = SpawnTracked(name, bundle, speed, _particleList);
        effect?.SetActive(false);
        return effect;
    }

    /// <summary>A tracked particle effect that is placed and turned, but still switched off.</summary>
    public ParticleSystem? ShowParticle(string name, AssetsBundles bundle, Vector3 position, Vector3 angles, float? speed = null)
    {
        if (GetParticle(name, bundle, speed)?.GetInChildren<ParticleSystem>() is not { } system) return null;
        system.Object.Position = position;
        system.Object.LocalAngles = angles;
        return system;
    }

    /// <summary>A tracked particle effect that plays at the position.</summary>
    public SceneObject? ShowParticle(string name, AssetsBundles bundle, Vector3 position)
    {
        if (CreateEffectG(name, bundle) is not { } effect) return null;

        // Moved while switched off, so that it sheds nothing where it last played.
        effect.SetActive(false);
        effect.Position = position;
        effect.SetActive(true);
        _particleList.Add(effect);
        return effect;
    }

    /// <summary>A tracked effect that lasts as long as its animator's state.</summary>
    public SceneObject? GetAniEffect(string name, AssetsBundles bundle, float? speed = null) =>
        SpawnTracked(name, bundle, speed, _animatorList);

    /// <summary>The first particle system of an effect that the caller parks again itself.</summary>
    public ParticleSystem? CreateEffect(string name, AssetsBundles bundle = AssetsBundles.Effect) =>
        CreateEffectG(name, bundle)?.FindInChildren<ParticleSystem>();

    /// <summary>An effect that the caller parks again itself.</summary>
    public SceneObject? CreateEffectG(string name, AssetsBundles bundle)
    {
        var effect = ResourcesService.sharedInstance.GetGObjFromPool(name, bundle);

        // Its last user may have parked it directly, which leaves it on a list.
        if (effect is not null) Untrack(effect);
        return effect;
    }

    /// <summary>A sprite-sheet effect, switched on but out of sight. It is free again once it has hidden itself.</summary>
    public SceneObject? GetSequenceFrame(string name)
    {
        var instances = _sequenceFrameMap.GetValueByKey(name) ?? [];
        _sequenceFrameMap.Add(name, instances);
        var effect = instances.Find(instance => instance is { IsActive: false, IsDestroyed: false });
        if (effect is null)
        {
            effect = ResourcesService.sharedInstance.InstantiateObject(AssetsBundles.Effect, name);
            if (effect is null) return null;
            effect.SetParent(Define.Effect);
            instances.Add(effect);
        }

        effect.SetActive(true);
        effect.Position = OutOfSight;
        return effect;
    }

    public void ChangeSpeed(SceneObject effect, float speed)
    {
        foreach (var animator in effect.AllInChildren<Animator>()) animator.Speed = speed;
        foreach (var system in effect.AllInChildren<ParticleSystem>()) system.SimulationSpeed = speed;
    }

    public void SetLoop(SceneObject effect, bool loop)
    {
        foreach (var system in effect.AllInChildren<ParticleSystem>()) system.Loop = loop;
    }

    public void RecycleParticleEffect(SceneObject? effect)
    {
        if (effect is null) return;
        Untrack(effect);
        ObjectPoolTool.Instance.Push(effect, Define.Effect);
    }

    /// <summary>Parks every tracked effect, finished or not.</summary>
    public void RecycleAll() => Recycle([.. _particleList, .. _animatorList]);

    /// <summary>Parks the tracked effects that have finished. Called once a second.</summary>
    public void Update()
    {
        Recycle(_particleList.FindAll(effect =>
            effect.IsDestroyed || (effect.IsActive && effect.FindInChildren<ParticleSystem>() is { IsStopped: true })));
        Recycle(_animatorList.FindAll(effect =>
            effect.IsDestroyed || (effect.IsActive && effect.FindInChildren<Animator>()?.GetState().NormalizedTime >= 1)));
        UIWraperService.sharedInstance.Update();
    }

    private SceneObject? SpawnTracked(string name, AssetsBundles bundle, float? speed, List<SceneObject> list)
    {
        if (CreateEffectG(name, bundle) is not { } effect) return null;
        effect.SetParent(Define.Effect);
        if (speed is { } factor) ChangeSpeed(effect, factor);
        list.Add(effect);
        return effect;
    }

    private void Recycle(List<SceneObject> effects) => effects.ForEach(RecycleParticleEffect);

    private void Untrack(SceneObject effect)
    {
        _particleList.Remove(effect);
        _animatorList.Remove(effect);
    }
}
