// Pending: only what the idle battle needs.
namespace Palisade.Game;

public sealed class DragonSkillService : Singleton<DragonSkillService>
{
    public void ClearSkill() { }
    public void UseSkill(string id, int index) { }
    public bool IsInSkill { get; set; }
}
