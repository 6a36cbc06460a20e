// Pending: only what the weather needs.
namespace Palisade.Game;

public sealed class SoldierController : Component
{
    public static SoldierController? sharedInstance => Host.Current.Find<SoldierController>().OrNull();

    public void ChangeTimeColor() { }
}
