/*
 * Checks the tables behind tasks, the gem shop, buffs, prize wheels and sciences. Rules returns
 * one method for each topic, and these share no state, so none relies on another having run. Tasks
 * judges live rows one by one, while TaskLines judges how rows of the same kind link up. Several
 * rules depend on row order: the links of a task line, the sectors of a wheel and the levels of a
 * science track are compared with positions in the table.
 */
using static Palisade.Game.ScienceAdditionType;

namespace Palisade.Dev;

/// <summary>The rules of the task, shop, buff, wheel and science tables.</summary>
public sealed class EconomyTableCheck : TableCheck
{
    protected override IEnumerable<Action> Rules() => [Tasks, TaskLines, Shop, Buffs, Wheels, Sciences];

    private static void Tasks()
    {
        // Abandoned rows are exempt from the rules on their contents; TaskLines still looks at
        // them, to see that a line is abandoned as a whole or not at all.
        foreach (var row in Tables.AchievementTable.Rows.Where(row => !row.IsAbandon))
        {
            Need(row, row.Refreshable is 0 or 1 or 3, "Refreshable is 0, 1 or 3");
            AboveZero(row, ("NeedNumber", row.NeedNumber));
            Need(row, row.RewardType is 0 or 1 or 2, "RewardType is 0, 1 or 2");
            // Gold, RewardType 0, may have any number of digits, while the other rewards must fit
            // an int. A reward of 3000000000 passes as gold and fails as anything else.
            Need(row, row.RewardType == 0 ? IsDigits(row.RewardNumber) : IsInt(row.RewardNumber),
                "RewardNumber is a whole number (below 2147483648 unless it is gold)");
            // TaskLines wants NextTask to name the following row of the line, so together the two
            // rules allow a daily task only at the end of its line.
            Need(row, row.Refreshable != 1 || row.NextTask == "0", "a daily task has no next task");
            // Maps a TaskType to the AchievementTypes it may have. An unknown type gives an empty
            // list, which fails the next rule and passes the one after, so the mistake is told
            // once. A new kind of task needs an arm here and, if it counts something particular,
            // one in the NeedId switch below.
            var kinds = row.TaskType switch
            {
                "Level" or "SoldierLevel" or "Science" => [1],
                "KillMonster" or "WheelDiamond" => [0, 1],
                "KillBoss" or "AdTime" or "ClickBattle" or "ClickWork" or "CombineTime" or "WheelTime" or "GetSoldier" => [0],
                _ => (int[])[],
            };
            Need(row, kinds.Length > 0, $"TaskType is one that the game counts ('{row.TaskType}' is not)");
            Need(row, kinds.Length == 0 || kinds.Contains(row.AchievementType),
                $"AchievementType suits the TaskType {row.TaskType}: it is {string.Join(" or ", kinds)}");
            // KillMonster alone may either name a target or leave it empty. For types without an
            // arm, NeedId must be empty.
            Need(row, row.TaskType switch
            {
                "GetSoldier" => Tables.SoldierAttributeTable.Table.ContainsKey(row.NeedId),
                "Science" => Tables.ScienceTable.Table.ContainsKey(row.NeedId),
                "KillMonster" => row.NeedId == "" || Tables.ZombieTable.Table.ContainsKey(row.NeedId),
                _ => row.NeedId == "",
            }, "NeedId is the soldier, science or zombie that is counted, and otherwise empty");
            Texts(row, row.Describe);
        }
    }

    private static void TaskLines()
    {
        // GroupBy keeps the table's order inside a group, so a line's order is the order of its
        // rows, even when rows of other lines stand between them.
        foreach (var line in Tables.AchievementTable.Rows.GroupBy(row => row.TaskType + row.NeedId).Select(rows => rows.ToList()))
        {
            if (line.All(row => row.IsAbandon)) continue;

            foreach (var (index, row) in line.Index())
            {
                Need(row, !row.IsAbandon, "IsAbandon is false on every task of a live line");
                // In a line of rows A, B, C, NextTask must be B, C and "0" in turn. Inserting a
                // row therefore means changing the one before it too.
                Need(row, row.NextTask == (line.ElementAtOrDefault(index + 1)?.Id ?? "0"),
                    "NextTask is the next row with the same TaskType and NeedId, or \"0\" when there is none");
            }
        }
    }

    private static void Shop()
    {
        var shop = Tables.DiamondShopTable;
        NeedRows(shop, ["900000", .. Ids(901000, 6), .. Ids(902000, 3), .. Ids(903000, 3)]);
        foreach (var row in shop.Rows)
        {

            Need(row, IsInt(row.GetFoodTime), "GetFoodTime is a whole number");
            Need(row, row.Icon != "", "Icon is filled");
            Texts(row, row.NameKey);
            // The first three digits of the id decide what a row sells: 902 food, 903 meat. The
            // rest, 900 and 901 among them, are held to the rules of gem offers.
            if (row.Id.StartsWith("902", StringComparison.Ordinal))
            {
                ForGems(row, "food");
                Need(row, row.GetFoodTime != "0", "a 902 row, which sells food, has GetFoodTime not 0");
            }
            else if (row.Id.StartsWith("903", StringComparison.Ordinal))
            {
                ForGems(row, "meat");
                Need(row, row.GetSlaveNumTime > 0, "a 903 row, which sells meat, has GetSlaveNumTime above 0");
                Need(row, row is { GetPotion: 0, GetFoodTime: "0" }, "a 903 row, which sells meat, has GetPotion 0 and GetFoodTime 0");
            }
            else
            {
                Need(row, row.GetDiamond > 0, "a gem offer has GetDiamond above 0");
                // The lookup gives back one row for a ProductID, so when two offers share one, at
                // least one of them does not get itself back and fails.
                Need(row, row.ProductID != "" && shop.GetDataByPayId(row.ProductID) == row, "a gem offer has a ProductID of its own");
            }
        }
    }

    private static void ForGems(DiamondShopData row, string goods)
    {
        // The callers have matched a three-digit prefix first, so the id is long enough to slice.
        var kind = row.Id[..3];
        // 2.5 fails as a fraction and 0 as too low; IsInteger is also false for NaN and infinity.
        Need(row, row.Price >= 1 && float.IsInteger(row.Price),
            $"a {kind} row, which sells {goods} for gems, has a Price that is a whole number from 1");
        Need(row, row.GetDiamond == 0, $"a {kind} row, which sells {goods} for gems, has GetDiamond 0");
    }

    private static void Buffs()
    {
        NeedRows(Tables.BuffTable, Ids(800000, 4));
        foreach (var row in Tables.BuffTable.Rows) AboveZero(row, ("Time", row.Time));
    }

    private static void Wheels()
    {
        var wheels = Tables.RotaryTable;
        // The first wheel has ids 700000 to 700007; the other two share one number range, 800001
        // to 800006 and 800011 to 800016.
        Sectors(wheels.ListData_1, 700000, 8);
        Sectors(wheels.ListData_2, 800001, 6);
        Sectors(wheels.ListData_3, 800011, 6);
        foreach (var (index, row) in wheels.ListData_1.Index())
        {
            if (index == 0)
            {
                Need(row, row.Prize == 0, "the first sector has Prize 0, which pays out");
                // Skips the rules below, so the first sector's Value is not held above 0.
                continue;
            }

            Need(row, row.Prize is 1 or 2, "each sector after the first has Prize 1 or 2");
            AboveZero(row, ("Value", row.Value));
        }

        foreach (var row in wheels.ListData_2.Concat(wheels.ListData_3))
        {
            Need(row, row.Icon is "500000" or "500001" or "500003", "Icon is 500000, 500001 or 500003");
            AboveZero(row, ("Value", row.Value));
        }
    }

    private static void Sectors(IReadOnlyList<RotaryData> wheel, int firstId, int count)
    {
        Need(wheel, wheel.Select(row => row.Id).SequenceEqual(Ids(firstId, count)),
            $"the wheel from {firstId} has {count} sectors, with the ids in order from {firstId}");
        // A single sector may have weight 0, but a draw by weight needs a total above 0.
        Need(wheel, wheel.Sum(row => row.Weight) > 0, $"the weights of the wheel from {firstId} add up to more than 0");
    }

    private static void Sciences()
    {
        // These eleven must match the offers in RandomTable exactly. OffLineSlaveSpeed has a track
        // but is not drawn, which makes the twelfth. A new drawn science goes in this list, and
        // the two counts in the messages change with it.
        ScienceAdditionType[] drawn =
        [
            OffLineEarningMultiple, RageWorkTime, RageWorkMultiple, ReduceSoldierPrice, PlacedEarningEfficiency,
            RankSoldierHpIncrease, RankSoldierATKIncrease, RankSkillATKIncrease, RankCrit, RankResurrect, RankReinforce,
        ];
        // A lookup keeps the table's order within each key, which lets the loop below compare a
        // row's Level with its index.
        var tracks = Tables.NewScienceTable.Rows.ToLookup(row => row.ScienceType);
        var offers = Tables.RandomTable.Rows;
        Need(Tables.NewScienceTable.Rows, tracks.Select(track => track.Key).ToHashSet().SetEquals([.. drawn, OffLineSlaveSpeed]),
            "there are the 12 tracks");
        // The expected ids are made from the row count, so a gap or a repeat fails, while a row
        // added at the end with the next id passes.
        Need(offers, offers.Select(row => row.Id).SequenceEqual(Ids(1, offers.Count)), "the ids count up from 1");
        // Both sides are sets, so a science may be offered in several rows.
        Need(offers, offers.Select(row => row.ScienceType).ToHashSet().SetEquals(drawn),
            "it offers exactly the 11 drawn sciences");
        foreach (var row in Tables.ScienceTable.Rows) Texts(row, row.NameKey);
        foreach (var track in tracks)
        {
            foreach (var (index, row) in track.Index())
            {
                Need(row, row.Level == index, $"the rows of a track are its levels in order from 0, and this is the {index}");
                // A track of 10 rows runs from level 0 to 9, so MaxLevel is 9 in all 10. Adding a
                // level means raising MaxLevel on the whole track.
                Need(row, row.MaxLevel == track.Count() - 1,
                    $"MaxLevel is the track's last level, {track.Count() - 1}, as the track has {track.Count()} rows");
                Need(row, row.ConsumeId == PropEnum.Gem, "a step costs gems: ConsumeId is the gem");
                Need(row, row.Level == row.MaxLevel ? row.ConsumeNum == 0 : row.ConsumeNum > 0,
                    row.Level == row.MaxLevel ? "ConsumeNum is 0 on the last level" : "ConsumeNum is above 0 below the last level");
                Need(row, row.ScienceType != OffLineSlaveSpeed || row.MaxLevel == 9, "the OffLineSlaveSpeed track has levels 0 to 9");
                Need(row, row.ScienceType != RankReinforce || row.AdditionExtra == ""
                    || (IsInt(row.AdditionExtra) && Amount(row.AdditionExtra) <= 7),
                    "AdditionExtra on the RankReinforce track is empty or a whole number up to 7");
                // AdditionRule takes the first arm that fits, so its arms for level 0 stand before
                // those for any level. ReduceSoldierPrice, for example, is 100 on level 0 and then
                // below 100, while PlacedEarningEfficiency climbs above 100. On RankReinforce a
                // number other than 0 is looked up as a level of RankSoldierAttrTable. Tracks
                // without an arm need only be 0 or more.
                var (fits, range) = AdditionRule(row);
                Need(row, fits, $"Addition on the {row.ScienceType} track is {range}");
                Texts(row, row.DescribeText);
            }
        }
    }

    /// <summary>Whether the row's Addition fits its track, and the range that it must be in.</summary>
    private static (bool Fits, string Range) AdditionRule(NewScienceData row) => (row.ScienceType, row.Level) switch
    {
        (ReduceSoldierPrice or PlacedEarningEfficiency or OffLineEarningMultiple, 0) => (row.Addition == 100, "100 on level 0"),
        (ReduceSoldierPrice, _) => (row.Addition is > 0 and < 100, "above 0 and below 100 after level 0"),
        (PlacedEarningEfficiency or OffLineEarningMultiple, _) => (row.Addition > 100, "above 100 after level 0"),
        (OffLineSlaveSpeed, 0) => (row.Addition == 250, "250 on level 0"),
        (OffLineSlaveSpeed, _) => (row.Addition > 250, "above 250 after level 0"),
        (RageWorkMultiple, _) => (row.Addition > 1, "above 1"),
        (RankCrit or RankResurrect, _) => (row.Addition is >= 0 and <= 100, "0 to 100"),
        (RankReinforce, _) => (row.Addition == 0 || Tables.RankSoldierAttrTable.GetRandDateByLevel((int)row.Addition) is not null,
            "0 or a level that the stage soldiers have"),
        _ => (row.Addition >= 0, "at least 0"),
    };
}
