namespace Palisade.Game.Table;

/// <summary>The sheet of shop packs.</summary>
public sealed class DiamondShopInfo : TableAsset<DiamondShopData>;
