// Pending: only what the HUD needs.
namespace Palisade.Game.UI;

public sealed class UIEnergyBuy : PanelBehavior
{
}
