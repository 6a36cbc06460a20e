// Pending: only what the player's state and the services need.
namespace Palisade.Game;

public sealed class RankDataService : Singleton<RankDataService>
{
    public string RankLevel { get; set; } = "101001";
    public int PurchaseTimesByGem { get; set; }
    public List<AdRefreshTimeData> AdRefreshTimeDatas { get; } = [];
    public void SaveAdRefreshTimeData(int type) { }
}
