namespace Palisade.Game.Oribel;

/// <summary>Base of the components that exist once in a run: found in the scene, or else made on a persistent object.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    /// <summary>The one component. Once destroyed it is not made again, and <c>IsAlive</c> tells so.</summary>
    public static T Instance
    {
        get
        {
            var slot = Host.Current.Get<Slot>();
            lock (slot._lock) return slot._instance ??= Scene.Current.Find<T>() ?? Create(slot);
        }
    }

    public static bool IsDestroy() => Host.Current.Get<Slot>().applicationIsQuitting;

    protected override void OnDestroyed()
    {
        var slot = Host.Get<Slot>();
        slot._instance ??= Scene.Current.Find<T>() ?? (T)this;
        slot.applicationIsQuitting = true;
    }

    // Stored before it is added, because its created callback may already ask for the instance.
    private static T Create(Slot slot) =>
        new SceneObject("(singleton) " + typeof(T).Name) { IsPersistent = true }.Add(slot._instance = new T());

    private sealed class Slot
    {
        public readonly Lock _lock = new();
        public T? _instance;
        public bool applicationIsQuitting;
    }
}
