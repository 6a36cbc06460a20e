// Pending: only what the stage services need.
namespace Palisade.Game.UI;

public sealed class UIRankSkillSoldierController : PanelBehavior
{
    public void SetSoldierId(string soldierId) { }
}
