namespace Palisade.Game;

/// <summary>How a task counts what is reported to it.</summary>
public enum AchievementType
{
    /// <summary>It adds the reports up.</summary>
    Times,

    /// <summary>It keeps the largest report.</summary>
    MaxValue,
}
