/*
 * Finds shop packs by row id or by ProductID.
 */
namespace Palisade.Game.Table;

/// <summary>The packs of the shop.</summary>
public sealed class DiamondShopTable(DiamondShopInfo asset) : LookupTable<string, DiamondShopData>(asset.Data, row => row.Id)
{
    public DiamondShopData? GetData(string id) => Find(id, "Do not find Data ");

    public string GetProductId(string id) => Find(id, "Do not find ProductId ")?.ProductID ?? "";

    /// <summary>
    /// Scans the rows, so the first wins if two share a ProductID; null when none matches.
    /// </summary>
    public DiamondShopData? GetDataByPayId(string payId) => Rows.FirstOrDefault(row => row.ProductID == payId);
}
