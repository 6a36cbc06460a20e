/*
 * Drives an iterator of Wait values, one MoveNext at a time. Step stores the wait just yielded
 * together with the frame, fixed-step count and due time, and ResumeIfDue later holds these
 * against the clock to decide whether to call Step again. The routine is over once the iterator
 * ends, Stop is called or the owner's generation moves on.
 */
namespace Palisade.Engine;

/// <summary>A delayed routine under way. It dies when its component's object is switched off or destroyed.</summary>
public sealed class Routine
{
    private readonly Component _owner;
    private readonly IEnumerator<Wait> _steps;
    private readonly int _generation;
    private bool _ended;
    private Wait _wait;
    private double _dueAt;
    private long _yieldFrame;
    private long _yieldStep;
    private long _resumedFrame = -1;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
        _generation = owner.RoutineGeneration;
    }

    /// <summary>
    /// The generation was copied at the start, so a change of the owner's number ends its older
    /// routines without a call to Stop.
    /// </summary>
    public bool IsRunning => !_ended && _generation == _owner.RoutineGeneration;

    public void Stop() => _ended = true;

    internal void ResumeIfDue(ResumePoint point, FrameClock clock)
    {
        if (!IsRunning || _wait.Point != point || _resumedFrame == clock.Frame || !IsDue(clock)) return;

        _resumedFrame = clock.Frame;
        Step(clock);
    }

    internal void Step(FrameClock clock)
    {
        if (!_steps.MoveNext())
        {
            Stop();
            return;
        }

        _wait = _steps.Current;
        // Now reads the new wait's clock, so _wait must be set first: RealSeconds(2) yielded at
        // RealTime 10 is due at 12.
        _dueAt = Now(clock) + _wait.Duration;
        _yieldFrame = clock.Frame;
        _yieldStep = clock.FixedSteps;
    }

    private bool IsDue(FrameClock clock) => _wait.Point switch
    {
        ResumePoint.FixedStep => clock.FixedSteps > _yieldStep,
        ResumePoint.EndOfFrame => true,
        _ => clock.Frame > _yieldFrame && Now(clock) >= _dueAt && (_wait.Condition?.Invoke() ?? true),
    };

    private double Now(FrameClock clock) => _wait.IsRealTime ? clock.RealTime : clock.Time;
}
