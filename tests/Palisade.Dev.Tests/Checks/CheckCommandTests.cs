/*
 * Exercises how the check command picks checks by part of a name and words its closing count,
 * calling its static methods directly so that no check runs.
 */
namespace Palisade.Dev.Tests.Checks;

public sealed class CheckCommandTests
{
    [Fact]
    public void A_name_that_no_check_has_is_refused_with_the_names_there_are()
    {
        // Lower-case "fighter" must still find FighterCheck and nothing else, so case is ignored.
        Assert.Equal([typeof(FighterCheck)], CheckCommand.Chosen("fighter").Select(check => check.GetType()));
        var refusal = Assert.Throws<StartupException>(() => CheckCommand.Chosen("Fighterr"));
        Assert.StartsWith("No check's name contains 'Fighterr'; the checks are AdvertTableCheck, ", refusal.Message,
            StringComparison.Ordinal);
        // A comma on both sides shows that the list runs on past its first entry.
        Assert.Contains(", FighterCheck, ", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "The content is sound.")]
    [InlineData(1, "1 problem.")]
    [InlineData(2, "2 problems.")]
    public void The_count_of_problems_agrees_with_its_word(int problems, string summary) =>
        Assert.Equal(summary, CheckCommand.Summary(problems));
}
