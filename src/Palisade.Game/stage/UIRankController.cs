// Pending: only what the idle battle needs.
namespace Palisade.Game.UI;

public sealed class UIRankController : PanelBehavior
{
    public static UIRankController? Instance => Host.Current.Find<UIRankController>();
    public Button BaseBtn { get; } = new();
}
