/*
 * Serves the loop tests as their eyes and hands inside a host. Lifecycle, focus, quit and trigger
 * callbacks go through Note into one list per host, so lines of several probes stand in the order
 * in which they happened. Frames and fixed steps leave no line; they run the delegate that a test
 * has set, if there is one.
 */
namespace Palisade.Engine.Tests;

/// <summary>Writes every callback that it gets into its host's <see cref="Trace"/>.</summary>
public sealed class Probe : Component
{
    public bool HideWhenCreated { get; set; }
    public SceneObject? Friend { get; set; }
    public Action? EachFrame { get; set; }
    public Action? EachStep { get; set; }

    protected override void OnCreated()
    {
        Note("created");
        // This comes before the object is first enabled, so such a probe leaves "created" as its
        // only line at startup.
        if (HideWhenCreated) Object.SetActive(false);
    }

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => EachStep?.Invoke();

    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDisabled() => Note("disabled");

    protected override void OnFocusChanged(bool focused) => Note(focused ? "gain" : "loss");

    protected override void OnQuit() => Note("quit");

    protected override void OnTriggerEnter(Collider other) => Note($"enter {other.Object.Name}");

    protected override void OnTriggerExit(Collider other) => Note($"exit {other.Object.Name}");

    private void Note(string what) => Host.Get<Trace>().Add($"{Object.Name} {what}");

    public sealed class Trace : List<string>;
}
