// Pending: only what the particle service needs.
namespace Palisade.Game.UI;

public sealed class UIWraperService : Singleton<UIWraperService>
{
    public void Update() { }
}
