/*
 * Checks bosses in a running stage: their skills, what is left of these after a retreat, how
 * soldiers treat them and the minions they call. Oppose chooses the enemies, Enter sets up the
 * board and Spar starts the fight; Until then runs the game until a condition holds. Damage is
 * read through Wounds, so that blows and pulses can be counted.
 */
namespace Palisade.Game.Tests.Stage;

public class StageBossTests : StageTest
{
    private static RankSoldierAi Soldier => Army.RankSoldierAis[0];

    /// <summary>
    /// The first enemy must be a boss, or the cast throws.
    /// </summary>
    private static RankNormalBossAi Boss => (RankNormalBossAi)Horde.RankZombieAis[0];

    [Theory]
    [InlineData("monster_model_300001", "Attack_0 Attack_1 Attack_2")]
    [InlineData("monster_model_303001", "Attack_0 Attack_1 Attack_2")]
    [InlineData(RankDeadBossAi.ModelId, "Attack_0 Attack_1 Attack_2")]
    [InlineData(RankGoblinBossAi.ModelId, "Attack_0 Attack_1 Attack_2")]
    [InlineData(RankOrcBossAi.ModelId, "Attack_0 Attack_1 Attack_2_0 Attack_2_1 Attack_2_2")]
    public void A_boss_uses_all_its_skills_and_a_new_set_up_leaves_nothing_of_them(string model, string clips)
    {
        Oppose(0, model);
        Enter(Sword, Mage5, Greatsword5);
        // Taken before the fight, as the state that a new set-up has to restore.
        var shown = ShownObjects();
        Spar();
        HashSet<string> unseen = [.. clips.Split(' ')];

        // Remove succeeds only on the first sight of a clip, so the wait ends while the last
        // missing one is playing, in the middle of a skill.
        Until(() => unseen.Remove(Boss.CurAnimationInfo?.Name ?? "") && unseen.Count == 0, seconds: 120);
        Army.GetSkillList().ForEach(Army.UseSkill);
        Field.Wait(0.9);
        // Leaves the fight while the skills of both sides are still under way.
        Flow.RunAway();
        Flow.InitLevel();
        // Long enough for delayed effects to appear or strike if any had outlived the retreat.
        Field.Wait(8);

        Assert.Equal(shown, ShownObjects());
        Assert.All(Army.RankSoldierAis, unit => Assert.Equal(0, Wounds(unit)));

        // Names are sorted but not made distinct, so a single extra copy of an object also shows.
        List<string> ShownObjects() => [.. Run.Scene.Objects
            .Where(item => item.IsActiveInScene && item.Find<Renderer>() is not null)
            .Select(item => item.Name).Order()];
    }

    [Fact]
    public void A_boss_with_a_shooters_model_is_hunted_like_one_but_calls_out_no_hunters()
    {
        // No enemies from the table; the boss is created by hand below with an archer's model.
        Oppose(0);
        Enter(Sword);
        Horde.CreateRankBossAi(new ZombieTransData
        {
            ModleId = RankZombieAi.ArcherId,
            ZombieLevel = 9,
            Rotation = Quaternion.Identity,
            IsBoss = true,
        });
        Field.Wait(0.1);
        Until(Soldier.SetRunToShoot);

        Assert.True(Soldier.IsSetFrontAsTarget(Boss));
        Assert.Same(Boss, Horde.MostFrontShootZombieAi);
        Assert.Empty(Horde.RankShootZombieAis);
    }

    [Theory]
    [InlineData(RankDeadBossAi.ModelId, 8)]
    [InlineData(RankOrcBossAi.ModelId, 5)]
    public void Pulses_outlast_the_boss_but_not_the_fight(string model, int pulses)
    {
        // A second boss keeps the fight going after the first has died.
        Oppose(0, model, model);
        Enter(Sword);
        Spar();
        Board.IsPauseBattle = true;
        // Boss reads the first entry of the list, which may be another one after the death, so
        // this one is kept.
        var boss = Boss;
        boss.Position = Soldier.Position + Vector3.Forward;

        Pulse();
        boss.CurHealthy = 0;
        boss.Die();
        Field.Wait(4);
        // Wounds divided by the power of one pulse gives the number of pulses that struck.
        Assert.Equal(pulses, Wounds(Soldier) / boss.GetPower(2), 0.001);

        Pulse();
        Flow.RunAway();
        Field.Wait(2);
        // The count has not grown, so the retreat cut off the second series.
        Assert.Equal(pulses, Wounds(Soldier) / boss.GetPower(2), 0.001);

        void Pulse()
        {
            if (boss is RankOrcBossAi orc) orc.Skill0();
            else boss.PlayEvent(2);
        }
    }

    [Fact]
    public void The_goblin_s_five_weaker_minions_rise_from_the_ground_and_join_in()
    {
        Oppose(0, RankGoblinBossAi.ModelId);
        Enter(Sword);
        Spar();
        // A boss that stands still keeps the minions' offsets from it exact.
        Boss.MoveSpeed = 0;

        Boss.PlayEvent(2);
        // Six are the boss and its five minions.
        Until(() => Horde.RankZombieAis.Count == 6, seconds: 2);

        var minions = Horde.RankZombieAis.OfType<RankSummonedAi>().ToList();
        Assert.All(minions, minion => Assert.Equal((5, true), (minion.RankZombieDataData.Level, minion.Position.Y < -2)));
        // The half circle starts on the boss's +x side and turns through its +z side, the mirror of the camp's.
        Assert.Equal([new(5, 0, 0), new(3.536f, 0, 3.536f), new(0, 0, 5), new(-3.536f, 0, 3.536f), new(-5, 0, 0)],
            minions.Select(minion => Rounded((minion.Position - Boss.Position).Flat)));
        // Lifts one well above the others' height, so that it too must settle at ground level
        // before the wait can end.
        minions[0].Position += Vector3.Up * 5;
        Until(() => minions.TrueForAll(minion => minion.WasHaveTarget && MathF.Abs(minion.Position.Y) <= 0.03f));
    }

    /// <summary>
    /// The slanting offsets are 5 × cos 45° = 3.5355..., which only compare equal to 3.536 once
    /// rounded.
    /// </summary>
    private static Vector3 Rounded(Vector3 value) =>
        new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3), MathF.Round(value.Z, 3));
}
