namespace Palisade.Game.Table;

/// <summary>The sheet of enemy figures.</summary>
public sealed class ZombieModelInfo : TableAsset<ZombieModelData>;
