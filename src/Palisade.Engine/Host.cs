namespace Palisade.Engine;

/// <summary>Pending.</summary>
public sealed class Host;
