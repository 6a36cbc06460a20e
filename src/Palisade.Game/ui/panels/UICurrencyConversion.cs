// Pending: only what the recruiting and science panels need.
namespace Palisade.Game.UI;

public sealed class UICurrencyConversion : PanelBehavior
{
    public void InitData(PropEnum kind, string shortfall, ScienceAdditionType science) { }
}
