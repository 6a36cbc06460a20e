// Pending: only what the idle battle needs.
namespace Palisade.Game.UI;

public sealed class UIRankSoldierShop : PanelBehavior
{
    public static UIRankSoldierShop? Instance => Host.Current.Find<UIRankSoldierShop>();
    public void DataChange() { }
}
