using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>A store row that sells potions for gems, as many as some time of play would bring.</summary>
public sealed class UISlaveItem
{
    private readonly DiamondShopData data;
    private readonly Button btn_Buy;
    private readonly Picture loader_Icon;
    private readonly Label txt_Num;
    private int _potionGet;

    public UISlaveItem(DiamondShopData row, View view)
    {
        data = row;
        btn_Buy = view.Button("btn_Buy").OnTap(ClickBuy);
        loader_Icon = view.Picture("loader_Icon");
        txt_Num = view.Label("txt_Num");
        DynamicDataInit();
    }

    public void DynamicDataInit()
    {
        _potionGet = Roster.GetOnLineSlaveNum(data.GetSlaveNumTime);
        loader_Icon.Icon = ImageOf(data.Icon);
        txt_Num.Text = "x" + StringHelper.SetNum(_potionGet);
        btn_Buy.Label("txt_Price").Text = ShopOffers.PriceOf(data);
    }

    public void ClickBuy()
    {
        if (!ShopOffers.TryPay(data)) return;

        Wallet.SlaveNum += _potionGet;
        ShopOffers.ShowBought(data);
        CustomEventType.SlaveChange.Raise();
        TrackEvent.Event("Shop_Slave", ShopOffers.PriceOf(data));
    }
}
