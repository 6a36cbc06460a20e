/*
 * Lists the offer and reward screens, each as a ScreenSample holding the way to it from the camp.
 * Some samples tap a control in the camp, while others call Show to open the panel through the
 * window service without its button. Nothing here runs until ScreenSample.Reach has waited for the
 * camp; it then calls the sample's Open and lets the game run on for Settle. A sample that names
 * no Setup starts from Veteran.
 */
using static Palisade.Dev.ScreenSample;
using static Palisade.Game.UI.WindowService;

namespace Palisade.Dev;

/// <summary>The wheel, the balloon's offer, the speed boost and the pop-ups that show a reward.</summary>
public sealed class OfferScreens : IScreenCatalogue
{
    private static GameSetup FullPond { get; } = Veteran with { Prepare = () => LocalDataTool.SetInt("Pond", 120) };

    /// <summary>
    /// The samples that go on to the advert rely on this: they tap btn_AD and then wait for
    /// something that the advert path shows.
    /// </summary>
    private static GameSetup NoFreeBoost { get; } =
        Veteran with { Prepare = () => LocalStoreService.sharedInstance.GuideData.isHaveFreeBuff = false };

    public IEnumerable<ScreenSample> Samples =>
    [
        new("Panel_LuckySpin", game => game.Tap("btn_SpinPlane")),
        new("Panel_LuckySpin-result", game => Spin(game, 4.7)) { Settle = 0 },
        new("Panel_LuckySpin-jackpot", game => Spin(game, 4.2)) { Setup = FullPond },
        new("Panel_Air", _ => Show<UIAirController>(DEFINE_AIR)) { Settle = 2 },
        new("Panel_FireSpeed", game =>
        {
            BufferService.sharedInstance.Add(BufferService.AttackRate);
            Show<UIFireSpeed>(DEFINE_FIRESPEED);
        }) { Setup = NoFreeBoost },
        new("Panel_FireSpeed-lesson", game =>
        {
            Show<UIFireSpeed>(DEFINE_FIRESPEED);
            // The panel enters with a scale animation, so this second lets it come to rest before
            // the hand is placed by its button.
            game.Wait(1);
            UIGuidelines.Open().handTip(TipType.TipClickBtn, game.Find("Panel_FireSpeed.btn_AD")!);
        }) { Settle = 1 },
        new("Panel_FireSpeed-advert", game => WatchForSpeed(game, "Panel_Advert.btn_Skip")) { Setup = NoFreeBoost },
        new("Panel_FireSpeed-waiting", game => WatchForSpeed(game, "ADMask.n2"))
        {
            Setup = NoFreeBoost with { Settings = ["AdvertsNoFill=true"] },
        },
        new("Panel_FirePower", _ => Show<UIFirePower>(DEFINE_FIREPOWER)),
        new("Panel_BuyTip",
            _ => Show<UIAirRewardShow>(DEFINE_BuyTip, popUp => popUp.AirDropShowInit(AirType.TenMinutes, 482_000))),
        new("Panel_BuyTipForShop", _ => Show<UIBuyTip>(
            DEFINE_BuyTipForShop, popUp => popUp.DataInit(TableService.sharedInstance.DiamondShopTable["900000"]))),
    ];

    /// <summary>The speed boost's advert, over the boost's panel.</summary>
    private static void WatchForSpeed(GameDriver game, string shown)
    {
        // The argument names the control that ends the wait: the skip button when an advert plays,
        // or ADMask.n2 when AdvertsNoFill is set.
        Show<UIFireSpeed>(DEFINE_FIRESPEED);
        game.Wait(1);
        game.Tap("Panel_FireSpeed.btn_AD");
        game.WaitUntil(() => game.IsShown(shown));
    }

    /// <summary>
    /// The seconds count from the tap on btn_Buy. The result sample stops at 4.7 with no settling,
    /// while the jackpot waits 4.2 and then the default 1.5, so it is seen at 5.7.
    /// </summary>
    private static void Spin(GameDriver game, double seconds)
    {
        game.Tap("btn_SpinPlane");
        game.Wait(1.5);
        game.Tap("buttons.btn_Buy");
        game.Wait(seconds);
    }
}
