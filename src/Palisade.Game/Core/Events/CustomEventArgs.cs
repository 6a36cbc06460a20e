namespace Palisade.Game.Oribel;

/// <summary>One raised event: its kind and its payload, which is empty when the raiser has nothing to say.</summary>
public sealed record CustomEventArgs(CustomEventType eventType, string message);
