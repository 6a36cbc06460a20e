// Pending: only what the idle battle needs.
namespace Palisade.Game.UI;

public class PanelBehavior : Component
{
    public View mainView { get; } = new();
    public bool isShow { get; set; }
    public void Hide() { }
}
