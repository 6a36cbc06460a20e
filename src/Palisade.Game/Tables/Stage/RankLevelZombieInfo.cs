namespace Palisade.Game.Table;

/// <summary>The sheet of stage formations.</summary>
public sealed class RankLevelZombieInfo : TableAsset<RankLevelZombieData>;
