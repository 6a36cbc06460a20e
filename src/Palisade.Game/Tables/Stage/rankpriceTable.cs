namespace Palisade.Game.Table;

/// <summary>The steps of the gold price of stage cards, in purchase order.</summary>
public sealed class rankpriceTable(rankpriceInfo asset) : LookupTable<string, rankpriceData>(asset.Data, row => row.Id)
{
    /// <summary>The step, or an empty row when there is none.</summary>
    public rankpriceData GetRankPriceData(string id) => Find(id) ?? new();
}
