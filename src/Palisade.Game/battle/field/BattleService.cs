// Pending: only what the player's state and the services need.
namespace Palisade.Game.Oribel;

public sealed class BattleService : Singleton<BattleService>
{
    public SceneObject GetIndex(int index) => new("slot");
    public void StopCrystalEffect() { }

    public SceneType CurSceneType { get; set; }

    public float DragonPosX => -64.7f;
}
