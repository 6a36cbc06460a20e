/*
 * Turns a shop row into one or two filled slots and plays the matching entrance. Gold together
 * with gems takes both slots; any other row shows a single amount in the first.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>What a purchase in the shop has brought.</summary>
public sealed class UIBuyTip() : RewardPopUp(seconds: 2)
{
    private BigInteger foodGet;

    private View item_Get2 => field ??= mainView.Nested("item_Get2");
    private Widget txt_Tip => field ??= mainView.Child("txt_Tip");
    private Transition _doublePlay => field ??= mainView.Transition("t0");

    public void DataInit(DiamondShopData data)
    {
        txt_Tip.Visible = true;
        var hasGold = data.GetFoodTime != "0";
        foodGet = hasGold ? ShopOffers.GoldOf(data) : 0;
        var gold = "x" + StringHelper.SetNum(foodGet);

        // Set on each call, because Click reads it later to choose the closing transition.
        isBag = hasGold && data.GetDiamond != 0;
        if (isBag)
        {
            Fill(item_Get1, ImageOf("shop_900000"), $"x{data.GetDiamond}");
            Fill(item_Get2, ImageOf("can_shop_902001"), gold);
            _doublePlay.Play();
            return;
        }

        // The first match wins: a row with both gems and potions shows the gems alone.
        var amount = data switch
        {
            _ when hasGold => gold,
            { GetDiamond: not 0 } => $"x{data.GetDiamond}",
            { GetPotion: not 0 } => $"x{data.GetPotion}",
            { GetSlaveNumTime: not 0 } => $"x{Roster.GetOnLineSlaveNum(data.GetSlaveNumTime)}",
            _ => null,
        };
        // With nothing to show, the slots keep their contents and no entrance is played.
        if (amount is null) return;

        Fill(item_Get1, ImageOf(data.Icon), amount);
        _onePlay.Play();
    }
}
