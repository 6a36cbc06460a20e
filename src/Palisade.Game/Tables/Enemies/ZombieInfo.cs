namespace Palisade.Game.Table;

/// <summary>The sheet of camp enemy strengths.</summary>
public sealed class ZombieInfo : TableAsset<ZombieData>;
