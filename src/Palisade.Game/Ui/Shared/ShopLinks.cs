using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>What a tap on a currency does: it clicks and opens the shop that sells it.</summary>
internal static class ShopLinks
{
    public static void OpenGemShop(bool canOverlap) => OpenDiamondShop(canOverlap, null);

    public static void OpenGoldShop() => OpenDiamondShop(canOverlap: true, shop => shop.ClickGold());

    public static void OpenPotionShop() => OpenDiamondShop(canOverlap: true, shop => shop.ClickDrug());

    public static void OpenMeatShop(bool canOverlap)
    {
        ClickSound();
        OpenPanel<UIBatteryShopController>(WindowService.DEFINE_BATTERYSHOP, canOverlap);
    }

    private static void OpenDiamondShop(bool canOverlap, Action<UIDiamondShopController>? fill)
    {
        ClickSound();
        OpenPanel(WindowService.DEFINE_DIAMONDSHOP, canOverlap, fill);
    }
}
