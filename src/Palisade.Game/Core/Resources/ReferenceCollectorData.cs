namespace Palisade.Game.Oribel;

/// <summary>One named piece of a bundle's content; it is made when it is first asked for.</summary>
public sealed record ReferenceCollectorData(string key, Type Type, Func<object?> Load);
