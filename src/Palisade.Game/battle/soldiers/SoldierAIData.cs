// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class SoldierAIData
{
    public bool discard { get; set; }
    public bool collect { get; set; }
}
