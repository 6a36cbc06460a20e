// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class LevelService : Singleton<LevelService>
{
    public bool IsInBoss { get; set; }
    public void AddShowGotoBossRemind(int count) { }
    public void CountOneZombieGold() { }
}
