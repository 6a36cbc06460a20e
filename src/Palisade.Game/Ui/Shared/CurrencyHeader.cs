using static Palisade.Game.BattleServices;

namespace Palisade.Game.UI;

/// <summary>The counters of gold, gems and potions at the top of a screen.</summary>
public sealed class CurrencyHeader
{
    private readonly Label txt_Gold;
    private readonly Label txt_Diamond;
    private readonly Label txt_Drug;

    public CurrencyHeader(View view, string gold = "btn_Gold", string gems = "btn_Diamond", string potions = "btn_Drug")
    {
        (btn_Gold, btn_Diamond, btn_Drug) = (view.Nested(gold), view.Nested(gems), view.Nested(potions));
        txt_Gold = btn_Gold.Label("txt_Num");
        txt_Diamond = btn_Diamond.Label("txt_Num");
        txt_Drug = btn_Drug.Label("txt_Num");
    }

    public View btn_Gold { get; }
    public View btn_Diamond { get; }
    public View btn_Drug { get; }

    /// <summary>Has the handler told of every change of the three currencies, for the rest of the run.</summary>
    public static void OnChange(CustomEventHandler handler)
    {
        EventDispatchService.sharedInstance.Register(CustomEventType.GoldChange, handler);
        EventDispatchService.sharedInstance.Register(CustomEventType.GemChange, handler);
        EventDispatchService.sharedInstance.Register(CustomEventType.SlaveChange, handler);
    }

    public void OnTap(Action gold, Action gems, Action potions)
    {
        btn_Gold.OnTap(gold);
        btn_Diamond.OnTap(gems);
        btn_Drug.OnTap(potions);
    }

    public void Refresh()
    {
        txt_Gold.Text = StringHelper.SetNum(Wallet.Gold());
        txt_Diamond.Text = StringHelper.SetNum(Wallet.Gem);
        txt_Drug.Text = StringHelper.SetNum(Wallet.SlaveNum);
    }
}
