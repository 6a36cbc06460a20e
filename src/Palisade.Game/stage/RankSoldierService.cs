// Pending: only what the idle battle needs.
namespace Palisade.Game;

public sealed class RankSoldierService : Singleton<RankSoldierService>
{
    public void RecycleAll() { }
}
