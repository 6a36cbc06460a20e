namespace Palisade.Game.Table;

/// <summary>The stage soldiers, and which of their kinds the player has unlocked in this run.</summary>
public sealed class RankSoldierAttrTable(RankSoldierAttrInfo asset)
    : LookupTable<string, RankSoldierAttrData>(asset.Data, row => row.Id)
{
    /// <summary>Stage soldiers of this level and above have a skill.</summary>
    public const int SkillLevel = 5;

    /// <summary>The level-1 row of each kind, the last to unlock first.</summary>
    public IReadOnlyList<RankSoldierAttrData> AllSoldierType { get; } =
        [.. asset.Data.Where(row => row.Level == 1).OrderByDescending(row => row.UnlockLevel)];

    public List<RankSoldierAttrData> UnlockRankSoldierAttrDatas { get; } = [];

    public RankSoldierAttrData? GetData(string id) => Find(id, "Can not find data at GetRankSoldierAttrData by id ");

    /// <summary>Unlocks the kinds that the current stage allows and returns the last new one, if any.</summary>
    public RankSoldierAttrData? CheckUnlockSoldier()
    {
        var stage = TableService.sharedInstance.RankLevelTable.GetLevelIndex(RankDataService.sharedInstance.RankLevel);
        var fresh = AllSoldierType.Where(kind => kind.UnlockLevel < stage).Except(UnlockRankSoldierAttrDatas).ToList();
        UnlockRankSoldierAttrDatas.AddRange(fresh);
        return fresh.LastOrDefault();
    }

    /// <summary>The cards of a pick: each unlocked kind and, when there are several, one of them a level higher.</summary>
    public List<RankSoldierAttrData> GetRandomSoldier()
    {
        List<RankSoldierAttrData> cards = [.. UnlockRankSoldierAttrDatas];
        if (cards.Count > 1 && GetData(cards[RandomHelper.RandomNumber(0, cards.Count)].NextId) is { } better) cards.Add(better);
        return cards;
    }

    /// <summary>The swordsman of a level, as reinforcements are.</summary>
    public RankSoldierAttrData? GetRandDateByLevel(int level) =>
        Rows.FirstOrDefault(row => row.WeaponType == SoldierAnimatorType.SwordShield && row.Level == level);

    /// <summary>The kind that will unlock next, if any is left.</summary>
    public RankSoldierAttrData? GetNextUnlockData() =>
        AllSoldierType.Reverse().ElementAtOrDefault(UnlockRankSoldierAttrDatas.Count);
}
