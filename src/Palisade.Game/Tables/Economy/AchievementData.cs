namespace Palisade.Game.Table;

/// <summary>One task of a task line.</summary>
public sealed record AchievementData : TableRow
{
    public string Id { get; init; } = "";
    public string Describe { get; init; } = "";

    /// <summary>0 lifetime, 1 restarted daily, 3 counted from 0 when its line reaches it.</summary>
    public int Refreshable { get; init; }

    public int AchievementType { get; init; }
    public int AchievementLevel { get; init; }
    public int NeedNumber { get; init; }

    /// <summary>An <see cref="AchievementRewardType"/>.</summary>
    public int RewardType { get; init; }

    public string RewardNumber { get; init; } = "";

    /// <summary>"0" at the end of a line.</summary>
    public string NextTask { get; init; } = "";

    public string TaskType { get; init; } = "";
    public string NeedId { get; init; } = "";
    public bool IsAbandon { get; init; }
}
