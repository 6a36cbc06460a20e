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
        foreach (var row in Tables.ZombieTable.Rows) Need(row, row.HP > 0 && row.Power > 0, "HP and Power are above 0");
        for (var level = 1; level <= TopLevel; level++)
        {
            var first = Tables.ZombieTable.Rows.FirstOrDefault(row => row.Level == level);
            Need(Tables.ZombieTable.Rows, first?.Type == 0, $"the first row of level {level} is of Type 0", at: first);
        }
    }

    private static void Figures()
    {
        foreach (var row in Models.Rows)
        {
            Need(row, row.MoveSpeed > 0 && row.AniSpeed > 0 && row.AttackSpeed > 0 && row.AttackDis > 0 && row.BodyDis > 0,
                "MoveSpeed, AniSpeed, AttackSpeed, AttackDis and BodyDis are above 0");
            Need(row, row.BossScale > 0 && row.InfernalScale > 0 && row.RankScale > 0 && row.RankBossScale > 0
                && row.ShadowSize > 0, "BossScale, InfernalScale, RankScale, RankBossScale and ShadowSize are above 0");
            Need(row, row.MonsterType is >= 0 and <= 4 && row.DeathEffect != "",
                "MonsterType is 0 to 4 and DeathEffect is filled");
            if (!row.Type.Contains(BossRole)) continue;

            Need(row, row.BossAttackDis is > 0 and < 5 && row.RankSkillInterval > 0,
                "a boss has BossAttackDis above 0 and below 5, and RankSkillInterval above 0");
            Need(row, row.AttackType.Count == 3 && row.AttackPercent.Count == 3
                && row.AttackType.All(kind => kind is "0" or "1" or "2"),
                "a boss has three AttackType pieces, each 0, 1 or 2, and three AttackPercent pieces");
        }
    }

    private static void FixedFigures()
    {
        string[] specialBosses = ["monster_model_300002", "monster_model_301002", "monster_model_302002", "monster_model_303002"];
        NeedRows(Models, [RandZombieModelTable.FallbackModelId, .. Models.ZombieBossIds, .. specialBosses]);
        Need(Models.Rows, Models.GetRandomData(OrdinaryRole) is not null, "a figure has the ordinary role");
        Need(Models.Rows, Models.GetRandomData(InfernalRole) is not null, "a figure has the infernal role");
        Need(Models.Rows, Models.GetRandomMonsterData(GoblinFamily) is not null, "the goblin boss has a minion to summon");
        foreach (var row in specialBosses.Select(id => Models[id]))
        {
            Need(row, !row.Type.Contains(OrdinaryRole), "a special boss is never ordinary, or it loses its skills");
        }
    }

    private static void Sets()
    {
        Need(Tables.RandZombieModelTable.Rows, Tables.RandZombieModelTable.Rows.Count > 0, "there is a set");
        foreach (var row in Tables.RandZombieModelTable.Rows)
        {
            Need(row, row.Unders.Count == row.Rand.Count && row.Rand.Sum() > 0 && row.Infernal.Count > 0,
                "Unders and Rand have as many pieces, Rand adds up to more than 0, and Infernal is filled");
            Refers(row, Models, [.. row.Unders, .. row.Infernal]);
            Boss(row, row.Boss);
        }
    }

    private static void WaveBosses()
    {
        NeedRows(Tables.WavebossTable, Enumerable.Range(1, TopLevel));
        foreach (var row in Tables.WavebossTable.Rows)
        {
            Need(row, row.BaseHp > 0 && row.MaxHp > 0 && row.Atk > 0 && row.BossDieSlave > 0
                && row.BossDieDiamond is >= 1 and <= 10,
                "BaseHp, MaxHp, Atk and BossDieSlave are above 0, and BossDieDiamond is 1 to 10");
        }
    }

    private static void Levels()
    {
        var rows = Tables.LevelTable.Rows;
        Need(rows, rows is [{ Id: "100001" }, ..], "the first level is 100001", at: rows.FirstOrDefault());
        foreach (var (index, row) in rows.Index())
        {
            var next = rows.ElementAtOrDefault(index + 1);
            var wavesBefore = rows.ElementAtOrDefault(index - 1)?.LevelIndex ?? 0;
            Need(row, row.NextLevel == (next?.Id ?? "0"), "NextLevel is the following row, or \"0\" on the last");
            Need(row, IsInt(row.Id) && (next is null || Amount(next.Id) > Amount(row.Id)), "ids are rising numbers");
            Need(row, row.LevelIndex == wavesBefore + row.LevelNum + 1,
                $"LevelIndex is {wavesBefore + row.LevelNum + 1}: the row before's LevelIndex, plus LevelNum, plus 1");
            Need(row, row.LevelNum > 0 && row.ZombieSum > 0 && row.KillTime > 0 && row.UnderHpScale > 0 && row.LvCorrect == 0,
                "LevelNum, ZombieSum, KillTime and UnderHpScale are above 0, and LvCorrect is 0");
            Need(row, row.HpBarNum is [> 0, > 0] && (row.ManaPotion == "" || IsInt(row.ManaPotion)),
                "HpBarNum has two pieces above 0, and ManaPotion is empty or a whole number");
            Need(row, IsDigits(row.GoldMin) && Amount(row.GoldMin) <= Amount(row.GoldMax),
                "GoldMin is a whole number no larger than GoldMax");
            Refers(row, Tables.ZombieTable, row.BossDataId);
            Refers(row, Models, row.ModleList);
            Boss(row, row.ZombieId);
        }
    }

    private static void Boss(TableRow row, string modelId) =>
        Need(row, Models.GetData(modelId)?.Type.Contains(BossRole) == true, $"'{modelId}' is a figure with the boss role");
}
