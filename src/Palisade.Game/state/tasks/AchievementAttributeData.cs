// Pending: only what the tables need.
namespace Palisade.Game;

public sealed class AchievementAttributeData
{
    public string Id { get; set; } = "";
    public string NeedId { get; set; } = "";
    public string TaskType { get; set; } = "";
}
