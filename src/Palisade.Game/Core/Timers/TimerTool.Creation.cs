namespace Palisade.Game.Tool;

// The ways to start a timer. Each returns the new timer's id.
public sealed partial class TimerTool
{
    private const float TweenStep = 0.02f;

    /// <param name="obj">The owner, by which the timer can be found for removal.</param>
    /// <param name="tempTime">Seconds between runs.</param>
    /// <param name="repeatTimes">The number of runs, or <see cref="TimerHandler.Forever"/>.</param>
    /// <param name="delayTime">Seconds before the first run.</param>
    /// <param name="isDeleteSame">Whether the owner's timers with the same repeat action are cancelled first.</param>
    public int AddTimer(
        object? obj, float tempTime, int repeatTimes, Action? repeatAction, bool isTimeScale, Action? completeAction,
        float delayTime, bool isDeleteSame)
    {
        if (isDeleteSame) Remove(obj, repeatAction);
        var firstRun = GetRunTime(isTimeScale) + delayTime;
        _actions.Add(new TimerHandler(GetId(), obj, repeatTimes, tempTime, repeatAction, completeAction, isTimeScale, firstRun));
        return _id;
    }

    public int AddTimer(
        object? obj, float tempTime, int repeatTimes, Action? repeatAction, bool isTimeScale, float delayTime,
        bool isDeleteSame = false) =>
        AddTimer(obj, tempTime, repeatTimes, repeatAction, isTimeScale, null, delayTime, isDeleteSame);

    public int AddTimer(
        object? obj, float tempTime, int repeatTimes, Action? repeatAction, bool isTimeScale, bool isDeleteSame = true) =>
        AddTimer(obj, tempTime, repeatTimes, repeatAction, isTimeScale, null, 0, isDeleteSame);

    public int AddTimer(float tempTime, int repeatTimes, Action? repeatAction, Action? completeAction = null) =>
        AddTimer(Object, tempTime, repeatTimes, repeatAction, false, completeAction, 0, true);

    /// <param name="isDeleteSame">Whether all the owner's pending delayed actions are cancelled first.</param>
    public int AddDelayTimer(object? obj, float delayTime, Action? action, bool isTimeScale, bool isDeleteSame) =>
        AddTimer(obj, 0, 1, null, isTimeScale, action, delayTime, isDeleteSame);

    public int AddDelayTimer(float delayTime, Action? action, bool isDeleteSame = false) =>
        AddDelayTimer(Object, delayTime, action, false, isDeleteSame);

    /// <summary>Feeds a value from start to end in even steps: the start at once, and last of all the exact end.</summary>
    public int TweenValue(
        float startValue, float endValue, float duration, Action<float> action, bool isTimeScale = false,
        Action? completeAct = null) =>
        Tween(startValue, endValue, duration, action, isTimeScale, completeAct);

    /// <inheritdoc cref="TweenValue(float, float, float, Action{float}, bool, Action?)"/>
    public int TweenValue(
        double startValue, double endValue, float duration, Action<double> action, bool isTimeScale = false,
        Action? completeAct = null) =>
        Tween(startValue, endValue, duration, action, isTimeScale, completeAct);

    private int Tween<T>(T value, T endValue, float duration, Action<T> action, bool isTimeScale, Action? completeAct)
        where T : IFloatingPoint<T>
    {
        var stepsLeft = MathF.Max(duration / TweenStep, 1);
        var step = (endValue - value) / T.CreateChecked(stepsLeft);
        var id = NoTimer;
        action(value);
        id = AddTimer(Object, TweenStep, TimerHandler.Forever, Run, false, null, 0, false);
        return id;

        void Run()
        {
            var scale = ScaleOf(isTimeScale);
            var stride = step * T.CreateChecked(scale);
            value += stride;
            stepsLeft -= scale;

            // The steps are counted too, because a small stride added to a large float never moves it.
            var arrived = T.Abs(value - endValue) <= T.Abs(stride) || stepsLeft <= 0;
            if (arrived) Remove(id);
            action(value);
            if (!arrived) return;
            action(endValue);
            completeAct?.Invoke();
        }
    }
}
