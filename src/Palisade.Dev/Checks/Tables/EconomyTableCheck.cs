using static Palisade.Game.ScienceAdditionType;

namespace Palisade.Dev;

/// <summary>The rules of the task, shop, buff, wheel and science tables.</summary>
public sealed class EconomyTableCheck : TableCheck
{
    protected override IEnumerable<Action> Rules() => [Tasks, TaskLines, Shop, Buffs, Wheels, Sciences];

    private static void Tasks()
    {
        foreach (var row in Tables.AchievementTable.Rows.Where(row => !row.IsAbandon))
        {
            Need(row, row.Refreshable is 0 or 1 or 3 && row.NeedNumber > 0, "Refreshable is 0, 1 or 3, and NeedNumber above 0");
            Need(row, row.RewardType == 0 ? IsDigits(row.RewardNumber) : row.RewardType is 1 or 2 && IsInt(row.RewardNumber),
                "RewardType is 0, 1 or 2, and RewardNumber a whole number (below 2147483648 unless it is gold)");
            Need(row, row.Refreshable != 1 || row.NextTask == "0", "a daily task has no next task");
            Need(row, row.TaskType switch
            {
                "Level" or "SoldierLevel" or "Science" => row.AchievementType == 1,
                "KillMonster" or "WheelDiamond" => row.AchievementType is 0 or 1,
                "KillBoss" or "AdTime" or "ClickBattle" or "ClickWork" or "CombineTime" or "WheelTime" or "GetSoldier" =>
                    row.AchievementType == 0,
                _ => false,
            }, "TaskType is one that the game counts, and AchievementType suits it");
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
        foreach (var line in Tables.AchievementTable.Rows.GroupBy(row => row.TaskType + row.NeedId).Select(rows => rows.ToList()))
        {
            if (line.All(row => row.IsAbandon)) continue;

            foreach (var (index, row) in line.Index())
            {
                Need(row, !row.IsAbandon, "IsAbandon is false on every task of a live line");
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
            var forGems = row.Price >= 1 && float.IsInteger(row.Price) && row.GetDiamond == 0;
            Need(row, IsInt(row.GetFoodTime) && row.Icon != "", "GetFoodTime is a whole number and Icon is filled");
            Texts(row, row.NameKey);
            if (row.Id.StartsWith("902", StringComparison.Ordinal))
            {
                Need(row, forGems && row.GetFoodTime != "0",
                    "a 902 row sells food for a whole number of gems: Price a whole number from 1, GetDiamond 0, "
                    + "GetFoodTime not 0");
            }
            else if (row.Id.StartsWith("903", StringComparison.Ordinal))
            {
                Need(row, forGems && row is { GetSlaveNumTime: > 0, GetPotion: 0, GetFoodTime: "0" },
                    "a 903 row sells meat for a whole number of gems: Price a whole number from 1, GetDiamond 0, "
                    + "GetSlaveNumTime above 0, GetPotion 0, GetFoodTime 0");
            }
            else
            {
                Need(row, row.GetDiamond > 0 && row.ProductID != "" && shop.GetDataByPayId(row.ProductID) == row,
                    "a gem offer has GetDiamond above 0 and a ProductID of its own");
            }
        }
    }

    private static void Buffs()
    {
        NeedRows(Tables.BuffTable, Ids(800000, 4));
        foreach (var row in Tables.BuffTable.Rows) Need(row, row.Time > 0, "Time is above 0");
    }

    private static void Wheels()
    {
        var wheels = Tables.RotaryTable;
        Sectors(wheels.ListData_1, 700000, 8);
        Sectors(wheels.ListData_2, 800001, 6);
        Sectors(wheels.ListData_3, 800011, 6);
        foreach (var (index, row) in wheels.ListData_1.Index())
        {
            Need(row, index == 0 ? row.Prize == 0 : row is { Prize: 1 or 2, Value: > 0 },
                "the first sector has Prize 0, which pays out, and each other one Prize 1 or 2 and Value above 0");
        }

        foreach (var row in wheels.ListData_2.Concat(wheels.ListData_3))
        {
            Need(row, row.Icon is "500000" or "500001" or "500003" && row.Value > 0,
                "Icon is 500000, 500001 or 500003, and Value above 0");
        }
    }

    private static void Sectors(IReadOnlyList<RotaryData> wheel, int firstId, int count) =>
        Need(wheel, wheel.Select(row => row.Id).SequenceEqual(Ids(firstId, count)) && wheel.Sum(row => row.Weight) > 0,
            $"a wheel has {count} sectors in order from {firstId}, with some weight");

    private static void Sciences()
    {
        ScienceAdditionType[] drawn =
        [
            OffLineEarningMultiple, RageWorkTime, RageWorkMultiple, ReduceSoldierPrice, PlacedEarningEfficiency,
            RankSoldierHpIncrease, RankSoldierATKIncrease, RankSkillATKIncrease, RankCrit, RankResurrect, RankReinforce,
        ];
        var tracks = Tables.NewScienceTable.Rows.ToLookup(row => row.ScienceType);
        var offers = Tables.RandomTable.Rows;
        Need(Tables.NewScienceTable.Rows, tracks.Select(track => track.Key).ToHashSet().SetEquals([.. drawn, OffLineSlaveSpeed]),
            "there are the 12 tracks");
        Need(offers, offers.Select(row => row.Id).SequenceEqual(Ids(1, offers.Count)), "the ids count up from 1");
        Need(offers, offers.Select(row => row.ScienceType).ToHashSet().SetEquals(drawn),
            "it offers exactly the 11 drawn sciences");
        foreach (var row in Tables.ScienceTable.Rows) Texts(row, row.NameKey);
        foreach (var track in tracks)
        {
            foreach (var (index, row) in track.Index())
            {
                Need(row, row.Level == index && row.MaxLevel == track.Count() - 1,
                    "a track has a row for each level from 0 to MaxLevel");
                Need(row, row.ConsumeId == PropEnum.Gem
                    && (row.Level == row.MaxLevel ? row.ConsumeNum == 0 : row.ConsumeNum > 0),
                    "a step costs gems: ConsumeNum is above 0, and 0 on the last level");
                Need(row, AdditionFits(row), "Addition is in the range of its track");
                Texts(row, row.DescribeText);
            }
        }
    }

    private static bool AdditionFits(NewScienceData row) => row.ScienceType switch
    {
        ReduceSoldierPrice => row.Level == 0 ? row.Addition == 100 : row.Addition is > 0 and < 100,
        PlacedEarningEfficiency or OffLineEarningMultiple => row.Level == 0 ? row.Addition == 100 : row.Addition > 100,
        OffLineSlaveSpeed => row.MaxLevel == 9 && (row.Level == 0 ? row.Addition == 250 : row.Addition > 250),
        RageWorkMultiple => row.Addition > 1,
        RankCrit or RankResurrect => row.Addition is >= 0 and <= 100,
        RankReinforce => (row.AdditionExtra == "" || (IsInt(row.AdditionExtra) && Amount(row.AdditionExtra) <= 7))
            && (row.Addition == 0 || Tables.RankSoldierAttrTable.GetRandDateByLevel((int)row.Addition) is not null),
        _ => row.Addition >= 0,
    };
}
