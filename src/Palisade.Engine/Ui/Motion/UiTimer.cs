namespace Palisade.Engine.Ui;

/// <summary>
/// Calls an action at an interval, at most once a frame. An action has one timer: starting it again restarts it.
/// </summary>
public sealed class UiTimer : IAnimated
{
    private readonly float _interval;
    private readonly Action _tick;
    private int _ticksLeft;
    private float _elapsed;

    private UiTimer(float interval, int ticks, Action tick) => (_interval, _ticksLeft, _tick) = (interval, ticks, tick);

    public bool IsRunning => _ticksLeft != 0;

    public static void Start(float interval, Action tick, int ticks = Tween.Forever)
    {
        Stop(tick);
        UiRoot.Current.Animate(new UiTimer(interval, ticks, tick));
    }

    public static void Stop(Action tick)
    {
        foreach (var timer in UiRoot.Current.Running.OfType<UiTimer>().Where(timer => timer._tick == tick)) timer._ticksLeft = 0;
    }

    void IAnimated.Advance(float seconds)
    {
        _elapsed += seconds;
        if (_elapsed < _interval) return;
        _elapsed = MathF.Min(_elapsed - _interval, _interval);
        if (_ticksLeft > 0) _ticksLeft--;
        _tick();
    }
}
