/*
 * Merges two soldiers into one and carries the result over to the player's progress. Combine
 * checks both soldiers, replaces them with one and calls ReachLevel when the new soldier beats the
 * unlock level. The merge also brings experience; once that covers the price of a player level,
 * LevelUp follows after a short delay and pays for it.
 */
namespace Palisade.Game;

// Merging, and what it brings: new features, experience and player levels.
public sealed partial class SoldierDataService
{
    private const float LevelUpDelay = 0.5f;
    private const int AirSupplyLevel = 6;
    private const int StageModeLevel = 7;
    private const int FirstAirSupplyHeadStart = 90;

    /// <summary>Turns two soldiers into one of the next level on the second one's slot.</summary>
    public SoldierInfo? Combine(string firstIdentify, string secondIdentify)
    {
        if (!soldiers.TryGetValue(firstIdentify, out var first)) return null;
        if (!soldiers.TryGetValue(secondIdentify, out var second) || second == first) return null;
        // The last check before anything changes. The new row depends on the first soldier alone;
        // the second only gives the slot.
        if (RowAbove(first.SoldierId, 1) is not { } row) return null;

        EndMergeHint();
        Dismiss(first);
        Dismiss(second);
        AchievementDataService.sharedInstance.AddSoldierNum(row.Id, 1);
        var merged = Enlist(row, second.Index);
        // Must come before the experience is added, because the bonus reads the new unlock level:
        // unlock level 9 and player level 5 give 9 - 5 - 1 = 3 extra.
        if (row.Level > Player.UnlockLevel) ReachLevel(row.Level, merged);

        // A player whose own level lags behind the army's catches up faster.
        Wallet.Experience += row.Exp + Math.Max(0, Player.UnlockLevel - Player.Level - 1);
        if (AffordableLevelPrice() is not null) After(LevelUpDelay, LevelUp);
        Save();
        return merged;
    }

    private void ReachLevel(int level, SoldierInfo soldier)
    {
        UnlockSoldierIdentify = soldier.Identify;
        Player.UnlockLevel = level;
        Sheet.CheckMaxLevelSoldierType(level, false);
        TrackEvent.Event($"SoldiersGet_{level}");
        Player.ZombieWaveTimes = 0;
        LevelService.sharedInstance.AddShowGotoBossRemind(1);
        CustomEventType.SoldierUnlock.Raise(soldier.Identify);
        LevelService.sharedInstance.CountOneZombieGold();
        soldier.CanOut = false;
        if (!GameController.Instance.IsLevel) OpenFeature(level);
    }

    /// <summary>
    /// Each case needs the exact level and a tutorial state that shows the feature is still new.
    /// </summary>
    private static void OpenFeature(int level)
    {
        switch (level)
        {
            case DragonController.FirstDragonLevel when !Tutorial.IsFirstDragonHatch:
                DragonController.sharedInstance.AcquireDragon(DragonController.FireDragon);
                Tutorial.IsFirstDragonHatch = true;
                TrackEvent.Event("Dragon01_Unlock");
                break;
            case StageModeLevel when Tutorial.RankGuideProgress.Count == 0:
                Tutorial.OpenRank = true;
                break;
            case AirSupplyLevel when !Tutorial.isOpenAir:
                Player.AirplaneSupplyIntervalTime += FirstAirSupplyHeadStart;
                break;
        }
    }

    /// <summary>The price is read now and not at the merge: another merge may have raised the level in between.</summary>
    private static void LevelUp()
    {
        if (AffordableLevelPrice() is not { } price) return;

        Player.Level++;
        // Uses the price taken before the level rose, since the next level has its own. One call
        // buys one level; any surplus stays for a later merge.
        Wallet.Experience -= price;
    }

    /// <summary>
    /// Null means too little experience or no row for the level; an exact match is enough.
    /// </summary>
    private static int? AffordableLevelPrice() =>
        TableService.sharedInstance.CharacterTable.GetDataByLevel(Player.Level) is { } row && Wallet.Experience >= row.Exp
            ? row.Exp
            : null;
}
