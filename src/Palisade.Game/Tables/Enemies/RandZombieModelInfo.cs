namespace Palisade.Game.Table;

/// <summary>The sheet of enemy sets.</summary>
public sealed class RandZombieModelInfo : TableAsset<RandZombieModelData>;
