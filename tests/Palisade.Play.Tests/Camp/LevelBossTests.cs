using static Palisade.Play.Tests.CampPlay;

namespace Palisade.Play.Tests;

public sealed class LevelBossTests
{
    private static LevelService Level => LevelService.sharedInstance;

    [Theory]
    [InlineData(100001, typeof(NormalBossAi))]
    [InlineData(100005, typeof(DeadBossAi))]
    [InlineData(100006, typeof(GoblinBossAi))]
    [InlineData(100007, typeof(OrcBossAi))]
    [InlineData(100008, typeof(StoneBossAi))]
    public void A_level_is_lost_replayed_and_won_against_each_kind_of_boss(int levelId, Type boss)
    {
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All,
            Settings = ["IsLevel=true"],
            Soldiers = [(2, 1)],
            UnlockLevel = 8,
            Prepare = () => LevelSaves.AtBossWave(levelId),
        });
        game.WaitUntil(() => Level.IsBossRunning, 120);
        Assert.IsType(boss, Level.CurNormalBossAi);
        game.WaitUntil(() => game.IsShown("LoseTip"), 120);
        Assert.Equal((levelId, 1), (Level.CurLevelId, Level.LevelBackTime));

        game.Tap("btn_BossAgain", patience: 20);
        game.WaitUntil(() => Level.IsBossRunning, 120);
        Assert.IsType(boss, Assert.Single(Zombies.zombieAis, zombie => zombie.IsBoss));
        Level.CurNormalBossAi?.SubtractHealthy();

        game.WaitUntil(() => Level.CurLevelId == levelId + 1);
        game.WaitUntil(() => !Level.IsBoss() && Zombies.zombieAis.Count > 0, 60);
        Assert.Equal(0, Level.LevelBackTime);
    }

    [Theory]
    [InlineData(100008, 1)]
    [InlineData(100008, 40)]
    [InlineData(100008, 49)]
    public void A_save_whose_wave_lies_outside_its_level_is_refused(int levelId, int wave)
    {
        var stray = new GameSetup
        {
            Settings = ["IsLevel=true"],
            Prepare = () =>
            {
                LocalDataTool.SetInt("CurLevelId", levelId);
                LocalDataTool.SetInt("CurLevelIndex", wave);
            },
        };

        var refusal = Assert.Throws<InvalidOperationException>(() => GameDriver.Launch(stray).Dispose());
        Assert.Contains($"wave {wave} of level {levelId}", refusal.Message, StringComparison.Ordinal);
    }
}
