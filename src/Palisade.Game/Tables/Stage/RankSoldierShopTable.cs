namespace Palisade.Game.Table;

/// <summary>The offers of the stage mode's free-soldier shop.</summary>
public sealed class RankSoldierShopTable(RankSoldierShopInfo asset)
    : LookupTable<string, RankSoldierShopData>(asset.Data, row => row.Id)
{
    public RankSoldierShopData? GetRankSoldierShopData(string id) => Find(id);
}
