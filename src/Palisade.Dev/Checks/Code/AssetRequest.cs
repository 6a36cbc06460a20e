namespace Palisade.Dev;

/// <summary>What code asks of the content. Without a name, it asks for whatever its own caller names.</summary>
public sealed record AssetRequest(string Kind, string? Name = null, AssetsBundles? Bundle = null, string? Component = null);
