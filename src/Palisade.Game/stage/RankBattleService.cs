// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class RankBattleService : Singleton<RankBattleService>
{
    public void Init() { }
    public void Update() { }
    public void RecycleAll() { }
}
