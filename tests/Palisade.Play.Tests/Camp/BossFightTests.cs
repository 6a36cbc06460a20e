/*
 * Plays each kind of level boss through entrance, skill, victory, replay and defeat, and checks a
 * boss wave that starts during a pause. StartAtBoss writes a save standing at the first level row
 * with the wanted model, AwaitBoss waits until LevelService holds a boss, and Plays compares the
 * clip being shown. In the long test a FrameEnded handler keeps both sides alive and notes in two
 * flags what happened, and the waits read those flags. It is detached once the loss is shown, so
 * that the soldiers and the boss can come to rest.
 */
using System.Globalization;

namespace Palisade.Play.Tests;

public sealed class BossFightTests
{
    private static LevelService Level => LevelService.sharedInstance;

    private static List<SoldierAI> Soldiers => SoldierService.sharedInstance.soldierAis;

    [Theory]
    [InlineData("monster_model_300001", typeof(NormalBossAi), "BossOut", "Attack_2")]
    [InlineData("monster_model_301001", typeof(NormalBossAi), "BossOut", "Attack_2")]
    [InlineData("monster_model_302000", typeof(NormalBossAi), "BossOut", "Attack_2")]
    [InlineData("monster_model_303001", typeof(NormalBossAi), "BossOut", "Attack_2")]
    [InlineData("monster_model_300002", typeof(DeadBossAi), "BossOut_1", "Attack_2")]
    [InlineData("monster_model_301002", typeof(GoblinBossAi), "BossOut_2", "Attack_2")]
    [InlineData("monster_model_302002", typeof(OrcBossAi), "BossOut_1", "Attack_2_1")]
    [InlineData("monster_model_303002", typeof(StoneBossAi), "BossOut", "Attack_2")]
    public void A_boss_enters_fights_wins_and_is_beaten_in_the_replay(string model, Type kind, string entrance, string skill)
    {
        using var game = StartAtBoss(model);
        var (levelId, boss) = (Level.CurLevelId, AwaitBoss(game));
        Assert.IsType(kind, boss);
        game.WaitUntil(() => Plays(boss, entrance));
        game.WaitUntil(() => boss.CanBeFind);

        var (wounded, summoned) = (false, false);
        game.FrameEnded += KeepEveryoneStanding;
        game.WaitUntil(() => Plays(boss, skill), 45);
        // Knocks from before the skill do not count, so the flag starts afresh here. The summoned
        // flag is left as it is: a goblin boss passes as soon as one of its summons could be
        // targeted, even if that was earlier.
        wounded = false;
        game.WaitUntil(() => boss is GoblinBossAi ? summoned : wounded, 8);

        // The handler is still attached, so the boss has to win although the health of the
        // soldiers is refilled after each frame.
        game.WaitUntil(() => boss.CanNotAttack, 120);
        game.WaitUntil(() => game.IsShown("LoseTip"), 15);
        game.FrameEnded -= KeepEveryoneStanding;
        game.WaitUntil(
            () => !boss.HasModel && Soldiers.TrueForAll(soldier => soldier.soldierAiData.IsAttackFly == KnockState.None));
        Assert.Equal(levelId, Level.CurLevelId);

        game.WaitUntil(() => UIMainPanelController.Instance is { IsLevelChanging: false });
        game.Tap("btn_BossAgain");
        // The property may still hold the beaten boss, which AwaitBoss would return at once. Null
        // also passes this wait, so AwaitBoss is still needed after it.
        game.WaitUntil(() => Level.CurNormalBossAi != boss, 60);
        var again = AwaitBoss(game);
        // One point of health lets the next hit of a soldier decide the fight; the handler that
        // refilled health is off by now and knew only the first boss.
        again.m_Healthy = 1;
        game.WaitUntil(() => Level.CurLevelId > levelId, 60);
        game.WaitUntil(() => !again.HasModel, 15);
        // Summons are left out, so only a zombie of another kind shows that the next level is
        // under way.
        game.WaitUntil(() => ZombieService.sharedInstance.zombieAis.Exists(zombie => zombie is not SummonedAi));

        // Runs after each frame. The flags gather with |= because a knock-back or a summon may
        // have passed by the time a wait looks, while the huge health and the power of 1 stretch
        // the fight long enough for the skill to be seen.
        void KeepEveryoneStanding()
        {
            boss.m_Healthy = 1e15;
            boss.m_Power = 1;
            wounded |= Soldiers.Exists(soldier => soldier.soldierAiData.IsAttackFly == KnockState.HitByBoss);
            summoned |= ZombieService.sharedInstance.zombieAis.Exists(zombie => zombie is SummonedAi { CanBeFind: true });
            Soldiers.ForEach(soldier => soldier.ResetHealthy());
        }
    }

    [Fact]
    public void A_boss_wave_that_began_in_a_pause_gets_its_boss_on_resuming()
    {
        using var game = StartAtBoss("monster_model_300001");
        var tutorial = LocalStoreService.sharedInstance.GuideData;
        ZombieService.sharedInstance.RecycleAllZombie();
        tutorial.battlePause = true;
        // The field was emptied first, so a boss that appears after the pause can only come from
        // this start.
        Level.StartLevel();
        game.Wait(1);
        Assert.Null(Level.CurNormalBossAi);

        tutorial.battlePause = false;
        game.Wait(1);

        // Single also demands that the boss is the only zombie on the field.
        Assert.Same(Level.CurNormalBossAi, Assert.Single(ZombieService.sharedInstance.zombieAis));
    }

    private static bool Plays(ZombieAI boss, string clip) => boss.CurAnimationInfo?.Name == clip;

    private static NormalBossAi AwaitBoss(GameDriver game)
    {
        game.WaitUntil(() => Level.CurNormalBossAi is not null);
        return Assert.IsAssignableFrom<NormalBossAi>(Level.CurNormalBossAi);
    }

    private static GameDriver StartAtBoss(string model) => GameDriver.Start(new GameSetup
    {
        Lessons = Lessons.All,
        Settings = ["IsLevel=true"],
        Soldiers = [(1, 1), (2, 5), (3, 2)],
        Prepare = () =>
        {
            // First throws when no level row uses the model, so a mistyped model name stops the
            // test during set-up.
            var level = TableService.sharedInstance.LevelTable.Rows.First(row => row.ZombieId == model);
            LocalDataTool.SetInt("CurLevelId", int.Parse(level.Id, CultureInfo.InvariantCulture));
            LocalDataTool.SetInt("CurLevelIndex", level.LevelIndex);
        },
    });
}
