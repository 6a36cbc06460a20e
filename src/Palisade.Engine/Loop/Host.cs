using System.Collections.Concurrent;

namespace Palisade.Engine;

/// <summary>
/// One run of a game: its scene, clocks, input, store and every service that is reached through a static member.
/// </summary>
public sealed partial class Host : IDisposable
{
    [ThreadStatic]
    private static Host? s_current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly List<IHostSystem> _systems = [];
    private readonly ConcurrentQueue<Action> _posted = new();

    /// <summary>Makes a host with an empty scene, and makes it the current one of this thread.</summary>
    public Host(HostOptions? options = null)
    {
        options ??= new HostOptions();
        Content = options.Content;
        Settings = options.Settings;
        WallClock = options.WallClock;
        Device = options.Device;
        DataFolder = options.DataFolder;
        Log = options.Log;
        Random = new Random(options.Seed);
        Store = new PreferenceStore(options.SaveFile, Log);
        Scene = new Scene(this);
        Assets = new Assets(this);
        Routines = new RoutineRunner(this);
        MakeCurrent();
    }

    public static Host Current => s_current ?? throw new InvalidOperationException("No host is running on this thread.");

    public ContentLibrary Content { get; }
    public Assets Assets { get; }
    public Settings Settings { get; }
    public Scene Scene { get; }
    public PreferenceStore Store { get; }
    public RunLog Log { get; }
    public PlayerInput Input { get; } = new();
    public FrameClock Clock { get; } = new();
    public TimeProvider WallClock { get; }
    public DeviceInfo Device { get; }

    /// <summary>The source of every draw that affects play. Mere decoration should use a source of its own.</summary>
    public Random Random { get; }

    /// <summary>Where this run may keep files; none when it lives in memory only.</summary>
    public string? DataFolder { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>
    /// The first reason why the game cannot run that a callback or a routine met, such as a mistake in content. It is logged
    /// like any other error, and the loop goes on; whoever runs the host decides whether the game can still be played.
    /// </summary>
    public StartupException? CannotRun { get; private set; }

    public void MakeCurrent() => s_current = this;

    /// <summary>This run's one instance of a type, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (Find<T>() is { } known) return known;

        var made = new T();
        Set(made);
        return made;
    }

    /// <summary>This run's instance of a type, if one was set or made.</summary>
    public T? Find<T>() where T : class => (T?)_services.GetValueOrDefault(typeof(T));

    /// <summary>This run's instance of a type that the start-up must have set.</summary>
    public T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This run has no {typeof(T).Name}.");

    /// <summary>Sets or clears this run's instance of a type. An <see cref="IHostSystem"/> also joins the loop.</summary>
    public void Set<T>(T? instance) where T : class
    {
        if (_services.Remove(typeof(T), out var old) && old is IHostSystem leaving) _systems.Remove(leaving);
        if (instance is null) return;

        _services[typeof(T)] = instance;
        if (instance is IHostSystem system && !_systems.Contains(system)) _systems.Add(system);
    }

    /// <summary>Runs an action at the start of the next frame. This is the only member that other threads may call.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Runs work on another thread and hands the finished task back at the start of a later frame.</summary>
    public void RunInBackground<T>(Func<Task<T>> work, Action<Task<T>> finished) =>
        Background.Run(work).ContinueWith(task => Post(() => finished(task)), TaskScheduler.Default);

    /// <summary>
    /// Runs work that blocks for long, such as a receive loop, on a thread of its own, and hands the finished task back at the
    /// start of a later frame. The work reports along the way through <see cref="Post"/>.
    /// </summary>
    public void RunInBackground(Action work, Action<Task> finished) =>
        Background.RunLong(work).ContinueWith(task => Post(() => finished(task)), TaskScheduler.Default);

    /// <summary>Runs a callback; if it throws, logs the error and carries on.</summary>
    public void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Report(error);
        }
    }

    /// <summary>Logs an error that a callback or a routine let out.</summary>
    internal void Report(Exception error)
    {
        if (error is StartupException reason) CannotRun ??= reason;
        Log.Error(error);
    }

    /// <summary>Ends the run without telling the game, as a crash would. <see cref="Quit"/> first for an orderly end.</summary>
    public void Dispose()
    {
        Store.WaitForWrites();
        foreach (var service in _services.Values.OfType<IDisposable>().Distinct().ToArray()) Guard(service.Dispose);
        _services.Clear();
        if (s_current == this) s_current = null;
    }
}
