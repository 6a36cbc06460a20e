using System.Globalization;

namespace Palisade.Game;

// Gold prices. Every factor is formed in single precision, which decides the last digit of a price.
public sealed partial class SoldierDataService
{
    private const float PriceGrowth = 1.2f;
    private const int DampedFromUnlockLevel = 16;

    private readonly Stored<Dictionary<string, string>> _lastPurchasePrice =
        StoredKey.SecretText("LastPurchasePriceDic").AsJson<Dictionary<string, string>>()
            .Where(prices => prices.Values.All(SaveLimits.IsAmount), _ => "a price is not an amount");

    /// <summary>The price of the next one, with the science discount.</summary>
    public BigInteger PriceForEachSoldier(string configId) =>
        NextPrice(configId, SciencePercent(ScienceAdditionType.ReduceSoldierPrice));

    public BigInteger PriceForEachSoldierNoCount(string configId) => NextPrice(configId, 1f);

    /// <summary>The factor between two prices in a row. Later on it eases for soldiers 7 to 12 levels behind.</summary>
    public float GetAddition(int level)
    {
        var gap = Player.UnlockLevel - level;
        var isDamped = level != 1 && Player.UnlockLevel >= DampedFromUnlockLevel && gap is >= 7 and <= 12;
        return isDamped ? (gap - 6) * -0.015f + PriceGrowth : PriceGrowth;
    }

    /// <summary>The last price paid, before any discount; 0 for a soldier never bought.</summary>
    public BigInteger GetLastPurchasePrice(string configId)
    {
        if (_lastPurchasePrice.Value.TryGetValue(configId, out var last)) return StringHelper.ToBigInteger(last);

        // Older saves kept only the number of purchases.
        var purchases = GetPurchaseNumber(configId);
        if (purchases == 0 || Sheet.GetSoldierData(configId) is not { } row) return 0;

        var price = StringHelper.ToBigInteger(row.FoodPrice).Times(MathF.Pow(row.PriceAddition, purchases));
        SetLastPurchasePrice(configId, price);
        return price;
    }

    public void SetLastPurchasePrice(string configId, BigInteger price)
    {
        _lastPurchasePrice.Value[configId] = price.ToString(CultureInfo.InvariantCulture);
        _lastPurchasePrice.Save();
    }

    public int GetPurchaseNumber(string configId) => StoredKey.PlainInt(configId).Value;

    /// <summary>Adds to the count of purchases.</summary>
    public void SetPurchaseNumber(string configId, int number) => StoredKey.PlainInt(configId).Value += number;

    private BigInteger NextPrice(string configId, float discount)
    {
        if (Sheet.GetSoldierData(configId) is not { } row) return 0;

        var last = GetLastPurchasePrice(configId);
        return last.IsZero ? row.FoodPrice.ToBigInteger().Times(discount) : last.Times(GetAddition(row.Level) * discount);
    }

    private static float SciencePercent(ScienceAdditionType track) =>
        ScienceDataService.sharedInstance.GetAddition(track) * 0.01f;
}
