namespace Palisade.Game;

// What a level costs, whether it can be had, and buying it.
public sealed partial class ScienceDataService
{
    private const int Upgrading = 1;

    private static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;

    /// <summary>The cost of leaving the given level.</summary>
    public int GetLevelUpValue(ScienceAdditionType type, int level = CurrentLevel) =>
        RowAt(GetScienceAttributeData(type), level)?.ConsumeNum ?? 0;

    public int GetLevelUpValue(string key, int level = CurrentLevel) =>
        GetLevelUpValue(Enum.Parse<ScienceAdditionType>(key), level);

    /// <summary>The cost of a level in the retired system.</summary>
    public BigInteger GetLevelUpValue(ScienceData row, int level) => row.ConsumeId switch
    {
        PropEnum.Meat => (level / row.UpGradeGradient + 1) * StringHelper.ToBigInteger(row.UpGradeBase)
            + StringHelper.ToBigInteger(row.BaseConsume),
        PropEnum.Food => level * 10,
        _ => 0,
    };

    /// <summary>Whether the track is below its highest level.</summary>
    public bool CheckLevelisUpgrade(ScienceAdditionType type) =>
        type != ScienceAdditionType.OffLineEarningTime && UpgradableRow(type) is not null;

    /// <summary>Whether the draw paid with potions can be bought for this track.</summary>
    public bool CheckUpgrade(ScienceAdditionType type) =>
        Wallet.CheckCurrEnough(PropEnum.Slave, LocalStoreService.sharedInstance.PlayerData.GetBuyScienceValue())
        && CheckLevelisUpgrade(type);

    /// <summary>Whether the track's next level can be bought outright.</summary>
    public bool CheckUpgrade_1(ScienceAdditionType type) =>
        type != ScienceAdditionType.OffLineEarningTime
        && UpgradableRow(type) is { } row
        && Wallet.CheckCurrEnough(row.ConsumeId, row.ConsumeNum);

    /// <summary>Buys the next level with gems. A level that the table does not hold is neither paid for nor given.</summary>
    public bool Upgrade(ScienceAdditionType type) =>
        UpgradableRow(type) is { } row
        && Wallet.UseCurr(PropEnum.Gem, row.ConsumeNum)
        && UpgradeByEX(type);

    /// <summary>Gives the next level for nothing; false when there is none to give.</summary>
    public bool UpgradeByEX(ScienceAdditionType type) => UpgradableRow(type) is not null && RaiseLevel(ScienceDatas[Key(type)]);

    /// <summary>The track's timed state; asking completes an upgrade whose time has come.</summary>
    public int GetScienceType(ScienceAdditionType type)
    {
        if (Find(Key(type)) is not { } track) return 0;

        if (track.StateTypes == Upgrading && TimeHelper.ClientNowSeconds() >= track.CompleteTime)
        {
            track.StateTypes = 0;
            RaiseLevel(track);
        }

        return track.StateTypes;
    }

    public bool IsAnyInUpgrade() =>
        ScienceDatas.Values.Any(track => GetScienceType((ScienceAdditionType)track.ScienceType) == Upgrading);

    /// <summary>
    /// The track's current row while it can rise: below its maximum, and with a next level in the table, so that nothing is
    /// paid, by gems or by the potions' draw, for a level that a table update has taken away.
    /// </summary>
    private NewScienceData? UpgradableRow(ScienceAdditionType type) =>
        GetScienceAttributeData(type) is { } track && CurrentRow(track) is { } row && row.Level < row.MaxLevel
        && NextRow(track) is not null ? row : null;

    private static NewScienceData? NextRow(ScienceAttributeData track) => RowAt(track, track.Level + 1);

    private bool RaiseLevel(ScienceAttributeData track)
    {
        if (NextRow(track) is not { } next) return false;

        track.Level = next.Level;
        track.ScienceId = next.ScienceId;
        AchievementDataService.sharedInstance.RefreshScienceLevel(Key(next.ScienceType), next.Level);
        SaveData();
        return true;
    }
}
