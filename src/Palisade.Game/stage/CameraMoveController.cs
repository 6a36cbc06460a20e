// Pending: only what the idle battle needs.
namespace Palisade.Game;

public sealed class CameraMoveController : Component
{
    public static CameraMoveController? Instance => Host.Current.Find<CameraMoveController>();
    public void Init() { }
}
