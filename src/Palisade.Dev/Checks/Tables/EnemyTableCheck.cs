/*
 * Checks the enemies: zombie strengths, the figures that show them, the sets that group figures,
 * the wave bosses and the levels that use them. Figures are rows of ZombieModelTable whose Type
 * lists their roles, and much here turns on those roles. Figures and FixedFigures judge the
 * figures themselves; Sets and Levels then follow references to them and use Boss to see that a
 * named boss really has that role.
 */
using static Palisade.Game.Table.ZombieModelTable;

namespace Palisade.Dev;

/// <summary>The rules of the zombie, model, set, wave-boss and level tables.</summary>
public sealed class EnemyTableCheck : TableCheck
{
    private const int GoblinFamily = 1;

    private static ZombieModelTable Models => Tables.ZombieModelTable;

    protected override IEnumerable<Action> Rules() => [Strengths, Figures, FixedFigures, Sets, WaveBosses, Levels];

    private static void Strengths()
    {
        foreach (var row in Tables.ZombieTable.Rows) AboveZero(row, ("HP", row.HP), ("Power", row.Power));
        for (var level = 1; level <= TopLevel; level++)
        {
            // The zombies of a level take the first row of that level, so it must be an ordinary one.
            var first = Tables.ZombieTable.Rows.FirstOrDefault(row => row.Level == level);
            // Lacks takes the condition that must hold and a noun for what is missing, where Need
            // takes a full sentence. The null test after it keeps a level without rows from being
            // read.
            Lacks(Tables.ZombieTable.Rows, first is not null, $"row of level {level}, which must be of Type 0");
            if (first is not null)
            {
                Need(first, first.Type == 0, $"the first row of level {level} is of Type 0 (it is of Type {first.Type})");
            }
        }
    }

    private static void Figures()
    {
        foreach (var row in Models.Rows)
        {
            AboveZero(row, ("MoveSpeed", row.MoveSpeed), ("AniSpeed", row.AniSpeed), ("AttackSpeed", row.AttackSpeed),
                ("AttackDis", row.AttackDis), ("BodyDis", row.BodyDis), ("BossScale", row.BossScale),
                ("InfernalScale", row.InfernalScale), ("RankScale", row.RankScale), ("RankBossScale", row.RankBossScale),
                ("ShadowSize", row.ShadowSize));
            Need(row, row.MonsterType is >= 0 and <= 4, "MonsterType is 0 to 4");
            Need(row, row.DeathEffect != "", "DeathEffect is filled");
            // The rules below concern fighting as a boss, so figures without that role stop here.
            // A figure may have several roles, and having the boss role among them is enough.
            if (!row.Type.Contains(BossRole)) continue;

            Need(row, row.BossAttackDis is > 0 and < 5, "a boss has BossAttackDis above 0 and below 5");
            Need(row, row.RankSkillInterval > 0, "a boss has RankSkillInterval above 0");
            // The three AttackType pieces and the three AttackPercent pieces are counted
            // separately, so changing the number of attacks means changing both rules.
            Need(row, row.AttackType.Count == 3, "a boss has three AttackType pieces");
            Need(row, row.AttackType.All(kind => kind is "0" or "1" or "2"), "each AttackType piece is 0, 1 or 2");
            Need(row, row.AttackPercent.Count == 3, "a boss has three AttackPercent pieces");
        }
    }

    private static void FixedFigures()
    {
        string[] specialBosses = ["monster_model_300002", "monster_model_301002", "monster_model_302002", "monster_model_303002"];
        // These ids are asked for by name, in the code or by the model table, so deleting or
        // renaming such a row breaks its user even if no other table refers to it.
        NeedRows(Models, [RandZombieModelTable.FallbackModelId, .. Models.ZombieBossIds, .. specialBosses]);
        // A random pick gives null when no figure qualifies, so any result shows that the role has
        // at least one figure. Which figure comes back does not matter.
        Lacks(Models.Rows, Models.GetRandomData(OrdinaryRole) is not null, "figure with the ordinary role");
        Lacks(Models.Rows, Models.GetRandomData(InfernalRole) is not null, "figure with the infernal role");
        Lacks(Models.Rows, Models.GetRandomMonsterData(GoblinFamily) is not null,
            $"figure of MonsterType {GoblinFamily} for the goblin boss to summon");
        foreach (var row in specialBosses.Select(id => Models[id]))
        {
            Need(row, !row.Type.Contains(OrdinaryRole), "a special boss is never ordinary, or it loses its skills");
        }
    }

    private static void Sets()
    {
        // Without this, an empty table would pass, as the loop below would have nothing to check.
        Lacks(Tables.RandZombieModelTable.Rows, Tables.RandZombieModelTable.Rows.Count > 0, "set");
        foreach (var row in Tables.RandZombieModelTable.Rows)
        {
            // Rand holds the weights for the figures in Unders, piece by piece. A weight may be 0
            // as long as the total stays above 0.
            Need(row, row.Unders.Count == row.Rand.Count,
                $"Unders and Rand have as many pieces (they have {row.Unders.Count} and {row.Rand.Count})");
            Need(row, row.Rand.Sum() > 0, "Rand adds up to more than 0");
            Need(row, row.Infernal.Count > 0, "Infernal is filled");
            Refers(row, Models, [.. row.Unders, .. row.Infernal]);
            Boss(row, row.Boss);
        }
    }

    private static void WaveBosses()
    {
        // There must be a boss row for each level from 1 to TopLevel, so raising TopLevel calls
        // for new rows here, in the zombie table and in the soldier table.
        NeedRows(Tables.WavebossTable, Enumerable.Range(1, TopLevel));
        foreach (var row in Tables.WavebossTable.Rows)
        {
            AboveZero(row, ("BaseHp", row.BaseHp), ("MaxHp", row.MaxHp), ("Atk", row.Atk), ("BossDieSlave", row.BossDieSlave));
            Need(row, row.BossDieDiamond is >= 1 and <= 10, "BossDieDiamond is 1 to 10");
        }
    }

    private static void Levels()
    {
        var rows = Tables.LevelTable.Rows;
        // The pattern also fails on an empty table, in which case there is no first row to point
        // at.
        Need(rows, rows is [{ Id: "100001" }, ..], "the first level is 100001", at: rows.FirstOrDefault());
        foreach (var (index, row) in rows.Index())
        {
            var next = rows.ElementAtOrDefault(index + 1);
            // Before the first row the index is -1, for which ElementAtOrDefault gives null, so
            // the count starts from 0.
            var wavesBefore = rows.ElementAtOrDefault(index - 1)?.LevelIndex ?? 0;
            Need(row, row.NextLevel == (next?.Id ?? "0"), "NextLevel is the following row, or \"0\" on the last");
            Need(row, IsInt(row.Id), "Id is a whole number below 2147483648");
            // Ids are compared as numbers, and gaps are allowed; the last row has nothing after it
            // and passes.
            Need(row, next is null || Amount(next.Id) > Amount(row.Id), "each Id is above the one before");
            // LevelIndex is a running total. If the first two rows both have LevelNum 5, theirs
            // are 0 + 5 + 1 = 6 and 6 + 5 + 1 = 12. Changing one LevelNum therefore shifts
            // LevelIndex on that row and on those after it.
            Need(row, row.LevelIndex == wavesBefore + row.LevelNum + 1,
                $"LevelIndex is {wavesBefore + row.LevelNum + 1}: the row before's LevelIndex, plus LevelNum, plus 1");
            AboveZero(row, ("LevelNum", row.LevelNum), ("ZombieSum", row.ZombieSum), ("KillTime", row.KillTime),
                ("UnderHpScale", row.UnderHpScale));
            Need(row, row.LvCorrect == 0, "LvCorrect is 0");
            Need(row, row.HpBarNum is [> 0, > 0], "HpBarNum has two pieces above 0");
            Need(row, row.ManaPotion == "" || IsInt(row.ManaPotion), "ManaPotion is empty or a whole number");
            Need(row, IsDigits(row.GoldMin), "GoldMin is a whole number");
            Need(row, IsDigits(row.GoldMax), "GoldMax is a whole number");
            // The two are compared once both are whole numbers; otherwise the rules above have
            // already told the fault.
            Need(row, !IsDigits(row.GoldMin) || !IsDigits(row.GoldMax) || Amount(row.GoldMin) <= Amount(row.GoldMax),
                "GoldMin is no larger than GoldMax");
            Refers(row, Tables.ZombieTable, row.BossDataId);
            Refers(row, Models, row.ModleList);
            // Despite its name, ZombieId holds the id of a figure, while BossDataId above refers
            // to the zombie table.
            Boss(row, row.ZombieId);
        }
    }

    /// <summary>
    /// For an unknown id GetData(modelId)?. gives null, and null == true is false, so a missing
    /// figure fails with the same message as one without the boss role.
    /// </summary>
    private static void Boss(TableRow row, string modelId) =>
        Need(row, Models.GetData(modelId)?.Type.Contains(BossRole) == true, $"'{modelId}' is a figure with the boss role");
}
