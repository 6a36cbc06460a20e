/*
 * Trades a fixed price in gems for a fixed amount of energy and closes after the purchase. Show
 * writes the price and enables the buy button by the gems held at that moment, and ClickBuy checks
 * them again before paying. The advert button only puts up a wait mask that ends in failure.
 */
using static Palisade.Game.BattleServices;
using static Palisade.Game.UI.PanelTools;

namespace Palisade.Game.UI;

/// <summary>Sells a bottle of energy for gems.</summary>
public sealed class UIEnergyBuy : PanelBehavior
{
    private const int GemPrice = 5;
    private const int BottleEnergy = 100;

    private Button btn_AD => field ??= mainView.Button("btn_AD");
    private Button btn_Buy => field ??= mainView.Button("btn_Buy");
    private Button btn_Close => field ??= mainView.Button("btn_Close");

    public override void Show()
    {
        base.Show();
        TrackEvent.Event("Open_EnergyBottle");
        btn_Buy.Label("btn_Txt").Text = TextOf("10089") + $" <img src='ui://qdy64r8rg9511f'width='39'height='45'/> {GemPrice}";
        btn_Buy.Enabled = Wallet.Gem >= GemPrice;
    }

    public void ClickBuy()
    {
        TrackEvent.Event("Buy_EnergyBottle");
        ClickSound();
        // The button's state dates from Show, so the gems are counted again: 4 gems stop here,
        // while 5 leave 0 and bring 100 energy.
        if (Wallet.Gem < GemPrice) return;

        Wallet.Gem -= GemPrice;
        Wallet.AddEnergy(BottleEnergy);
        Hide();
    }

    /// <summary>No advert pays in energy, so the wait mask goes on to say that none came.</summary>
    public void ClickAD()
    {
        TrackEvent.Event("AD_EnergyBottle");
        ClickSound();
        var mask = new AdMask();
        mask.ShowAdMask();
        // Passes the method of this same mask, so that the countdown ends the mask just shown.
        CountDown(1, mask.FailAdMask);
    }

    public void ClickClose()
    {
        ClickSound();
        Hide();
    }

    protected override void OnCreated()
    {
        btn_AD.OnTap(ClickAD);
        btn_Buy.OnTap(ClickBuy);
        btn_Close.OnTap(ClickClose);
        mainView.OnTap("n11", Hide);
    }
}
