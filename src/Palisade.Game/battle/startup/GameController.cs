// Pending: only what the tables need.
namespace Palisade.Game;

public sealed class GameController : SingletonComponent<GameController>
{
    public bool IsLevel { get; set; }
}
