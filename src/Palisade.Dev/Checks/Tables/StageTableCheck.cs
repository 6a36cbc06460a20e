/*
 * Tests the stage sheets against rules that tie a row to its neighbours, to other tables and to
 * limits in code. The inherited Run builds the tables once per mode and guards each group from
 * Rules, so a rule here must hold in both builds. A broken rule is logged and the group goes on,
 * but a lookup that throws MissingRowException ends its group. The groups share nothing but Tables
 * and can run in any order. Row order does matter: stages and prices are each compared with the
 * row that follows.
 */
using static Palisade.Game.Table.SoldierAnimatorType;

namespace Palisade.Dev;

/// <summary>The rules of the stage mode's seven tables.</summary>
public sealed class StageTableCheck : TableCheck
{
    private const int BoardSize = 7;
    private const float FieldReach = 70;

    /// <summary>
    /// Read through Tables on every use, so that no table is held across the rebuild between modes.
    /// </summary>
    private static RankSoldierAttrTable Soldiers => Tables.RankSoldierAttrTable;

    protected override IEnumerable<Action> Rules() => [Stages, Formations, StageSoldiers, Offers, Prices, Board];

    private static void Stages()
    {
        var rows = Tables.RankLevelTable.Rows;
        // The list pattern also fails on an empty sheet, where FirstOrDefault gives null and Need
        // reports the sheet without a row.
        Need(rows, rows is [{ Id: "101001" }, ..], "the first stage is 101001", at: rows.FirstOrDefault());
        Lacks(rows, rows.Count >= 2, "closing stage after the last one");
        foreach (var (index, row) in rows.Index())
        {
            // Null on the last row, which is what the two rules below use to tell the end of the
            // chain.
            var next = rows.ElementAtOrDefault(index + 1);
            Need(row, row.NextLevelId == (next?.Id ?? ""), "NextLevelId is the following row, and empty on the last");
            Need(row, next is null || next.LevelNum > row.LevelNum, "LevelNum rises from each row to the next");
            Need(row, row.Chapter is >= 1 and <= 5, $"Chapter is 1 to 5 (it is {row.Chapter})");
            Need(row, row.Level <= row.MaxLevel, $"Level is at most MaxLevel (they are {row.Level} and {row.MaxLevel})");
            Need(row, row.Icons.Count >= 3, $"Icons has three pictures or more (it has {row.Icons.Count})");
            Need(row, row.ZombieHpAdd > -1, "ZombieHpAdd is above -1");
            // The text must be digits alone, so "", "-5" and "1.5" fail; "2147483648" fails too,
            // without overflowing, because it is compared as a BigInteger.
            Need(row, IsInt(row.Levelgold), "Levelgold is a whole number below 2147483648");
            Need(row, IsInt(row.Levelslave), "Levelslave is a whole number below 2147483648");
            Need(row, Tables.UnlockIndexTable.GetUnlockIndex(row.UnlockIndex).Count > 0, "UnlockIndex opens a cell");
            Refers(row, Tables.RankLevelZombieTable, row.ZombieLevelDataID);
        }
    }

    private static void Formations()
    {
        var strengths = Tables.RankZombieDataTable;
        foreach (var row in strengths.NormalTable.Values.Concat(strengths.BossTable.Values))
        {
            AboveZero(row, ("Healthy", row.Healthy));
        }
        foreach (var row in Tables.RankLevelZombieTable.Rows)
        {
            Need(row, row.ZombieData.Count > 0, "a formation has an enemy or more");
            foreach (var enemy in row.ZombieData)
            {
                var level = enemy.ZombieLevel;
                // Both bounds are exclusive: Z runs between 0 and 70, and X between -70 and 70.
                Need(row, enemy.Pos.Z is > 0 and < FieldReach && Math.Abs(enemy.Pos.X) < FieldReach,
                    $"every enemy stands on the field, 0 to {FieldReach} ahead and less than {FieldReach} to a side");
                // Boss and normal strengths are keyed by level separately, so a level that only
                // the other table has does not count.
                if (!(enemy.IsBoss ? strengths.BossTable : strengths.NormalTable).ContainsKey(level))
                {
                    Fault(row, $"has a {(enemy.IsBoss ? "boss" : "normal")} enemy of level {level}, for which RankZombieData "
                        + "has no row");
                }

                // The boss's own level was looked up above; its minions have a level derived from
                // it and need a row among the normal enemies.
                if (enemy.ModleId == RankGoblinBossAi.ModelId && !strengths.NormalTable.ContainsKey(GoblinSummons.MinionLevel(level)))
                {
                    Fault(row, $"has a goblin boss of level {level}, whose minions are of level "
                        + $"{GoblinSummons.MinionLevel(level)}, for which RankZombieData has no normal row");
                }
                Refers(row, Tables.ZombieModelTable, enemy.ModleId);
                // Only a boss has its model looked up here, as the || stops earlier for the rest.
                // Refers comes first so that a missing model is reported before this lookup needs
                // it.
                Need(row, !enemy.IsBoss || Tables.ZombieModelTable[enemy.ModleId].AttackType.Count == 3,
                    "a boss has three attacks");
            }
        }
    }

    private static void StageSoldiers()
    {
        var firstStage = Tables.RankLevelTable.Rows[0].LevelNum;
        // The comparison is strict: with a first LevelNum of 1, a kind with UnlockLevel 0 counts
        // as open and one with 1 does not. The pattern demands exactly one such kind.
        Need(Soldiers.Rows,
            Soldiers.AllSoldierType.Where(kind => kind.UnlockLevel < firstStage).ToList() is [{ Id: "100000", ModelNum: 1 }],
            "100000, a single figure, is the only kind open at the first stage");
        foreach (var row in Soldiers.Rows)
        {
            var shoots = row.WeaponType is Arrow or Magic;
            // Null both for an empty NextId and for one that has no row. Refers reports the second
            // case below, and the null test after it avoids a second error for the same cause.
            var next = Soldiers.Table.GetValueOrDefault(row.NextId);
            Need(row, shoots || row.WeaponType is SwordShield or BigSword, "WeaponType is 0, 1, 6 or 7");
            Need(row, row.AttackType == (shoots ? AttackType.Shoot : AttackType.CloseAttack), "AttackType suits the weapon");
            Need(row, row.ModelNum is >= 1 and <= 5, "ModelNum is 1 to 5");
            AboveZero(row, ("ModelScale", row.ModelScale), ("Healthy", row.Healthy));
            // A shooter with AttackDis 3 fails, while a close fighter passes with anything above
            // 0.
            Need(row, row.AttackDis > (shoots ? 3 : 0), shoots ? "a shooter's AttackDis is above 3" : "AttackDis is above 0");
            // An upgrade chain may end only at SkillLevel or above; below that, each row must lead
            // to a row one level higher with the same weapon.
            if (row.NextId == "")
            {
                Need(row, row.Level >= RankSoldierAttrTable.SkillLevel,
                    $"NextId is empty only on a top level that has a skill, from {RankSoldierAttrTable.SkillLevel}");
            }
            else
            {
                Refers(row, Soldiers, row.NextId);
                Need(row, next is null || (next.Level == row.Level + 1 && next.WeaponType == row.WeaponType),
                    "NextId is the next level of the same kind");
            }
            Need(row, Tables.SoldierAttributeTable.MaxLevelSoldierType.ContainsKey(row.WeaponType),
                "a camp soldier of level 8 or lower has the same weapon");
            if (row.Level >= RankSoldierAttrTable.SkillLevel) Texts(row, row.SoldierDes, row.SkillDes);
        }
    }

    private static void Offers()
    {
        // These are 901000, 901001 and 901002. Further rows are not refused, but must keep the
        // rules below.
        NeedRows(Tables.RankSoldierShopTable, Ids(901000, 3));
        // Reversed because AllSoldierType runs against the unlock order in which an offer lists
        // its soldiers.
        var kinds = Soldiers.AllSoldierType.Reverse().Select(kind => kind.WeaponType).ToList();
        foreach (var row in Tables.RankSoldierShopTable.Rows)
        {
            Need(row, row.Type == 1, "Type is 1");
            Need(row, row.GetHero + row.GetSoldier == 1, "one of GetHero and GetSoldier is 1 and the other 0");
            Need(row, row.Describe.Count == row.SoldierId.Count,
                $"Describe has a text for each SoldierId (they have {row.Describe.Count} and {row.SoldierId.Count})");
            Texts(row, row.Describe);
            Refers(row, Soldiers, row.SoldierId);
            // Compares count, order and level at once: for kinds A and B and an offer of Level 3,
            // the soldiers must be (A, 3), (B, 3).
            Need(row, row.SoldierId.Select(id => (Soldiers[id].WeaponType, Soldiers[id].Level))
                .SequenceEqual(kinds.Select(kind => (kind, row.Level))),
                "SoldierId has each kind at the offer's Level, in the order in which they unlock");
        }
    }

    private static void Prices()
    {
        var rows = Tables.RankpriceTable.Rows;
        Lacks(rows, rows.Count >= 2, "second step");
        foreach (var (index, row) in rows.Index())
        {
            var next = rows.ElementAtOrDefault(index + 1);
            AboveZero(row, ("Intervalnumber", row.Intervalnumber));
            Need(row, IsDigits(row.rankprice), "rankprice is a whole number");
            // The last price ends with "0", unlike the last stage, whose NextLevelId is empty.
            Need(row, row.NextId == (next?.Id ?? "0"), "NextId is the following row, or \"0\" on the last");
            // Compared by value, so "10" is above "9", and as BigInteger, so length sets no limit.
            // Text that is not digits counts as -1 and so breaks this rule too when it follows a
            // valid price.
            Need(row, next is null || Amount(next.rankprice) > Amount(row.rankprice), "prices rise");
        }
    }

    private static void Board()
    {
        var board = Tables.UnlockIndexTable;
        // Eight keys, from HeaderRow on: the header and one for each of the seven board rows.
        NeedRows(board, Enumerable.Range(UnlockIndexTable.HeaderRow, BoardSize + 1));
        // Gathers the cells of all unlock indexes up to the last stage; the set drops repeats, so
        // its count is of distinct cells.
        var cells = Tables.RankLevelTable.GetAllUnlockIndex(Tables.RankLevelTable.Rows[^1].Id).SelectMany(board.GetUnlockIndex)
            .ToHashSet();
        Need(board.Rows, board.GetUnlockIndex(0).Count >= 2, "two cells or more are open from the start");
        // Count and range are needed together: 49 distinct cells within 0 to 6 can only be the
        // full board, whereas the count alone would let (7, 0) stand in for a missing cell.
        Need(board.Rows,
            cells.Count == BoardSize * BoardSize && cells.All(cell => cell is ( >= 0 and < BoardSize, >= 0 and < BoardSize)),
            "the stages open all 49 cells");
    }
}
