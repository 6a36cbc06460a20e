/*
 * Checks the fighting itself: strength bonuses, ordinary blows, skills, resurrection,
 * reinforcements, thrown stones and the end of a fight. A test grants sciences and chooses enemies
 * first, then calls Enter, and starts the fight with Spar or Field.StartFight. Soldier and Enemy
 * read the first entry of each side anew at each use, so a test that expects a death keeps its own
 * reference.
 */
namespace Palisade.Game.Tests.Stage;

public class StageFightTests : StageTest
{
    private static RankSoldierAi Soldier => Army.RankSoldierAis[0];

    private static RankZombieAi Enemy => Horde.RankZombieAis[0];

    /// <summary>
    /// Against this board a target of 16 favours nobody. A lower one strengthens the soldiers (6
    /// gives 1.5) and a higher one the enemies (40 gives 2), while 0 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(16, 1, 1)]
    [InlineData(12, 1.4, 1)]
    [InlineData(6, 1.5, 1)]
    [InlineData(19, 1, 1.3)]
    [InlineData(40, 1, 2)]
    public void The_side_that_the_board_s_strength_favours_is_stronger(int target, double soldiers, double enemies)
    {
        Oppose(target, Shambler);
        Enter(Sword5);
        // Read before the start, which is what applies the factors; the ratios are then now /
        // then.
        var before = Strengths();

        Field.StartFight();

        Assert.Equal(
            [soldiers, soldiers, enemies, enemies],
            Strengths().Zip(before, (now, then) => Math.Round(now / then, 4)));

        // Power and health are listed for each side, hence each factor twice in the expected list.
        static double[] Strengths() => [Soldier.Power, Soldier.CurHealthy, Enemy.Power, Enemy.CurHealthy];
    }

    [Theory]
    [InlineData(Sword, Shambler)]
    [InlineData(Archer, RankZombieAi.ArcherId)]
    [InlineData("102000", RankZombieAi.CasterId)]
    [InlineData("103000", RankZombieAi.ThrowerId)]
    [InlineData(Sword5, RankZombieAi.ThrowerId)]
    [InlineData(Archer5, Shambler)]
    [InlineData(Greatsword5, RankZombieAi.ArcherId)]
    [InlineData(Mage5, RankZombieAi.CasterId)]
    public void Every_kind_of_fighter_lands_blow_after_blow(string soldier, string enemy)
    {
        Oppose(0, enemy);
        Enter(soldier);
        Spar();

        // Damage worth three blows each way shows that attacks repeat; the hundredth allows for
        // rounding.
        Until(() => Wounds(Enemy) >= 3 * Soldier.Power && Wounds(Soldier) >= 3 * Enemy.Power - 0.01);
    }

    [Theory]
    [InlineData(Sword5)]
    [InlineData(Archer5)]
    [InlineData(Greatsword5)]
    [InlineData(Mage5)]
    public void A_skill_strikes_with_its_science_and_then_the_soldier_fights_on(string soldier)
    {
        // An increase of 900 percent makes a skill 1 + 9 = 10 times as strong, the factor used in
        // the check below.
        Grant(ScienceAdditionType.RankSkillATKIncrease, 900);
        Oppose(0, Shambler);
        Enter(soldier);
        Spar();
        // Once the soldier has been hit, the two are in contact.
        Until(() => Wounds(Soldier) > 0);
        var before = Wounds(Enemy);

        Army.UseSkill(Assert.Single(Army.GetSkillList()));
        Until(() => !Soldier.IsInSkill, seconds: 4.2);
        // Leaves time for damage that lands just after the skill has ended.
        Field.Wait(0.6);

        var row = Soldier.RankSoldierAttrData;
        Assert.True(Wounds(Enemy) - before >= 10 * row.Power * row.Skillattack - 1);
        before = Wounds(Enemy);
        // New wounds after the skill show that ordinary attacks have resumed.
        Until(() => Wounds(Enemy) > before, seconds: 5);
    }

    [Fact]
    public void A_soldier_that_falls_during_its_skill_rises_once_and_fights_again()
    {
        // A chance of 100 makes the rising certain.
        Grant(ScienceAdditionType.RankResurrect, 100);
        Oppose(0, Shambler);
        Enter(Mage5);
        Spar();
        var mage = Soldier;
        mage.UseSkill();
        Field.Wait(3);

        mage.CurHealthy = 0;
        Field.Wait(0.5);
        // While it is rising, the mage is no target for the enemy, though it was the only soldier.
        Assert.Equal((true, null), (mage.IsInResurrection, Army.FindCloseSoldier(Enemy)));
        Until(() => mage.IsAlive, seconds: 2);
        var before = Wounds(Enemy);
        Until(() => Wounds(Enemy) > before, seconds: 4);

        // The one resurrection is used up, so this fall loses the fight.
        mage.CurHealthy = 0;
        Assert.False(Field.FightOut(patience: 0.2));
        Until(() => mage.IsRecycled && Army.DeadSoldierAis.Count == 0, seconds: 7.2);
    }

    [Fact]
    public void Reinforcements_line_up_before_the_board_for_one_fight_and_crits_double_a_blow()
    {
        // The extra value asks for four reinforcements, and they get keys of row -1, columns 1 to
        // 4.
        Grant(ScienceAdditionType.RankReinforce, 1, extra: "4");
        Grant(ScienceAdditionType.RankCrit, 100);
        Oppose(0, Shambler);
        Enter(Sword);
        Spar();

        Assert.Equal(["-11", "-12", "-13", "-14"], Army.RankSoldierAis.Skip(1).Select(unit => unit.RankSoldierInfo.GetPosKey()));
        Until(() => Wounds(Enemy) > 0);
        // With a crit chance of 100 each blow counts double, so the total is a multiple of twice
        // the power.
        Assert.Equal(0, Wounds(Enemy) % (2 * Soldier.Power));
        // A new set-up drops the reinforcements and leaves the soldier from the board.
        Flow.InitLevel();
        Assert.Single(Army.RankSoldierAis);
    }

    [Fact]
    public void A_double_wipe_out_is_a_loss_and_a_retreat_needs_a_fight()
    {
        Oppose(0, Shambler);
        Enter(Sword);
        // No fight has begun, so this must not count as a loss.
        Flow.RunAway();
        Assert.False(Flow.IsLose);

        Field.StartFight();
        // Both sides fall in the same moment, before the game can settle either death first.
        Soldier.CurHealthy = Enemy.CurHealthy = 0;

        Assert.False(Field.FightOut());
        var rig = CameraMoveController.Instance?.Object;
        Field.Wait(0.1);
        // Taken a moment after the end; the camera must not drift from here in the following
        // second.
        var restingPlace = rig?.Position;
        Field.Wait(1);
        Assert.Equal(("101001", restingPlace), (Progress.RankLevel, rig?.Position));
    }

    [Fact]
    public void Fighters_that_have_run_past_each_other_turn_back()
    {
        Oppose(0, Shambler);
        Enter(Sword);
        Spar();
        (Soldier.Position, Enemy.Position) = (new Vector3(10, 0, 30), new Vector3(-10, 0, -30));

        // Each has its back to the other across 60 units of z, so both are hit only if they turn
        // round.
        Until(() => Wounds(Enemy) > 0 && Wounds(Soldier) > 0);
    }

    [Fact]
    public void A_stone_throws_both_sides_through_the_air_but_hurts_only_soldiers()
    {
        Oppose(0, Shambler);
        Enter(Sword);
        // Close enough beside the soldier for the stone to catch both.
        Enemy.Position = Soldier.Position + Vector3.Right * 2;
        var start = Soldier.Position;

        Shots.ThrowStone(7, new Vector3(0, 4, 10), Soldier, Vector3.Back);
        Until(() => Soldier.IsInAttackFly && Enemy.IsInAttackFly);
        // Damage and resting place are compared only after the landing.
        Until(() => !Soldier.IsInAttackFly);

        Assert.Equal((7, 0, 0), (Wounds(Soldier), Wounds(Enemy), Soldier.Position.Y));
        // Measures the length of the throw, from where the soldier stood to where it landed.
        Assert.Equal(13.86, Vector3.Distance(start, Soldier.Position), 0.01);
        Assert.Empty(Shots.RankBulletAis);
    }

    [Fact]
    public void An_enemy_without_a_row_is_reported_and_left_out()
    {
        // The stage is entered first, so that only the InitLevel below meets the unknown enemy.
        Enter();
        Oppose(0, "monster_model_unknown", Shambler);

        Flow.InitLevel();

        Assert.Equal((1, 1), (Horde.RankZombieAis.Count, Run.Log.TakeProblems().Count()));
    }
}
