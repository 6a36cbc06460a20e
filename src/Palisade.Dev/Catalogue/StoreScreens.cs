/*
 * Lists the store, exchange, chest and settings screens with the taps that bring each into its
 * state. Panels are opened through Show or by their button in the camp, and follow-up taps come
 * after a pause so that the panel is in place. The samples share no state: each begins from its
 * own setup when it is visited.
 */
using static Palisade.Dev.ScreenSample;
using static Palisade.Game.UI.WindowService;

namespace Palisade.Dev;

/// <summary>The store, the small exchanges, the chest and the settings.</summary>
public sealed class StoreScreens : IScreenCatalogue
{
    public IEnumerable<ScreenSample> Samples =>
    [
        new("Panel_DiamondShop", _ => Show<UIDiamondShopController>(DEFINE_DIAMONDSHOP)),
        new("Panel_DiamondShop-gold", game => game.Tap("Money")),
        new("Panel_BatteryShop", game =>
        {
            Show<UIBatteryShopController>(DEFINE_BATTERYSHOP);
            game.Wait(1);
            game.Tap("btn_Max");
        }),
        new("Panel_BatteryShop-short", game =>
        {
            Show<UIBatteryShopController>(DEFINE_BATTERYSHOP);
            game.Wait(1);
            // Takes the same steps as the sample above and then also asks to add, which leads to
            // the state where the player is short.
            game.Tap("btn_Max");
            game.Tap("btn_Add");
        }),
        new("Panel_popup",
            _ => Show<UICurrencyConversion>(DEFine_Popup, popUp => popUp.InitData(PropEnum.Food, "12500000", default))),
        new("Panel_EnergyBuy", _ => Show<UIEnergyBuy>(DEFINE_ENERGYBUY)),
        new("Panel_LowTip", _ => Show<UIEnergy>(DEFINE_LOWTIP)),
        new("Panel_ADMask", _ => SDKGroup.Instance.ShowAd("firepower", () => { }))
        {
            // With no advert to fill the request, the mask stays up to be seen.
            Setup = Veteran with { Settings = ["AdvertsNoFill=true"] },
        },
        new("Panel_Chest", game =>
        {
            Show<UIChestController>(DEFINE_Chest);
            // Seven rounds of 0.6 make 4.2 seconds of waiting. The pause comes before the tap, so
            // the first one also lets the chest's panel open.
            for (var item = 0; item < 7; item++)
            {
                game.Wait(0.6);
                game.Tap("ChestIcon");
            }
        }),
        new("Panel_Setting", game => game.Tap("btn_Setting")),
        new("Panel_Setting-languages", game =>
        {
            game.Tap("btn_Setting");
            game.Wait(1);
            game.Tap("Panel_Setting.btn_Language");
        }),
    ];
}
