namespace Palisade.Game.Table;

/// <summary>The sheet of stages.</summary>
public sealed class RankLevelInfo : TableAsset<RankLevelData>;
