// Pending: only what the stage services need.
namespace Palisade.Game.UI;

public sealed class SoldierModelChangeController : PanelBehavior
{
    public void SetShowId(string lastId, string newId) { }
}
