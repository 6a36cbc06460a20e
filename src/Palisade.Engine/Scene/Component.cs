namespace Palisade.Engine;

/// <summary>A piece of behaviour or data on a scene object. Content sets its public properties by name.</summary>
public abstract class Component
{
    private SceneObject? _object;
    private bool _creating;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");
    public Host Host => Object.Host;
    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (_object is not null) Settle();
        }
    } = true;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs the routine up to its first yield, and the rest as its waits end.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Host.Routines.Start(this, steps);

    /// <summary>Runs an action after a wait, unless this object is switched off first.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>Takes this component off its object.</summary>
    public void Remove()
    {
        if (IsDestroyed) return;

        IsDestroyed = true;
        StopRoutines();
        Settle();
        if (IsCreated) Host.Guard(OnDestroyed);
        Object.Detach(this);
    }

    /// <summary>
    /// Takes this component's fields from content, once its whole template exists and before any other callback.
    /// </summary>
    protected internal virtual void Load(ContentNode fields) => ContentBinder.Fill(this, fields, Object);

    /// <summary>Once, when the object is first active, even if this component is not enabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before this component's first frame or fixed step.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every frame callback and routine: where clips and particles advance.</summary>
    protected internal virtual void OnAnimate() { }

    protected internal virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    protected internal virtual void OnQuit() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    internal void Attach(SceneObject owner) => _object = owner;

    internal void CreateIfActive()
    {
        if (IsCreated || IsDestroyed || !Object.IsActiveInScene) return;

        IsCreated = _creating = true;
        Host.Guard(this, static self => self.OnCreated());
        _creating = false;
    }

    /// <summary>Makes the enabled or disabled callback if one is due.</summary>
    internal void Settle()
    {
        var running = IsCreated && !_creating && !IsDestroyed && Enabled && Object.IsActiveInScene;
        if (running == IsRunning) return;

        IsRunning = running;
        Host.Scene.Track(this);
        Host.Guard(this, running ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }
}
