using System.Globalization;

namespace Palisade.Game;

/// <summary>The player's tasks: one record per task line, its reward, its next task and the daily restart.</summary>
public sealed partial class AchievementDataService : Singleton<AchievementDataService>
{
    public const string StoreKey = "AchievementAttributeDatas";

    private const int Daily = 1;
    private const int StartsFromZero = 3;
    private const string None = "0";

    private readonly Stored<Dictionary<string, AchievementAttributeData>> _records =
        StoredKey.SecretText(StoreKey).AsJson<Dictionary<string, AchievementAttributeData>>();

    private readonly Stored<int> _soldierCount = StoredKey.HiddenInt("SoldierCount");
    private readonly Stored<int> _completeTime = StoredKey.HiddenInt("CompleteTime");

    public AchievementDataService() => InitAchievement();

    /// <summary>The records by <see cref="GetKey"/>, which all rows of a line share.</summary>
    public Dictionary<string, AchievementAttributeData> AchievementAttributeDatas => _records.Value;

    /// <summary>Soldiers obtained in all.</summary>
    public int SoldierCount { get => _soldierCount.Value; set => _soldierCount.Value = Math.Max(value, 0); }

    public int CompleteTime { get => _completeTime.Value; set => _completeTime.Value = value; }

    private static AchievementTable Sheet => TableService.sharedInstance.AchievementTable;

    public string GetKey(AchievementData row) => row.TaskType.Length == 0 ? "" : row.TaskType + row.NeedId;

    /// <summary>How many rewards wait to be claimed.</summary>
    public int CheckComplete() => AchievementAttributeDatas.Values.Count(task => task.IsClaimable());

    /// <summary>The open tasks as the panel lists them: finished ones, then daily ones, then the rest.</summary>
    public List<AchievementAttributeData> OrderAchievement() =>
    [
        .. AchievementAttributeDatas.Values
            .Where(task => Sheet.IsHaveThisAch(task) && !task.IsGerReward)
            .OrderBy(task => task.IsFinished() ? 0 : task.Refreshable == Daily ? 1 : 2),
    ];

    /// <summary>Pays a finished task and moves its line on.</summary>
    public bool CompleteAchievement(string id)
    {
        var task = AchievementAttributeDatas.Values.FirstOrDefault(task => task.Id == id && task.IsClaimable());
        if (task is null || Sheet.GetData(id) is not { } row) return false;

        Pay(row);
        task.IsGerReward = true;
        MoveOn(task, row);
        CustomEventType.AchievementComplete.Raise();
        TrackEvent.Event("AchievementComplete");
        SaveData();
        return true;
    }

    /// <summary>Starts the daily tasks again.</summary>
    public void RefreshAchievement()
    {
        foreach (var task in AchievementAttributeDatas.Values.Where(task => task.Refreshable == Daily)) task.RefreshTask();
        SaveData();
        CustomEventType.AchievementAdd.Raise();
    }

    public void SaveData() => _records.Save();

    /// <summary>Reads the records from the store again.</summary>
    public void Reload()
    {
        _records.Forget();
        InitAchievement();
    }

    /// <summary>Brings the saved records in line with the table, which may have changed since they were written.</summary>
    private void InitAchievement()
    {
        var records = AchievementAttributeDatas;
        foreach (var (key, task) in records)
        {
            task.InitCheck = false;
            if (!Sheet.IsHaveThisAch(task)) records.Remove(key);
        }

        foreach (var row in Sheet.Rows) Reconcile(row);

        foreach (var (key, _) in records.Where(pair => !pair.Value.InitCheck))
        {
            LogTool.LogDebug("11111111111");
            records.Remove(key);
        }
    }

    private void Reconcile(AchievementData row)
    {
        var records = AchievementAttributeDatas;
        var key = GetKey(row);
        // A retired row takes its own record with it; a line that has moved past the row keeps the record of its later task.
        if (row.IsAbandon && records.TryGetValue(key, out var retired) && retired.Id == row.Id) records.Remove(key);
        if (row.IsAbandon || key.Length == 0 || (row.Refreshable != 0 && row.TaskType == None)) return;

        records.TryAdd(key, AchievementAttributeData.GetNewTask(row, 0));
        var task = records[key];
        if (task.Id != row.Id) return;

        task.RefreshData(row);

        // The line has grown since its last task was claimed.
        if (task.IsGerReward && row.Refreshable != 0) MoveOn(task, row);
        records[key].InitCheck = true;
    }

    private void MoveOn(AchievementAttributeData task, AchievementData row)
    {
        if (row.NextTask == None || Sheet.GetData(row.NextTask) is not { } next) return;

        var carried = next.Refreshable == StartsFromZero ? 0 : task.HasNum;
        AchievementAttributeDatas[GetKey(row)] = AchievementAttributeData.GetNewTask(next, carried);
    }

    private static void Pay(AchievementData row)
    {
        var wallet = CurrencyDataService.sharedInstance;
        switch ((AchievementRewardType)row.RewardType)
        {
            case AchievementRewardType.Food: wallet.AddGold(Amount(), true); break;
            case AchievementRewardType.Diamond: wallet.Gem += (int)Amount(); break;
            case AchievementRewardType.Slave: wallet.AddSlaveNum((int)Amount()); break;
        }

        BigInteger Amount() => BigInteger.Parse(row.RewardNumber, CultureInfo.InvariantCulture);
    }
}
