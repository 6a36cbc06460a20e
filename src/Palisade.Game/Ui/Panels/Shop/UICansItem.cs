using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>A store row that sells some hours of income for gems.</summary>
public sealed class UICansItem
{
    private static readonly FrozenDictionary<string, string> TimeTexts =
        new Dictionary<string, string> { ["902000"] = "10093", ["902001"] = "10094", ["902002"] = "10095" }.ToFrozenDictionary();

    private readonly DiamondShopData data;
    private readonly Button btn_Buy;
    private readonly Picture loader_Icon;
    private readonly Label txt_Num;
    private readonly Label txt_Time;
    private BigInteger goldGet;

    public UICansItem(DiamondShopData row, View view)
    {
        data = row;
        btn_Buy = view.Button("btn_Buy").OnTap(ClickBuy);
        loader_Icon = view.Picture("loader_Icon");
        txt_Num = view.Label("txt_Num");
        txt_Time = view.Label("txt_Time");
    }

    public void DynamicDataInit()
    {
        if (TimeTexts.TryGetValue(data.Id, out var time)) txt_Time.Text = TextOf(time);
        goldGet = ShopOffers.GoldOf(data);
        loader_Icon.Icon = ImageOf(data.Icon);
        txt_Num.Text = "x" + StringHelper.SetNum(goldGet);
        btn_Buy.Label("txt_Price").Text = ShopOffers.PriceOf(data);
    }

    public void ClickBuy()
    {
        if (!ShopOffers.TryPay(data)) return;

        Wallet.AddGold(goldGet, true);
        ShopOffers.ShowBought(data);
    }
}
