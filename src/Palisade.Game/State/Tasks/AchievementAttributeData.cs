namespace Palisade.Game;

/// <summary>The player's progress on the current task of one task line.</summary>
public sealed class AchievementAttributeData
{
    public string Id { get; set; } = "";

    public int HasNum { get; set; }

    public int NeedNum { get; set; }

    /// <summary>Reaching the target has been announced.</summary>
    public bool IsComplete { get; set; }

    public string TaskType { get; set; } = "";

    public string NeedId { get; set; } = "";

    /// <summary>The reward has been claimed.</summary>
    public bool IsGerReward { get; set; }

    public int Refreshable { get; set; }

    public AchievementType AchievementType { get; set; }

    /// <summary>The table still has a place for this record; worked out afresh at every start.</summary>
    public bool InitCheck { get; set; }

    public static AchievementAttributeData GetNewTask(AchievementData row, int hasNum)
    {
        var task = new AchievementAttributeData { Id = row.Id };
        task.Restart(row);
        task.HasNum = hasNum;
        return task;
    }

    public static AchievementAttributeData GetNewTask(AchievementData row, AchievementAttributeData oldRecord)
    {
        var task = GetNewTask(row, oldRecord.HasNum);
        task.IsComplete = oldRecord.IsComplete;
        task.IsGerReward = oldRecord.IsGerReward;
        return task;
    }

    public bool IsFinished() => HasNum >= NeedNum;

    public bool IsClaimable() => IsFinished() && !IsGerReward;

    /// <summary>Follows a changed row; progress is kept unless the row now counts something else.</summary>
    public void RefreshData(AchievementData row)
    {
        NeedNum = row.NeedNumber;
        Refreshable = row.Refreshable;
        if (TaskType != row.TaskType || NeedId != row.NeedId) Restart(row);
    }

    public void RefreshTask()
    {
        if (TableService.sharedInstance.AchievementTable.GetData(Id) is { } row) Restart(row);
    }

    private void Restart(AchievementData row)
    {
        HasNum = 0;
        IsComplete = false;
        IsGerReward = false;
        NeedNum = row.NeedNumber;
        TaskType = row.TaskType;
        NeedId = row.NeedId;
        Refreshable = row.Refreshable;
        AchievementType = (AchievementType)row.AchievementType;
    }
}
