namespace Palisade.Game.Table;

/// <summary>The sheet of free-soldier offers.</summary>
public sealed class RankSoldierShopInfo : TableAsset<RankSoldierShopData>;
