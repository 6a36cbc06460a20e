namespace Palisade.Game.Table;

/// <summary>The sheet of dragons.</summary>
public sealed class DragonInfo : TableAsset<DragonData>;
