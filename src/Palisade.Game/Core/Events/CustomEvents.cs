namespace Palisade.Game.Oribel;

/// <summary>Raises events on the run's bus.</summary>
public static class CustomEvents
{
    public static void Raise(this CustomEventType type, string message = "") =>
        EventDispatchService.sharedInstance.Dispatch(type, message);
}
