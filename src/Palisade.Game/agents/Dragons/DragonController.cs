// Pending: only what the player's state, the services and the HUD need.
namespace Palisade.Game;

public sealed class DragonController : Singleton<DragonController>
{
    public (string Id, int TargetSkillCD, int HatchCD) SaveDragonData { get; } = ("", 0, 0);
    public bool IsEquip { get; set; }
    public void AcquireDragon(string id) { }
    public void Init() { }
    public DragonAiData? GetDragonAiData(string id) => null;
    public int GetHatchCD() => 0;
    public int GetCurSkillCD() => 0;
    public float GetCDProgress() => 0;
    public void DragonAttackCom() { }
}

public sealed record DragonAiData(int Level);
