using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>A store row that sells potions for gems, as many as some time of play would bring.</summary>
public sealed class UISlaveItem : GemStoreRow
{
    private int _potionGet;

    public UISlaveItem(DiamondShopData row, View view) : base(row, view) => DynamicDataInit();

    public void DynamicDataInit()
    {
        _potionGet = Roster.GetOnLineSlaveNum(data.GetSlaveNumTime);
        ShowOffer(_potionGet);
    }

    public override void ClickBuy()
    {
        if (!ShopOffers.TryPay(data)) return;

        Wallet.SlaveNum += _potionGet;
        ShopOffers.ShowBought(data);
        CustomEventType.SlaveChange.Raise();
        TrackEvent.Event("Shop_Slave", ShopOffers.PriceOf(data));
    }
}
