namespace Palisade.Game.Tool;

/// <summary>Runs repeating timers, delayed actions and value tweens on the fixed step, across scene loads.</summary>
public sealed partial class TimerTool : SingletonComponent<TimerTool>
{
    /// <summary>The id that stands for no timer.</summary>
    public const int NoTimer = int.MinValue;

    private const int MaxSweeps = 101;

    private readonly List<TimerHandler> _actions = [];
    private readonly HashSet<TimerHandler> _removeList = [];
    private float _timeScale = 1;
    private bool _isRemoveAll;
    private int _id = NoTimer + 1;

    /// <summary>Seconds of fixed steps since the tool began; a float sum of them would stop moving after days of play.</summary>
    public double RunTime { get; private set; }

    public double RunScaleTime { get; private set; }

    public float TimeScale { get => _timeScale; set => _timeScale = value; }

    public int RepeatCount { get; set; }

    public int GetId() => ++_id;

    public double GetRunTime(bool isTimeScale) => isTimeScale ? RunScaleTime : RunTime;

    public void Pause(int id) => Find(id)?.IsPaused = true;

    public void Resume(int id) => Find(id)?.IsPaused = false;

    /// <summary>Cancels a timer. Like every removal, it takes effect from the next step.</summary>
    public void Remove(int id) => QueueRemoval(timer => timer.Id == id);

    public void Remove(object? obj) => QueueRemoval(timer => ReferenceEquals(timer.Obj, obj));

    public void Remove(object? obj, Action? repeatAction) =>
        QueueRemoval(timer => ReferenceEquals(timer.Obj, obj) && timer.RepeatAction == repeatAction);

    public void RemoveAll() => _isRemoveAll = true;

    /// <summary>
    /// Completes and drops every timer for a change of scene; one that was cancelled or is done is only dropped.
    /// </summary>
    public void RunEnd()
    {
        // Completions may add timers, and one that re-arms itself would never let the sweep end.
        for (var sweep = 0; sweep < MaxSweeps && _actions.Count > 0 && !_isRemoveAll; sweep++)
        {
            foreach (var timer in _actions.ToArray())
            {
                var complete = _removeList.Contains(timer) ? null : timer.CompleteAction;
                _actions.Remove(timer);
                timer.Clear();
                complete?.Invoke();
            }
        }

        DropAll();
    }

    /// <summary>Takes the net time from the device's clock.</summary>
    public void CheckOutNetTime()
    {
        TimeHelper.NetTime = TimeHelper.UtcNow;
        TimeHelper.CheckNetTime = true;
        TimeHelper.IsHaveNetTime = true;
    }

    protected override void OnFixedStep()
    {
        RunTime += Time.FixedStep;
        RunScaleTime += Time.FixedStep * _timeScale;
        if (_isRemoveAll)
        {
            DropAll();
            return;
        }

        _actions.RemoveAll(_removeList.Contains);
        foreach (var timer in _removeList) timer.Clear();
        _removeList.Clear();

        // Actions add timers while the walk runs, hence no enumerator.
        for (var i = 0; i < _actions.Count; i++) Step(_actions[i]);
    }

    private void Step(TimerHandler timer)
    {
        if (timer.IsPaused)
        {
            timer.NextRunTime += Time.FixedStep * ScaleOf(timer.IsTimeScale);
            return;
        }

        var now = GetRunTime(timer.IsTimeScale);
        if (timer.NextRunTime > now) return;

        timer.NextRunTime = now + timer.TempTime;
        timer.RepeatAction?.Invoke();
        if (timer.RepeatTimes == TimerHandler.Forever || --timer.RepeatTimes > 0) return;

        _removeList.Add(timer);
        timer.CompleteAction?.Invoke();
    }

    private float ScaleOf(bool isTimeScale) => isTimeScale ? _timeScale : 1;

    private TimerHandler? Find(int id) => _actions.Find(timer => timer.Id == id);

    private void QueueRemoval(Func<TimerHandler, bool> matches) => _removeList.UnionWith(_actions.Where(matches));

    private void DropAll()
    {
        _isRemoveAll = false;
        _actions.Clear();
        _removeList.Clear();
    }
}
