using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>
/// A row of the diamond shop that sells an amount of something for gems: its buy button, which shows the price, its icon and
/// the amount offered.
/// </summary>
public abstract class GemStoreRow
{
    protected readonly DiamondShopData data;
    protected readonly Button btn_Buy;
    protected readonly Picture loader_Icon;
    protected readonly Label txt_Num;

    protected GemStoreRow(DiamondShopData row, View view)
    {
        data = row;
        btn_Buy = view.Button("btn_Buy").OnTap(ClickBuy);
        loader_Icon = view.Picture("loader_Icon");
        txt_Num = view.Label("txt_Num");
    }

    public abstract void ClickBuy();

    /// <summary>Shows the row's icon, an amount and the price.</summary>
    protected void ShowOffer(BigInteger amount)
    {
        loader_Icon.Icon = ImageOf(data.Icon);
        txt_Num.Text = "x" + StringHelper.SetNum(amount);
        btn_Buy.Label("txt_Price").Text = ShopOffers.PriceOf(data);
        ShowAffordable();
    }

    /// <summary>Greys the price while the gems do not reach it; a tap still answers that there are too few.</summary>
    public void ShowAffordable() => btn_Buy.Grayed = data.Price > Wallet.Gem;
}
