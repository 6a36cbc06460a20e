// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class ZombieService : Singleton<ZombieService>
{
    public void StopGuideZombie() { }
}
