// Pending: only what the player's state and the services need.
namespace Palisade.Game.Oribel;

public sealed class SoldierService : Singleton<SoldierService>
{
    public List<SoldierAI> soldierAis { get; } = [];
    public SoldierAI? Get(string identify) => null;
    public void Generate(SoldierInfo info, int type, Vector3 origin, Vector3 target, List<Vector3>? route, bool airborne) { }
    public void Die(SoldierAI soldier) { }
    public void BuffStatus() { }
}
