// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class GameController : SingletonComponent<GameController>
{
    public bool IsLevel { get; set; }
    public bool isInit { get; private set; }
    public int WorkEarnTemp { get; private set; } = Define.BigIntegerFactor;

    /// <summary>Clears the field and closes its screens as on leaving it, then enters the idle scene again.</summary>
    public void ReloadIdleScene() { }
}
