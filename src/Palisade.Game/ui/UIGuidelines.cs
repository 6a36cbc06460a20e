// Pending: only what the player's state and the services need.
namespace Palisade.Game.UI;

public sealed class UIGuidelines : PanelBehavior
{
    public static UIGuidelines? Instance => Host.Current.Find<UIGuidelines>();

    public void Play(int id, Action? callBack) { }
    public void handTip(TipType type, Vector3 scendPos = default) { }
    public void handTipOver(TipType type) { }
    public int TipId { get; set; }
}
