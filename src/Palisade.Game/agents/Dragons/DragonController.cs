// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class DragonController : Singleton<DragonController>
{
    public void AcquireDragon(string id) { }
}
