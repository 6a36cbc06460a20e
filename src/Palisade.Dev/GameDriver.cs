namespace Palisade.Dev;

/// <summary>Pending.</summary>
public sealed class GameDriver;
