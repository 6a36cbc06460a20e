namespace Palisade.Game.Oribel;

/// <summary>Steps every <see cref="Clock"/> once per fixed step, in the order of their creation.</summary>
public sealed class TimerService : Singleton<TimerService>
{
    private const int MaxSweeps = 101;

    private readonly List<Clock> _increase = [];
    private readonly List<Clock> _decrease = [];
    private float _deltaTime;

    public int ClockCount => _increase.Count + _decrease.Count;

    /// <summary>Starts a clock that calls <paramref name="onTimer"/> every interval until it is cancelled.</summary>
    public Clock Increase(float time, float interval, Action? onTimer)
    {
        var clock = new Clock(time, interval, onTimer, null);
        _increase.Add(clock);
        return clock;
    }

    /// <summary>Starts a count-down, which may also tick at an interval while it runs.</summary>
    public Clock Decrease(float time, Action? onComplete, float interval = 1, Action? onTimer = null)
    {
        var clock = new Clock(time, interval, onTimer, onComplete);
        _decrease.Add(clock);
        return clock;
    }

    public void Update()
    {
        _deltaTime = Time.FixedStep;

        // Callbacks add clocks, and may sweep the lists, while these walks run: hence no enumerator, and removal by search.
        for (var i = 0; i < _increase.Count; i++)
        {
            if (_increase[i].isTerminate) _increase.RemoveAt(i--);
            else _increase[i].Increase(_deltaTime);
        }

        for (var i = 0; i < _decrease.Count; i++)
        {
            var _clock = _decrease[i];
            if (!_clock.isTerminate && !_clock.Decrease(_deltaTime)) continue;
            if (_decrease.Remove(_clock)) i--;
        }
    }

    /// <summary>Ends, for a change of scene, every clock not marked to survive; running count-downs complete.</summary>
    public void RunEnd()
    {
        foreach (var clock in Doomed(_increase))
        {
            clock.isTerminate = true;
            _increase.Remove(clock);
        }

        // Completions may start new count-downs, and one that restarts itself would never let the sweep end.
        for (var sweep = 0; sweep < MaxSweeps && Doomed(_decrease) is { Count: > 0 } clocks; sweep++)
        {
            foreach (var clock in clocks)
            {
                _decrease.Remove(clock);
                if (clock.isTerminate) continue;
                clock.isTerminate = true;
                clock.CompleteNow();
            }
        }
    }

    private static List<Clock> Doomed(List<Clock> clocks) => clocks.FindAll(clock => !clock.IsIgnoreRunEnd);
}
