/*
 * Carries a value from start to end by handing a setter the blend for the eased share of time
 * passed. Creating a tween registers it with the current UiRoot, which advances it before frames
 * and drops it once IsRunning is false, so an ended tween cannot run again. The chained calls only
 * set fields, which the next advance reads. Natural ends and Kill share one path, so completion
 * behaves alike in both.
 */
namespace Palisade.Engine.Ui;

/// <summary>A value on its way to another. It starts with the next UI update, so it can be set up by chained calls.</summary>
public sealed class Tween : IAnimated
{
    public const int Forever = -1;

    private readonly float _duration;
    private readonly Action<float> _apply;
    private Ease _ease = Ease.QuadOut;
    /// <summary>
    /// Seconds since the first pass began; below zero while a delay runs, during which nothing is
    /// applied.
    /// </summary>
    private float _elapsed;
    private int _passes = 1;
    private bool _yoyo;
    private bool _started;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    private Tween(float seconds, Action<float> apply)
    {
        _duration = seconds;
        _apply = apply;
        UiRoot.Current.Animate(this);
    }

    /// <summary>What <see cref="KillAll"/> and <see cref="IsTweening"/> know this tween by.</summary>
    public object? Target { get; private set; }

    public bool IsRunning { get; private set; } = true;

    public static Tween To(float from, float to, float seconds, Action<float> set) =>
        To(new Vector3(from), new Vector3(to), seconds, value => set(value.X));

    /// <summary>
    /// The end is handed over exactly, as from + (to - from) can round to a slightly different
    /// double.
    /// </summary>
    public static Tween To(double from, double to, float seconds, Action<double> set) =>
        new(seconds, share => set(share == 1 ? to : from + (to - from) * share));

    public static Tween To(Vector2 from, Vector2 to, float seconds, Action<Vector2> set) =>
        To(new Vector3(from, 0), new Vector3(to, 0), seconds, value => set(new Vector2(value.X, value.Y)));

    public static Tween To(Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        new(seconds, share => set(Easing.Blend(from.AsVector4(), to.AsVector4(), share).AsVector3()));

    public static bool IsTweening(object target) => Of(target).Any();

    public static void KillAll(object target, bool complete = false)
    {
        // Listed first, because completing a tween runs callbacks that may start others and so
        // change the collection being walked.
        foreach (var tween in Of(target).ToList()) tween.Kill(complete);
    }

    public Tween For(object target) => With(() => Target = target);

    public Tween Eased(Ease ease) => With(() => _ease = ease);

    public Tween Delayed(float seconds) => With(() => _elapsed = -seconds);

    /// <summary>Runs this many passes in all; with <paramref name="yoyo"/> every second one runs backwards.</summary>
    public Tween Repeated(int passes, bool yoyo = false) => With(() => (_passes, _yoyo) = (passes, yoyo));

    public Tween OnStart(Action action) => With(() => _onStart = action);

    public Tween OnUpdate(Action action) => With(() => _onUpdate = action);

    public Tween OnComplete(Action action) => With(() => _onComplete = action);

    /// <summary>
    /// Ends the tween where it is, or with <paramref name="complete"/> at its end value and with its completion.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning) return;
        // Cleared before the callbacks, so that a Kill from inside them returns at once and
        // completion runs only once.
        IsRunning = false;
        if (!complete) return;
        // Two yoyo passes end back at share 0, three at share 1. Forever, being -1, leaves a
        // remainder of -1 and so ends at 1.
        Show(_yoyo && _passes % 2 == 0 ? 0 : 1);
        _onComplete?.Invoke();
    }

    Widget? IAnimated.Subject => Target as Widget;

    void IAnimated.Advance(float seconds)
    {
        _elapsed += seconds;
        if (_elapsed < 0) return;
        if (!_started)
        {
            _started = true;
            _onStart?.Invoke();
            // The start callback may have killed the tween, and then no value may follow.
            if (!IsRunning) return;
        }

        // A tween without length ends at its first update after the delay, even with Forever,
        // which also keeps zero out of the divisions below.
        if (_duration <= 0 || (_passes != Forever && _elapsed >= _duration * _passes))
        {
            Kill(complete: true);
            return;
        }

        // With passes of 2 seconds and 2.5 elapsed, share is 0.25; pass 1 is odd, so a yoyo shows
        // 0.75.
        var share = _elapsed % _duration / _duration;
        var returning = _yoyo && (int)(_elapsed / _duration) % 2 == 1;
        Show(returning ? 1 - share : share);
    }

    private static IEnumerable<Tween> Of(object target) =>
        UiRoot.Current.Running.OfType<Tween>().Where(tween => ReferenceEquals(tween.Target, target));

    private void Show(float share)
    {
        _apply(_ease.At(share));
        _onUpdate?.Invoke();
    }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
