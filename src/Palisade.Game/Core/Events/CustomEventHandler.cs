namespace Palisade.Game.Oribel;

/// <summary>A listener on the event bus.</summary>
public delegate void CustomEventHandler(CustomEventArgs args);
