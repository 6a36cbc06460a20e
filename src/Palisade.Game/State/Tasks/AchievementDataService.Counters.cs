/*
 * Turns game events into progress on the task records. The reporting methods name a task type and
 * pass it to AddAchievementNum, which updates the unclaimed records with that type and id and lets
 * CheckIsNewComplete announce a target when it is first reached. Reports made without saving stay
 * in memory until a later saving report or a completion writes the whole dictionary.
 */
namespace Palisade.Game;

// What the game reports to the tasks. Kills and taps come too often to be saved one by one.
public sealed partial class AchievementDataService
{
    public const string GetSoldier = "GetSoldier";
    public const string Science = "Science";

    private const string KillMonster = "KillMonster";

    /// <summary>Reports kills; the player's kill counter must already include them.</summary>
    public void AddKillZombieNum(string zombieId, int num)
    {
        // One kill can move three kinds of record: with a total of 57, Times tasks for this zombie
        // and for no particular zombie gain 1 each, then the total lifts a MaxValue task to 57.
        AddAchievementNum(KillMonster, num, zombieId, isSave: false);
        AddAchievementNum(KillMonster, num, "", isSave: false);

        // A total of 1 looks like a single kill and would be counted again.
        var total = LocalStoreService.sharedInstance.PlayerData.KillZombieNumber;
        if (total > 1) RefreshKillZombieNum(total);
    }

    public void RefreshKillZombieNum(int num) => AddAchievementNum(KillMonster, num, "", isSave: false);

    public void AddKillBoss(int num) => AddAchievementNum("KillBoss", num, "", isSave: true);

    /// <summary>Counts one advert, whatever <paramref name="num"/> says.</summary>
    public void AddWatchAd(int num) => AddAchievementNum("AdTime", 1, "", isSave: true);

    public void AddClickBattleTime(int num) => AddAchievementNum("ClickBattle", num, "", isSave: false);

    public void AddClickWorkTime(int num) => AddAchievementNum("ClickWork", num, "", isSave: false);

    public void AddCombineTime(int num) => AddAchievementNum("CombineTime", num, "", isSave: true);

    public void AddWheelTime(int num) => AddAchievementNum("WheelTime", num, "", isSave: true);

    public void RefreshWheelDiamond(int num) => AddAchievementNum("WheelDiamond", num, "", isSave: true);

    public void RefreshLevel(int level) => AddAchievementNum("Level", level, "", isSave: true);

    public void RefreshSoldierLevel(int level) => AddAchievementNum("SoldierLevel", level, "", isSave: true);

    public void RefreshScienceLevel(string id, int level) => AddAchievementNum(Science, level, id, isSave: true);

    public void AddSoldierNum(string soldierId, int num) => AddAchievementNum(GetSoldier, num, soldierId, isSave: true);

    public void AddAchievementNum(string taskType, int num, string needId, bool isSave)
    {
        // A kill report above 1 is taken as a running total, so Times tasks skip it; adding 57 for
        // one kill would inflate them.
        var isKillTotal = taskType == KillMonster && num > 1;
        var counted = false;
        foreach (var task in AchievementAttributeDatas.Values)
        {
            if (task.TaskType != taskType || task.NeedId != needId || task.IsGerReward) continue;
            if (task.AchievementType == AchievementType.Times && isKillTotal) continue;

            // From 5, a report of 3 leaves a MaxValue task at 5 but brings a Times task to 8.
            task.HasNum = task.AchievementType == AchievementType.MaxValue ? Math.Max(task.HasNum, num) : task.HasNum + num;
            counted = true;
            CheckIsNewComplete(task);
        }

        if (counted && isSave) SaveData();
    }

    public void CheckIsNewComplete(AchievementAttributeData task)
    {
        // IsComplete latches, so reports after the target is reached neither announce nor save
        // here again.
        if (task.IsComplete || !task.IsFinished()) return;

        task.IsComplete = true;
        CustomEventType.AchievementAdd.Raise();
        SaveData();
    }
}
