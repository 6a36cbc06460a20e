namespace Palisade.Game.Table;

/// <summary>The sheet of tasks.</summary>
public sealed class AchievementInfo : TableAsset<AchievementData>;
