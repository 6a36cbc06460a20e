namespace Palisade.Game.Table;

/// <summary>The sheet of stage enemy strengths.</summary>
public sealed class RankZombieDataInfo : TableAsset<RankZombieDataData>;
