namespace Palisade.Dev;

/// <summary>The game logged an error, or did not let the driver do what a player should be able to.</summary>
public sealed class PlayException(string message) : Exception(message);
