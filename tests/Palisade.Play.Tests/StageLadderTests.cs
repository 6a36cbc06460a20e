/*
 * Fights the stages of a chapter with a board above the target strength, which must win, and with
 * one at half of it, which must lose, so that each stage's difficulty stays between the two.
 */
namespace Palisade.Play.Tests;

public class StageLadderTests
{
    /// <summary>The stages that even a single swordsman may win.</summary>
    private const int Warmups = 3;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_stage_is_won_by_a_strong_board_and_lost_by_a_weak_one(int chapter)
    {
        // The closing stage, which names no next one, is left out.
        var stages = TableSheets.Load<RankLevelInfo>(GameBoot.Content, nameof(RankLevelInfo)).Data
            .Where(stage => stage.Chapter == chapter && stage.NextLevelId != "").Select(stage => stage.LevelNum).ToList();

        // Assert.All passes on an empty list, so a chapter without stages has to fail here.
        Assert.NotEmpty(stages);
        // A target of 40 gives a strong board of 40 + 10 + 2 = 52 and a weak one of 20.
        Assert.All(stages, stage => Assert.True(Wins(stage, target => target + target / 4 + 2), "The strong board lost."));
        Assert.All(stages.Where(stage => stage > Warmups), stage =>
            Assert.False(Wins(stage, target => target / 2), "The weak board won."));
    }

    private static bool Wins(int stage, Func<int, int> strength)
    {
        // The seed is the stage number, so both fights of a stage start from the same seed on a
        // new host. The tables are loaded before the target is read.
        using var host = GameBoot.CreateHost(GameBoot.Options with { Seed = stage });
        TableService.sharedInstance.Init();
        StageSaves.Par(stage, strength(StageSaves.TargetOf(stage)));
        var field = new StageField(host);
        field.StartFight();
        return field.FightOut();
    }
}
