// Pending: only what the idle battle needs.
namespace Palisade.Game;

public sealed class RankZombieService : Singleton<RankZombieService>
{
    public void RecycleAll() { }
}
