// Pending: only what the tutorial overlay needs.
namespace Palisade.Game.UI;

public sealed class UIDragonController : PanelBehavior
{
    public static UIDragonController? Instance => Host.Current.Find<UIDragonController>();

    public Button HatchBtn { get; } = new();
    public Button PipBtn { get; } = new();
    public void GetFoodProgressUpdate() { }
}
