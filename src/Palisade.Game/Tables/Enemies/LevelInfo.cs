namespace Palisade.Game.Table;

/// <summary>The sheet of numbered levels.</summary>
public sealed class LevelInfo : TableAsset<LevelData>;
