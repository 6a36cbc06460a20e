/*
 * Keeps one combined delegate for each event kind, which Register and UnRegister replace and
 * Dispatch invokes.
 */
namespace Palisade.Game.Oribel;

/// <summary>The synchronous event bus: handlers run inside the dispatch, in the order of their registration.</summary>
public sealed class EventDispatchService
{
    private readonly Dictionary<CustomEventType, CustomEventHandler?> _eventHandlers = [];

    public static EventDispatchService sharedInstance => Host.Current.Get<EventDispatchService>();

    public void Register(CustomEventType type, CustomEventHandler handler) =>
        _eventHandlers[type] = _eventHandlers.GetValueOrDefault(type) + handler;

    /// <summary>
    /// Takes off the last registration equal to the handler, so one registered twice still runs
    /// once. A kind left with none keeps a null entry, which Dispatch skips.
    /// </summary>
    public void UnRegister(CustomEventType type, CustomEventHandler handler)
    {
        if (_eventHandlers.TryGetValue(type, out var handlers)) _eventHandlers[type] = handlers - handler;
    }

    public void Dispatch(CustomEventType type, string message = "") =>
        _eventHandlers.GetValueOrDefault(type)?.Invoke(new CustomEventArgs(type, message));
}
