/*
 * Checks in running fights that skills, sciences and boss attacks take effect. Each test prepares
 * its army and sciences before the board opens, starts the fight, and then writes health values
 * directly: Toughen keeps units alive for as long as something is measured, and a health of 0
 * removes those in the way. Toughen must come after StartFight, when the units to be changed are
 * on the field.
 */
using static Palisade.Play.Tests.StagePlay;

namespace Palisade.Play.Tests;

public sealed class StagePowerTests
{
    private const string SkillNews = WindowService.DEFINE_RankSkillSoldier;

    private static List<RankZombieAi> Enemies => RankZombieService.sharedInstance.RankZombieAis;

    [Theory]
    [InlineData("100003")]
    [InlineData("101003")]
    [InlineData("102003")]
    [InlineData("103003")]
    public void The_first_merge_to_level_five_introduces_a_skill_that_its_button_fires(string levelFour)
    {
        using var game = AtStage(12, () =>
        {
            // Fills cells 02, 03, 12 and 13, two pairs to merge: cell 3 gives row 1 and column 3.
            for (var cell = 0; cell < 4; cell++) StageSaves.Place(levelFour, cell / 2, 2 + cell % 2);
        });
        var tables = TableService.sharedInstance;
        var merged = tables.RankSoldierAttrTable[tables.RankSoldierAttrTable[levelFour].NextId];
        game.Drag(new BoardCell(0, 2), new BoardCell(0, 3));
        game.Wait(1.2);
        Assert.Equal(tables.LanguageTable.GetString(merged.SkillDes), game.TextOf("SkillDesText"));
        game.Tap(SkillNews);
        game.WaitUntilClosed(SkillNews);
        game.Drag(new BoardCell(1, 2), new BoardCell(1, 3));
        game.Wait(1);
        // The second merge makes the same soldier again, so the skill must not be introduced
        // twice.
        Assert.Equal((2, false), (Army.RankSoldierAis.Count, game.IsShown(SkillNews)));

        game.StartFight();
        Toughen([.. Army.RankSoldierAis, .. Enemies]);
        // Toughen has set the enemies' wounds to 0. The skill is held back until all soldiers are
        // attacking, or until ordinary hits show that the fight is well under way.
        game.WaitUntil(() => Army.RankSoldierAis.TrueForAll(soldier => soldier.IsInAttack()) || Wounds() > 4 * merged.Power);
        var before = Wounds();
        game.Tap("SkillList.skill_button");
        Assert.All(Army.RankSoldierAis, soldier => Assert.True(soldier.IsInSkill));
        // Only wounds dealt after the tap count, and one point is allowed for rounding.
        game.WaitUntil(() => Wounds() - before >= Army.RankSoldierAis[0].GetSkillPower() - 1, 4);

        static double Wounds() => Enemies.Sum(enemy => enemy.MaxHealthy - enemy.CurHealthy);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 6)]
    public void Reinforcements_critical_hits_and_resurrection_come_only_with_their_sciences(int level, int reinforcements)
    {
        using var game = AtStage(() => StageSaves.LastStage, () =>
        {
            StageSaves.Full(StageSaves.LastStage);
            StageSaves.Research(ScienceAdditionType.RankReinforce, level);
            StageSaves.Research(ScienceAdditionType.RankCrit, level);
            StageSaves.Research(ScienceAdditionType.RankResurrect, level);
        });
        var placed = Army.RankSoldierAis.Count;
        game.StartFight();
        Assert.Equal(placed + reinforcements, Army.RankSoldierAis.Count);
        // Without the science this waits out all six seconds, since a critical hit must not appear
        // at any moment of them.
        Assert.Equal(level > 0, game.TryWaitUntil(() => game.IsShown("RankCritValue"), 6));

        // The first soldier is spared, so the army is not wiped out before the others can rise.
        Army.RankSoldierAis.Skip(1).ToList().ForEach(soldier => soldier.CurHealthy = 0);
        Assert.Equal(level > 0, game.TryWaitUntil(() => Army.RankSoldierAis.Exists(HasRisen), 4));

        static bool HasRisen(RankSoldierAi soldier) => soldier.WasResurrection && soldier.IsAlive;
    }

    [Theory]
    [InlineData(5, typeof(RankNormalBossAi), "Attack_2")]
    [InlineData(15, typeof(RankDeadBossAi), "Attack_2")]
    [InlineData(30, typeof(RankGoblinBossAi), "Attack_2")]
    [InlineData(45, typeof(RankOrcBossAi), "Attack_2_2")]
    public void Each_class_of_boss_uses_both_skills_on_its_own_stage(int stage, Type kind, string secondSkill)
    {
        using var game = AtStage(stage, () => StageSaves.Place("100004", 0, 3));
        game.StartFight();
        var boss = Enemies.Single(enemy => enemy.IsBoss);
        Assert.IsType(kind, boss);
        // The boss is struck down with its escort, but the next line restores it before the game
        // moves on, so it alone remains.
        Enemies.ForEach(enemy => enemy.CurHealthy = 0);
        Toughen([boss, .. Army.RankSoldierAis]);

        HashSet<string> unseen = ["Attack_1", secondSkill];
        // Remove is true only when an awaited attack is seen for the first time, so the wait ends
        // on the frame that strikes off the second one.
        game.WaitUntil(() => unseen.Remove(boss.CurAnimationInfo?.Name ?? "") && unseen.Count == 0, 180);
        if (boss is not RankGoblinBossAi) return;

        game.WaitUntil(() => Enemies.Count > 1);
        Enemies.FindAll(enemy => enemy != boss).ForEach(minion => minion.CurHealthy = 0);
        game.Wait(1.5);
        // With its minions dead the goblin boss is the one enemy left, and the bar must count it
        // alone.
        Assert.Equal(1, Assert.IsType<ProgressBar>(game.Find("EnemyProgressBar")).Value);
    }

    private static void Toughen(List<RankSoldierAiBase> units) => units.ForEach(unit => unit.CurHealthy = unit.MaxHealthy = 1e9);
}
