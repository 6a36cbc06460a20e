// Pending: only what the HUD needs.
namespace Palisade.Game.UI;

public sealed class UILuckySpinController : PanelBehavior
{
    public static UILuckySpinController? Instance => Host.Current.Find<UILuckySpinController>();
}
