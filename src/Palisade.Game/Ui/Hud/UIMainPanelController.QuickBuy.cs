/*
 * Offers one soldier on the HUD's button and recruits it on a tap. SoldierBuyRefresh has
 * ChooseOffer pick the soldier, keeps it in data and draws it; ClickSoldierLevelUp acts on that
 * same soldier and then refreshes, since a purchase can change both gold and price.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

// The button that recruits the best affordable soldier without opening the barracks.
public sealed partial class UIMainPanelController
{
    private const int LevelsBelowBest = 4;
    private const int PriceIconSize = 31;

    /// <summary>
    /// The soldier now on the button; null while the table has no purchase entry for the player's
    /// level.
    /// </summary>
    private SoldierAttributeData? data;

    private Picture image_Soldier => field ??= btn_SoldierLevelUp.Picture("btn_Soldier");
    private Label txt_BtnSoldierPrice => field ??= btn_SoldierLevelUp.Label("btn_Text");

    public void SoldierBuyRefresh()
    {
        data = ChooseOffer();
        if (data is null) return;

        var price = Roster.PriceForEachSoldier(data.Id);
        image_Soldier.Icon = ImageOf(data.IconSilhouette);
        txt_BtnSoldierPrice.Text = $"{RichText.Icon("Zombie/Gold", PriceIconSize)} {StringHelper.SetNum(price)}";
        btn_SoldierLevelUp.Label("txt_Lv").Text = Digits(data.Level);
        btn_SoldierLevelUp.Enabled = price < Wallet.Gold();
    }

    private static SoldierAttributeData? ChooseOffer()
    {
        var table = Tables.SoldierAttributeTable;
        if (table.GetSoldierPurchaseDataByLevel(Player.UnlockLevel) is not { } cheapest) return null;

        // Goes down from four below the unlocked level to just above the cheapest. With level 12
        // unlocked and a cheapest of 3, it tries 8 to 4 and takes the first that the gold covers;
        // otherwise 3 is returned without a look at its price.
        for (var level = Player.UnlockLevel - LevelsBelowBest; level > cheapest.Level; level--)
        {
            var soldier = table.OfLevel(level);
            if (Wallet.Gold() >= Roster.PriceForEachSoldier(soldier.Id)) return soldier;
        }

        return cheapest;
    }

    private void ClickSoldierLevelUp()
    {
        ClickSound();
        if (data is null) SoldierBuyRefresh();
        if (data is not { } soldier) return;

        // A positive level means that a better soldier is offered in a pop-up instead of the
        // purchase; zero or less buys with gold.
        var offeredLevel = Roster.PurchaseADLevelUp(soldier.Id);
        if (offeredLevel <= 0)
        {
            Roster.Purchase(soldier.Id, PurchaseType.Gold);
        }
        else
        {
            var better = Tables.SoldierAttributeTable.OfLevel(offeredLevel);
            OpenPanel<UISoldierLevelUp>(
                WindowService.DEFINE_SOLDIERLEVELUP, canOverlap: false, offer => offer.DataInit(soldier, better));
        }

        SoldierBuyRefresh();
    }
}
