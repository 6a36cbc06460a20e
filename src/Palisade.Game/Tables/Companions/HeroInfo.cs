namespace Palisade.Game.Table;

/// <summary>The sheet of heroes.</summary>
public sealed class HeroInfo : TableAsset<HeroData>;
