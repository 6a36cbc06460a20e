// Pending: only what the player's state and the services need.
namespace Palisade.Game.UI;

public sealed class UIMainPanelController : Component
{
    public static UIMainPanelController? Instance => Host.Current.Find<UIMainPanelController>();

    public bool DelOver { get; set; }
    public bool IsWait { get; set; }
    public int _type { get; set; }
    public void HideDelShow() { }
}
