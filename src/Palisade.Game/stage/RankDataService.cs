// Pending: only what the tables need.
namespace Palisade.Game;

public sealed class RankDataService : Singleton<RankDataService>
{
    public string RankLevel { get; set; } = "101001";
}
