namespace Palisade.Game.Table;

/// <summary>One pack of the shop.</summary>
public sealed record DiamondShopData : TableRow
{
    public string Id { get; init; } = "";
    public string Icon { get; init; } = "";
    public int Type { get; init; }
    public float Price { get; init; }
    public string ProductID { get; init; } = "";
    public int GetDiamond { get; init; }
    public int GetFood { get; init; }
    public int GetPotion { get; init; }

    /// <summary>The seconds of potion income in the pack.</summary>
    public int GetSlaveNumTime { get; init; }

    /// <summary>The seconds of gold income in the pack.</summary>
    public string GetFoodTime { get; init; } = "";

    public int Discount { get; init; }
    public string NameKey { get; init; } = "";
    public string Describe { get; init; } = "";
}
