using System.Globalization;
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>What the store's rows are worth and how they are paid for.</summary>
internal static class ShopOffers
{
    private const string TooFewGemsText = "10226";
    private const string NoPurchasesText = "41913";

    /// <summary>What the player's best soldiers earn in the row's time.</summary>
    public static BigInteger GoldOf(DiamondShopData row)
    {
        var seconds = float.Parse(row.GetFoodTime, CultureInfo.InvariantCulture);
        return Roster.GetTopLevel()
            .Aggregate(BigInteger.Zero, (sum, soldier) => sum + Roster.CalculateEarning(soldier.Id, seconds));
    }

    public static string PriceOf(DiamondShopData row) => row.Price.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Takes the row's price in gems, or tells the player that there are too few.</summary>
    public static bool TryPay(DiamondShopData row)
    {
        ClickSound();
        if (row.Price > Wallet.Gem)
        {
            Windows.ShowTips(TextOf(TooFewGemsText));
            return false;
        }

        Wallet.Gem -= (int)row.Price;
        return true;
    }

    public static void ShowBought(DiamondShopData row) => Windows.ShowWindow<UIBuyTip>(
        WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_BuyTipForShop, WindowAnimationType.Effect, canOverlap: true,
        popUp => popUp.DataInit(row));

    /// <summary>The game takes no money, so such offers only say that.</summary>
    public static void RefuseMoney()
    {
        ClickSound();
        Windows.ShowTips(TextOf(NoPurchasesText));
    }
}
