// Pending: only what the idle battle needs.
namespace Palisade.Game;

public sealed class RankBulletService : Singleton<RankBulletService>
{
    public void RecycleAll() { }
}
