using static Palisade.Game.BattleServices;

namespace Palisade.Game;

// What the next card costs.
public sealed partial class RankDataService
{
    private const int FirstGemPrice = 20;
    private const float GemPriceGrowth = 1.6f;
    private const string NoNextStep = "0";

    private readonly Stored<int> _purchaesTimes = StoredKey.HiddenInt(nameof(PurchaesTimes)).Within(0, SaveLimits.MostCount);
    private readonly Stored<int> _purchaseTimesByGem = StoredKey.HiddenInt(nameof(PurchaseTimesByGem));

    /// <summary>The cards ever bought for gold.</summary>
    public int PurchaesTimes { get => _purchaesTimes.Value; set => _purchaesTimes.Value = value; }

    /// <summary>The cards bought for gems today.</summary>
    public int PurchaseTimesByGem { get => _purchaseTimesByGem.Value; set => _purchaseTimesByGem.Value = value; }

    /// <summary>Rises evenly from each step's price to the next one's. The last step keeps the slope of the one before.</summary>
    public BigInteger GetRankSoldierPrice()
    {
        var steps = Tables.RankpriceTable;
        var bought = PurchaesTimes;
        BigInteger price = 0, slope = 0;
        foreach (var step in steps.Rows)
        {
            var start = step.rankprice.ToBigInteger();
            if (step.NextId != NoNextStep)
            {
                slope = (steps.GetRankPriceData(step.NextId).rankprice.ToBigInteger() - start) / step.Intervalnumber;
            }

            price = start + slope * bought;
            bought -= step.Intervalnumber;
            if (bought <= 0) break;
        }

        return price;
    }

    public int GetRankSoldierGemValue() => (int)MathF.Ceiling(MathF.Pow(PurchaseTimesByGem, GemPriceGrowth)) + FirstGemPrice;
}
