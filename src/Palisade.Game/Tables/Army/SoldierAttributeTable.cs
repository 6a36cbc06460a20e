using System.Globalization;

namespace Palisade.Game.Table;

/// <summary>The camp soldiers, one row for each level.</summary>
public sealed partial class SoldierAttributeTable : LookupTable<string, SoldierAttributeData>
{
    private const int FirstId = 200000;

    public SoldierAttributeTable(SoldierAttributeInfo asset) : base(asset.Data, row => row.Id)
    {
        TopLevel = Rows.Count == 0 ? 0 : Rows.Max(row => row.Level);
    }

    /// <summary>The highest soldier level: that of the last row, so that a soldier added at the top needs no code.</summary>
    public int TopLevel { get; }

    public SoldierAttributeData? GetSoldierData(string id) => Find(id, "Can not find soldierAttributeData by id ");

    public SoldierAttributeData? GetSoldierDataByLevel(int level) => Rows.FirstOrDefault(row => row.Level == level);

    /// <summary>The soldier of a level that must exist.</summary>
    public SoldierAttributeData OfLevel(int level) =>
        GetSoldierDataByLevel(level) ?? throw new KeyNotFoundException($"There is no soldier of level {level}");

    public SoldierAttributeData? GetDataByIndex(int index) =>
        GetSoldierData((FirstId + index).ToString(CultureInfo.InvariantCulture));

    public int GetSoldierGender(string id) => this[id].Gender;

    public string GetSoldierPurchase(string id) => this[id].Purchase;

    /// <summary>The lowest soldier that the buy button sells at an unlock level.</summary>
    public SoldierAttributeData? GetSoldierPurchaseDataByLevel(int level) => GetSoldierData(OfLevel(level).Purchase);

    public BigInteger GetSoldierPrice(string id) =>
        Find(id) is { } row ? StringHelper.ToBigInteger(row.FoodPrice) : BigInteger.One;
}
