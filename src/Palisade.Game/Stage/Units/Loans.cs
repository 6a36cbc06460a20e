using static Palisade.Game.BattleServices;

namespace Palisade.Game.AI;

/// <summary>The pooled objects and running timers of one unit, so that none of them outlives it or is given back twice.</summary>
public sealed class Loans
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Clock> _clocks = [];
    private bool _isClosed;

    /// <summary>An object of the pool, switched on. None when its bundle lacks it.</summary>
    public SceneObject? Take(string template, AssetsBundles bundle = AssetsBundles.Rank)
    {
        var item = Particles.CreateEffectG(template, bundle);
        if (item is not null) _objects.Add(item);
        return item;
    }

    /// <summary>Parks an object and clears the field that held it.</summary>
    public void Return(ref SceneObject? item, float afterSeconds = 0)
    {
        if (item is not { } lent) return;

        item = null;
        if (afterSeconds > 0) After(afterSeconds, () => Park(lent));
        else Park(lent);
    }

    /// <summary>A count-down, which may also tick at an interval while it runs.</summary>
    public Clock After(float seconds, Action completed, float interval = 1, Action? tick = null)
    {
        _clocks.RemoveAll(clock => clock.isTerminate);
        _clocks.Add(TimerService.sharedInstance.Decrease(seconds, completed, interval, tick));
        return _clocks[^1];
    }

    /// <summary>Runs an action several times, telling it the number of each run. Answers the timer's id.</summary>
    public int Repeat(int times, float interval, Action<int> run, Action? completed = null, float delay = 0)
    {
        var runs = 0;
        return Timers.AddTimer(this, interval, times, WhileOpen(() => run(runs++)), false, WhileOpen(completed), delay, false);
    }

    /// <summary>Parks every object and silences every timer.</summary>
    public void Close()
    {
        _isClosed = true;
        _clocks.ForEach(Cancel);
        _objects.ForEach(AgentEffects.Park);
        _objects.Clear();
    }

    private Action WhileOpen(Action? action) => () =>
    {
        if (!_isClosed) action?.Invoke();
    };

    private void Park(SceneObject item)
    {
        if (_objects.Remove(item)) AgentEffects.Park(item);
    }
}
