using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Palisade.Game;

// What goes into the cloud copy and how it comes back. Whole records travel as the store holds them, enciphered.
public sealed partial class CloudSaveService
{
    private const string StageKey = "RankLevel";
    private const string StageSoldiersKey = "RankSoldierInfos";
    private const string StageCellsKey = "UnlockIndex";
    private const string StagePurchasesKey = "PurchaesTimes";

    private static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;

    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    private static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;

    public void SaveToCloud()
    {
        if (!Restored || _isOffering) return;

        var copy = CloudVariables;
        copy.Level = Player.Level;
        copy.UnlockLevel = Player.UnlockLevel;
        copy.Gem = Wallet.Gem;
        copy.Gold = Wallet.Gold().ToString(CultureInfo.InvariantCulture);
        copy.Meat = Wallet.Meat.ToString(CultureInfo.InvariantCulture);
        copy.SlaveNum = Wallet.SlaveNum;
        copy.Experience = Wallet.Experience;
        copy.AccumulatedFood = Wallet.AccumulatedFood.ToString(CultureInfo.InvariantCulture);
        copy.DragonFood = Wallet.DragonFood;
        copy.GuideCompleted = Tutorial.isCompleted;
        copy.OpenAir = Tutorial.isOpenAir;
        copy.OpenFreeAirSupply = Tutorial.isOpenFreeAirSupply;
        copy.RankPurchaesTimes = LocalDataTool.GetInt(StagePurchasesKey);
        copy.RankLevel = LocalStage();
        foreach (var record in Records()) record.SetCopy(LocalDataTool.GetString(record.Key));
        SaveCopy();
    }

    /// <summary>Replaces the local game with the cloud's, and sets the services and the field up again from it.</summary>
    public void RestoreFromCloud()
    {
        var copy = CloudVariables;
        Player.Level = copy.Level;
        Player.UnlockLevel = copy.UnlockLevel;
        Wallet.Gem = copy.Gem;
        Wallet.GoldModify(StringHelper.ToBigInteger(copy.Gold) - Wallet.Gold());
        Wallet.Meat = StringHelper.ToBigInteger(copy.Meat);
        Wallet.SlaveNum = copy.SlaveNum;
        Wallet.Experience = copy.Experience;
        Wallet.AccumulatedFood = StringHelper.ToBigInteger(copy.AccumulatedFood);
        Wallet.DragonFood = copy.DragonFood;
        Wallet.Save();
        Tutorial.isCompleted = copy.GuideCompleted;
        Tutorial.isOpenAir = copy.OpenAir;
        Tutorial.isOpenFreeAirSupply = copy.OpenFreeAirSupply;
        LocalDataTool.SetInt(StagePurchasesKey, copy.RankPurchaesTimes);
        LocalDataTool.SetSecretString(StageKey, copy.RankLevel);
        foreach (var record in Records()) LocalDataTool.SetString(record.Key, record.Copy);
        if (copy.RankLevel != CloudVariables.FirstStage) Tutorial.RankGuideProgress = [0, 1, 2, 3, 4];

        // Zombies keep their slow tutorial pace until this is set, and a finished tutorial would never set it.
        if (copy.GuideCompleted) Tutorial.isFirstPurchase = true;
        ReloadServices();
    }

    /// <summary>A copy made with another cipher key would leave a game that cannot start, so it is never offered.</summary>
    private bool IsCopyReadable()
    {
        try
        {
            foreach (var record in Records().Where(record => record.Copy.Length > 0))
                JsonDocument.Parse(Global.ConductDecrypt(record.Copy)).Dispose();
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            LogTool.Warn("The game in the cloud is damaged or was saved with another cipher key. It is left as it is.");
            return false;
        }
    }

    /// <summary>A copy with values that no game can reach was damaged or made by hand, and is never applied.</summary>
    private bool IsCopyInRange()
    {
        const int mostCount = SaveLimits.MostCount;
        const long mostDragonFood = SaveLimits.MostDragonFood;
        var (copy, tables) = (CloudVariables, TableService.sharedInstance);
        var faults = new (bool Holds, string Id)[]
        {
            (tables.CharacterTable.Rows.Any(row => row.Level == copy.Level), nameof(copy.Level)),
            (copy.UnlockLevel <= Player.maxLevel && tables.SoldierAttributeTable.GetSoldierDataByLevel(copy.UnlockLevel) is not null,
                nameof(copy.UnlockLevel)),
            (copy.Gem is >= 0 and <= mostCount, nameof(copy.Gem)),
            (copy.SlaveNum is >= 0 and <= mostCount, nameof(copy.SlaveNum)),
            (copy.Experience is >= 0 and <= mostCount, nameof(copy.Experience)),
            (copy.RankPurchaesTimes is >= 0 and <= mostCount, nameof(copy.RankPurchaesTimes)),
            (copy.DragonFood is >= 0 and <= mostDragonFood, nameof(copy.DragonFood)),
            (IsAmount(copy.Gold), nameof(copy.Gold)),
            (IsAmount(copy.Meat), nameof(copy.Meat)),
            (IsAmount(copy.AccumulatedFood), nameof(copy.AccumulatedFood)),
            (tables.RankLevelTable.Table.ContainsKey(copy.RankLevel), nameof(copy.RankLevel)),
        }.Where(check => !check.Holds).Select(check => check.Id).ToArray();
        if (faults.Length == 0) return true;

        LogTool.Warn($"The game in the cloud holds values that no game can have ({string.Join(", ", faults)}). " +
            "It is kept aside and not used.");
        return false;

        static bool IsAmount(string digits) => SaveLimits.IsAmount(digits);
    }

    /// <summary>
    /// A copy whose records do not read as what their owners keep, or name soldiers the tables lack, would leave a game
    /// that loses its soldiers or cannot start, so it is never applied.
    /// </summary>
    private bool AreRecordsSound()
    {
        var copy = CloudVariables;
        var faults = new (Func<string, bool> Holds, string Text, string Id)[]
        {
            (Holds<Dictionary<string, SoldierInfo>>(soldiers => soldiers.All(pair =>
                SoldierDataService.IsPlayable(pair.Value) && pair.Value.Identify == pair.Key)), copy.Soldiers, nameof(copy.Soldiers)),
            (Holds<Dictionary<string, ScienceAttributeData>>(tracks => tracks.All(pair => pair.Value is { } track
                && Enum.IsDefined((ScienceAdditionType)track.ScienceType) && pair.Key == track.ScienceType.ToString("D", null))),
                copy.Sciences, nameof(copy.Sciences)),
            (Holds<Dictionary<string, AchievementAttributeData>>(tasks => tasks.Values.All(task => task is not null)),
                copy.Achievement, nameof(copy.Achievement)),
            (Holds<Dictionary<string, RankSoldierInfo>>(placements => placements.Values.All(placement => placement is not null)),
                copy.RankSoldiers, nameof(copy.RankSoldiers)),
            (Holds<List<string>>(cells => cells.All(cell => cell is not null)), copy.RankUnlockIndex, nameof(copy.RankUnlockIndex)),
            (Holds<Dictionary<string, string>>(ids => ids.Values.All(id => id is not null)),
                copy.SoldierAttributeDataLastDataDic, nameof(copy.SoldierAttributeDataLastDataDic)),
            (Holds<Dictionary<string, string>>(ids => ids.Values.All(id => id is not null)),
                copy.SoldierAttributeDataNewDataDic, nameof(copy.SoldierAttributeDataNewDataDic)),
        }.Where(check => check.Text.Length > 0 && !check.Holds(check.Text)).Select(check => check.Id).ToArray();
        if (faults.Length == 0) return true;

        LogTool.Warn($"The game in the cloud holds records that this game cannot take ({string.Join(", ", faults)}). " +
            "It is kept aside and not used.");
        return false;

        // The owners read a record with the same reader; one that gives nothing, or another shape, is no record.
        static Func<string, bool> Holds<T>(Func<T, bool> isSound) where T : class => cipher =>
        {
            try
            {
                return Json.Read<T>(Global.ConductDecrypt(cipher)) is { } record && isSound(record);
            }
            catch (JsonException)
            {
                return false;
            }
        };
    }

    /// <summary>Whether a copy has come further than the game here.</summary>
    private static bool IsFurtherAlong(ICloudCopy copy) => StandingOf(copy) > 0;

    /// <summary>
    /// How far a copy has come beside the game here, above zero further: by level, then by stage. The clocks of the
    /// machines that wrote it have no say.
    /// </summary>
    private static int StandingOf(ICloudCopy copy) =>
        ProgressOf(copy.Get<int>(nameof(CloudVariables.Level)), copy.Get<string>(nameof(CloudVariables.RankLevel)))
            .CompareTo(ProgressOf(Player.Level, LocalStage()));

    private static (int Level, int Stage) ProgressOf(int level, string stage) =>
        (level, TableService.sharedInstance.RankLevelTable.Table.GetValueOrDefault(stage)?.LevelNum ?? 0);

    /// <summary>
    /// A game that has come further than this one is not saved over: it stays to be offered at the next start. One that has
    /// come less far is.
    /// </summary>
    private int StandingBeforeSave(ICloudCopy copy)
    {
        var standing = StandingOf(copy);
        if (standing <= 0) return standing;

        if (!_isKeptWarned)
        {
            LogTool.Warn($"The game in the cloud is level {copy.Get<int>(nameof(CloudVariables.Level))}, further than this one " +
                $"(level {Player.Level}); it is left as it is and offered at the next start.");
        }

        _isKeptWarned = true;
        return standing;
    }

    /// <summary>
    /// Whether a copy that a save goes over holds more of any currency than this game, or soldiers of a higher level: it is
    /// then kept aside, so that neither game's best is in one place only.
    /// </summary>
    private static bool HoldsMoreThanThisGame(ICloudCopy copy)
    {
        var held = new (BigInteger There, BigInteger Here)[]
        {
            (copy.Get<int>(nameof(CloudVariables.Gem)), Wallet.Gem),
            (StringHelper.ToBigInteger(copy.Get<string>(nameof(CloudVariables.Gold))), Wallet.Gold()),
            (StringHelper.ToBigInteger(copy.Get<string>(nameof(CloudVariables.Meat))), Wallet.Meat),
            (copy.Get<int>(nameof(CloudVariables.SlaveNum)), Wallet.SlaveNum),
            (copy.Get<long>(nameof(CloudVariables.DragonFood)), Wallet.DragonFood),
            (copy.Get<int>(nameof(CloudVariables.UnlockLevel)), Player.UnlockLevel),
            (BestSoldierIn(copy.Get<string>(nameof(CloudVariables.Soldiers))), BestSoldierIn(LocalDataTool.GetString(SoldierDataService.StoreKey))),
        };
        return held.Any(pair => pair.There > pair.Here);
    }

    /// <summary>The level of the best soldier on the field of a stored roster; 0 for one that cannot be read.</summary>
    private static int BestSoldierIn(string cipher)
    {
        if (cipher.Length == 0) return 0;

        try
        {
            var sheet = TableService.sharedInstance.SoldierAttributeTable.Table;
            return Json.Read<Dictionary<string, SoldierInfo>>(Global.ConductDecrypt(cipher))?.Values
                .Where(soldier => soldier is { Index: >= 0, SoldierId: { } })
                .Select(soldier => sheet.GetValueOrDefault(soldier.SoldierId)?.Level ?? 0)
                .DefaultIfEmpty(0).Max() ?? 0;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            return 0;
        }
    }

    private static string LocalStage() =>
        Unreadable.Hidden(StageKey, () => LocalDataTool.GetSecretString(StageKey, CloudVariables.FirstStage));

    private (string Key, string Copy, Action<string> SetCopy)[] Records()
    {
        var copy = CloudVariables;
        return
        [
            (ScienceDataService.StoreKey, copy.Sciences, text => copy.Sciences = text),
            (AchievementDataService.StoreKey, copy.Achievement, text => copy.Achievement = text),
            (SoldierDataService.StoreKey, copy.Soldiers, text => copy.Soldiers = text),
            (StageSoldiersKey, copy.RankSoldiers, text => copy.RankSoldiers = text),
            (StageCellsKey, copy.RankUnlockIndex, text => copy.RankUnlockIndex = text),
            (SoldierAttributeTable.LastKey, copy.SoldierAttributeDataLastDataDic,
                text => copy.SoldierAttributeDataLastDataDic = text),
            (SoldierAttributeTable.NewKey, copy.SoldierAttributeDataNewDataDic,
                text => copy.SoldierAttributeDataNewDataDic = text),
        ];
    }

    private static void ReloadServices()
    {
        SoldierDataService.sharedInstance.Reload();
        ScienceDataService.sharedInstance.Reload();
        AchievementDataService.sharedInstance.Reload();
        TableService.sharedInstance.SoldierAttributeTable.ReloadLevelUps();

        // The stage mode's services read the store when they are next used.
        Host.Current.Set<RankDataService>(null);
        Host.Current.Set<RankBattleService>(null);
        if (GameController.Instance.isInit) GameController.Instance.ReloadIdleScene();
    }
}
