namespace Palisade.Game.Table;

/// <summary>The tasks, daily and lifetime.</summary>
public sealed class AchievementTable(AchievementInfo asset) : LookupTable<string, AchievementData>(asset.Data, row => row.Id)
{
    public AchievementData? GetData(string id) => Find(id, "Do not find achievementData ");

    /// <summary>Whether a saved record still has a row that counts the same thing.</summary>
    public bool IsHaveThisAch(AchievementAttributeData record) =>
        Find(record.Id) is { } row && row.NeedId == record.NeedId && row.TaskType == record.TaskType;
}
