namespace Palisade.Dev;

/// <summary>Writes stage progress into the save of the current host, whose tables must be loaded.</summary>
public static class StageSaves
{
    private const int FirstCampLevel = 7;

    private static TableService Tables => TableService.sharedInstance;

    private static RankDataService Progress => RankDataService.sharedInstance;

    /// <summary>The closing stage, counted from 1: the last row of the stage table, which cannot be fought.</summary>
    public static int ClosingStage => Tables.RankLevelTable.Rows.Count;

    /// <summary>The last stage that can be fought, which has the largest formation.</summary>
    public static int LastStage => ClosingStage - 1;

    /// <summary>The stages, counted from 1, that can be fought and bring a boss.</summary>
    public static IEnumerable<int> BossStages => Enumerable.Range(1, LastStage)
        .Where(stage => Tables.RankLevelZombieTable[RowOf(stage).ZombieLevelDataID].ZombieData.Any(enemy => enemy.IsBoss));

    /// <summary>The board strength that a stage, counted from 1, is made for.</summary>
    public static int TargetOf(int stage) => Tables.RankLevelZombieTable[RowOf(stage).ZombieLevelDataID].TargetSoldierNum;

    public static void Reach(int stage) => Progress.RankLevel = RowOf(stage).Id;

    public static void Place(string soldierId, int row, int column)
    {
        var placement = new RankSoldierInfo { SoldierId = soldierId, Row = row, Column = column };
        Progress.RankSoldierInfos[placement.GetPosKey()] = placement;
        Progress.SaveData();
    }

    /// <summary>Leaves the change from one camp level's model to another's waiting for the next visit.</summary>
    public static void Promote(int from, int to)
    {
        var camp = Tables.SoldierAttributeTable;
        camp.AddLevelUpData(camp.OfLevel(to).WeaponType.ToString(), camp.OfLevel(from).Id, camp.OfLevel(to).Id);
    }

    public static void Research(ScienceAdditionType science, int level)
    {
        var service = ScienceDataService.sharedInstance;
        service.GetScienceAttributeData(science)?.Level = level;
        service.SaveData();
        service.Reload();
    }

    /// <summary>The player that docs/balance.md expects at a stage, with a board of any strength.</summary>
    public static void Par(int stage, int strength)
    {
        var campLevel = Math.Clamp(FirstCampLevel + (int)((TargetOf(stage) - 16) / 12.5), FirstCampLevel,
            Tables.SoldierAttributeTable.TopLevel);
        LocalStoreService.sharedInstance.PlayerData.UnlockLevel = campLevel;
        Tables.SoldierAttributeTable.ReloadLevelUps();
        Research(ScienceAdditionType.RankSoldierATKIncrease, (campLevel - FirstCampLevel) / 3);
        Research(ScienceAdditionType.RankSoldierHpIncrease, (campLevel - FirstCampLevel) / 3);
        Reach(stage);

        var cells = Tables.RankLevelTable.GetAllUnlockIndex(Progress.RankLevel).SelectMany(Tables.UnlockIndexTable.GetUnlockIndex)
            .OrderBy(cell => (cell.X, Math.Abs(cell.Y - BoardCell.Side / 2)));
        foreach (var (soldier, cell) in Army(stage, strength).OrderBy(soldier => soldier.AttackType).Zip(cells))
        {
            Place(soldier.Id, cell.X, cell.Y);
        }
    }

    /// <summary>A save at a stage with a soldier on every cell, of the highest level that still shows several figures.</summary>
    public static void Full(int stage)
    {
        Reach(stage);
        var kinds = Tables.RankSoldierAttrTable.Rows.Where(row => row.Level == RankSoldierAttrTable.SkillLevel - 1).ToList();
        for (var cell = 0; cell < BoardCell.Side * BoardCell.Side; cell++)
        {
            Place(kinds[cell % kinds.Count].Id, cell / BoardCell.Side, cell % BoardCell.Side);
        }
    }

    private static RankLevelData RowOf(int stage) => Tables.RankLevelTable.Rows[stage - 1];

    /// <summary>The strength shared evenly among the kinds that the stage has unlocked, and merged as far as it goes.</summary>
    private static IEnumerable<RankSoldierAttrData> Army(int stage, int strength)
    {
        var soldiers = Tables.RankSoldierAttrTable;
        var kinds = soldiers.AllSoldierType.Where(kind => kind.UnlockLevel < stage).Reverse().ToList();
        foreach (var (index, kind) in kinds.Index())
        {
            var left = (strength + kinds.Count - 1 - index) / kinds.Count;
            var levels = soldiers.Rows.Where(row => row.WeaponType == kind.WeaponType);
            foreach (var soldier in levels.OrderByDescending(row => row.Level))
            {
                for (var worth = 1 << (soldier.Level - 1); left >= worth; left -= worth) yield return soldier;
            }
        }
    }
}
