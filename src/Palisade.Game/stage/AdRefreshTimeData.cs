// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class AdRefreshTimeData
{
    public int CurTime { get; set; }
    public int MaxTime { get; set; }
    public int LastRefreshTime { get; set; }
}
