// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class ActorUnlockAnimatorController : Component
{
    public void Unlock(bool direct) { }
}
