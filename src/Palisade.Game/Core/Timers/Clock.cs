namespace Palisade.Game.Oribel;

/// <summary>A count-up or count-down of the <see cref="TimerService"/>, and its owner's handle on it.</summary>
public sealed class Clock(float time, float interval, Action? onTimer, Action? onComplete)
{
    private float _time = time;
    private float _interval = interval;
    private float _sum;
    private bool _isPause;
    private bool _isTerminate;
    private bool _isCompleting;
    private Func<bool>? _isHeld;

    /// <summary>Seconds left of a count-down, or gone by in a count-up.</summary>
    public float time { get => _time; set => _time = value; }

    /// <summary>Whether the clock has ended; setting it cancels the clock without any callback.</summary>
    public bool isTerminate { get => _isTerminate; set => _isTerminate = value; }

    /// <summary>Whether the clock survives a change of scene.</summary>
    public bool IsIgnoreRunEnd { get; private set; }

    public void Pause() => _isPause = true;

    public void Resume() => _isPause = false;

    /// <summary>Stands the clock still, where it is, at every step on which the condition holds.</summary>
    public Clock HeldWhile(Func<bool> isHeld)
    {
        _isHeld = isHeld;
        return this;
    }

    public void SetInterval(float interval) => _interval = interval;

    public void SetIsIgnoreRunEnd(bool ignore) => IsIgnoreRunEnd = ignore;

    private bool IsStill => _isPause || _isHeld?.Invoke() == true;

    public void Increase(float step)
    {
        if (IsStill) return;
        _time += step;
        Tick(step);
    }

    /// <summary>Steps a count-down and tells whether it has ended.</summary>
    public bool Decrease(float step)
    {
        if (IsStill) return false;
        _time -= step;
        Tick(step);
        if (_time > 0) return false;
        CompleteNow();
        return true;
    }

    public void CompleteNow()
    {
        // A completion must not run again because it threw, or because it changed the scene and so swept its own clock.
        if (_isCompleting) return;
        _isCompleting = true;
        try
        {
            onComplete?.Invoke();
        }
        finally
        {
            (_isTerminate, _isCompleting) = (true, false);
        }
    }

    private void Tick(float step)
    {
        _sum += step;
        if (_sum <= _interval) return;
        _sum -= _interval;
        onTimer?.Invoke();
    }
}
