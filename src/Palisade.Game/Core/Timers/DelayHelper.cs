namespace Palisade.Game.Tool;

/// <summary>Runs an action later, unless the component's object is switched off or destroyed first.</summary>
public static class DelayHelper
{
    /// <param name="ignoreTimeScale">Whether the seconds are real ones; a real delay of 0 runs the action at once.</param>
    public static Routine DelayToDo(this Component component, float seconds, Action action, bool ignoreTimeScale = false) =>
        ignoreTimeScale ? component.StartRoutine(AfterRealTime(seconds, action)) : component.After(Wait.Seconds(seconds), action);

    public static void DelayToDo(this Component component, DELAY kind, Action action) => component.After(kind switch
    {
        DELAY.WaitForFixedUpdate => Wait.FixedStep,
        DELAY.WaitForEndOfFrame => Wait.EndOfFrame,
        _ => Wait.NextFrame,
    }, action);

    public static bool IsNullOrEntry(string? text) => string.IsNullOrEmpty(text);

    private static IEnumerator<Wait> AfterRealTime(float seconds, Action action)
    {
        if (seconds > 0) yield return Wait.RealSeconds(seconds);
        action();
    }
}
