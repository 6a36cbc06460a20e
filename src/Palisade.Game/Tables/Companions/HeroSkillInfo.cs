namespace Palisade.Game.Table;

/// <summary>The sheet of hero skills.</summary>
public sealed class HeroSkillInfo : TableAsset<HeroSkillData>;
