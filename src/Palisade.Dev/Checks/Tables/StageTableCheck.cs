using static Palisade.Game.Table.SoldierAnimatorType;

namespace Palisade.Dev;

/// <summary>The rules of the stage mode's seven tables.</summary>
public sealed class StageTableCheck : TableCheck
{
    private const int BoardSize = 7;
    private const float FieldReach = 70;

    private static RankSoldierAttrTable Soldiers => Tables.RankSoldierAttrTable;

    protected override IEnumerable<Action> Rules() => [Stages, Formations, StageSoldiers, Offers, Prices, Board];

    private static void Stages()
    {
        var rows = Tables.RankLevelTable.Rows;
        Need(rows, rows is [{ Id: "101001" }, _, ..], "the first stage is 101001, and a closing one follows the last");
        foreach (var (index, row) in rows.Index())
        {
            var next = rows.ElementAtOrDefault(index + 1);
            Need(row, row.NextLevelId == (next?.Id ?? ""), "NextLevelId is the following row, and empty on the last");
            Need(row, next is null || next.LevelNum > row.LevelNum, "LevelNum rises from each row to the next");
            Need(row, row.Chapter is >= 1 and <= 5 && row.Level <= row.MaxLevel && row.Icons.Count >= 3 && row.ZombieHpAdd > -1,
                "Chapter is 1 to 5, Level at most MaxLevel, Icons has three pictures or more, and ZombieHpAdd is above -1");
            Need(row, IsInt(row.Levelgold) && IsInt(row.Levelslave),
                "Levelgold and Levelslave are whole numbers below 2147483648");
            Need(row, Tables.UnlockIndexTable.GetUnlockIndex(row.UnlockIndex).Count > 0, "UnlockIndex opens a cell");
            Refers(row, Tables.RankLevelZombieTable, row.ZombieLevelDataID);
        }
    }

    private static void Formations()
    {
        var strengths = Tables.RankZombieDataTable;
        foreach (var row in strengths.NormalTable.Values.Concat(strengths.BossTable.Values))
        {
            Need(row, row.Healthy > 0, "Healthy is above 0");
        }
        foreach (var row in Tables.RankLevelZombieTable.Rows)
        {
            Need(row, row.ZombieData.Count > 0, "a formation has an enemy");
            foreach (var enemy in row.ZombieData)
            {
                var level = enemy.ZombieLevel;
                Need(row, enemy.Pos.Z is > 0 and < FieldReach && Math.Abs(enemy.Pos.X) < FieldReach,
                    "every enemy stands on the field");
                Need(row, (enemy.IsBoss ? strengths.BossTable : strengths.NormalTable).ContainsKey(level),
                    $"RankZombieData has a {(enemy.IsBoss ? "boss" : "normal")} row of level {level}");
                Need(row, enemy.ModleId != RankGoblinBossAi.ModelId
                    || strengths.NormalTable.ContainsKey(GoblinSummons.MinionLevel(level)),
                    "RankZombieData has a row for the goblin boss's minions");
                Refers(row, Tables.ZombieModelTable, enemy.ModleId);
                Need(row, !enemy.IsBoss || Tables.ZombieModelTable[enemy.ModleId].AttackType.Count == 3,
                    "a boss has three attacks");
            }
        }
    }

    private static void StageSoldiers()
    {
        var firstStage = Tables.RankLevelTable.Rows[0].LevelNum;
        Need(Soldiers.Rows,
            Soldiers.AllSoldierType.Where(kind => kind.UnlockLevel < firstStage).ToList() is [{ Id: "100000", ModelNum: 1 }],
            "100000, a single figure, is the only kind open at the first stage");
        foreach (var row in Soldiers.Rows)
        {
            var shoots = row.WeaponType is Arrow or Magic;
            var next = Soldiers.Table.GetValueOrDefault(row.NextId);
            Need(row, shoots || row.WeaponType is SwordShield or BigSword, "WeaponType is 0, 1, 6 or 7");
            Need(row, row.AttackType == (shoots ? AttackType.Shoot : AttackType.CloseAttack), "AttackType suits the weapon");
            Need(row, row.ModelNum is >= 1 and <= 5 && row.ModelScale > 0 && row.Healthy > 0 && row.AttackDis > (shoots ? 3 : 0),
                "ModelNum is 1 to 5, ModelScale and Healthy are above 0, and AttackDis is above 0, or above 3 for a shooter");
            Need(row, row.NextId == "" ? row.Level >= RankSoldierAttrTable.SkillLevel
                    : next?.Level == row.Level + 1 && next.WeaponType == row.WeaponType,
                "NextId is the next level of the same kind, and empty only on a top level that has a skill");
            Need(row, Tables.SoldierAttributeTable.MaxLevelSoldierType.ContainsKey(row.WeaponType),
                "a camp soldier of level 8 or lower has the same weapon");
            if (row.Level >= RankSoldierAttrTable.SkillLevel) Texts(row, row.SoldierDes, row.SkillDes);
        }
    }

    private static void Offers()
    {
        NeedRows(Tables.RankSoldierShopTable, Ids(901000, 3));
        var kinds = Soldiers.AllSoldierType.Reverse().Select(kind => kind.WeaponType).ToList();
        foreach (var row in Tables.RankSoldierShopTable.Rows)
        {
            Need(row, row.Type == 1 && row.GetHero + row.GetSoldier == 1 && row.Describe.Count == row.SoldierId.Count,
                "Type is 1, one of GetHero and GetSoldier is 1 and the other 0, and Describe has a text for each SoldierId");
            Texts(row, row.Describe);
            Refers(row, Soldiers, row.SoldierId);
            Need(row, row.SoldierId.Select(id => (Soldiers[id].WeaponType, Soldiers[id].Level))
                .SequenceEqual(kinds.Select(kind => (kind, row.Level))),
                "SoldierId has each kind at the offer's Level, in the order in which they unlock");
        }
    }

    private static void Prices()
    {
        var rows = Tables.RankpriceTable.Rows;
        Need(rows, rows.Count >= 2, "there are two steps or more");
        foreach (var (index, row) in rows.Index())
        {
            var next = rows.ElementAtOrDefault(index + 1);
            Need(row, row.Intervalnumber > 0 && IsDigits(row.rankprice) && row.NextId == (next?.Id ?? "0"),
                "Intervalnumber is above 0, rankprice a whole number, and NextId the following row, or \"0\" on the last");
            Need(row, next is null || Amount(next.rankprice) > Amount(row.rankprice), "prices rise");
        }
    }

    private static void Board()
    {
        var board = Tables.UnlockIndexTable;
        NeedRows(board, Enumerable.Range(UnlockIndexTable.HeaderRow, BoardSize + 1));
        var cells = Tables.RankLevelTable.GetAllUnlockIndex(Tables.RankLevelTable.Rows[^1].Id).SelectMany(board.GetUnlockIndex)
            .ToHashSet();
        Need(board.Rows, board.GetUnlockIndex(0).Count >= 2, "two cells or more are open from the start");
        Need(board.Rows,
            cells.Count == BoardSize * BoardSize && cells.All(cell => cell is ( >= 0 and < BoardSize, >= 0 and < BoardSize)),
            "the stages open all 49 cells");
    }
}
