/*
 * Prices a row's gold by what the best soldiers earn now, shows it through the base row's
 * ShowOffer, and hands out that same gold once ShopOffers has taken the gems.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>A store row that sells some hours of income for gems.</summary>
public sealed class UICansItem(DiamondShopData row, View view) : GemStoreRow(row, view)
{
    private static readonly FrozenDictionary<string, string> TimeTexts =
        new Dictionary<string, string> { ["902000"] = "10093", ["902001"] = "10094", ["902002"] = "10095" }.ToFrozenDictionary();

    private readonly Label txt_Time = view.Label("txt_Time");
    private BigInteger goldGet;

    /// <summary>
    /// Must run before a purchase, because ClickBuy pays the stored goldGet, so that the player
    /// receives the amount last shown.
    /// </summary>
    public void DynamicDataInit()
    {
        if (TimeTexts.TryGetValue(data.Id, out var time)) txt_Time.Text = TextOf(time);
        goldGet = ShopOffers.GoldOf(data);
        ShowOffer(goldGet);
    }

    public override void ClickBuy()
    {
        if (!ShopOffers.TryPay(data)) return;

        Wallet.AddGold(goldGet, true);
        ShopOffers.ShowBought(data);
    }
}
