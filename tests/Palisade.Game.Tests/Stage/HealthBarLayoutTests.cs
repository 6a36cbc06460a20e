/*
 * Checks Spread, which takes overlapping health bars and returns one shift per bar, in the order
 * given. Y grows downwards, so a positive shift moves a bar down.
 */
using static Palisade.Game.AI.HealthBarLayout;

namespace Palisade.Game.Tests.Stage;

public class HealthBarLayoutTests
{
    private const float Gap = 6;

    /// <summary>
    /// With bars 150 wide and 40 high, those at x 0 and 120 still overlap by 30.
    /// </summary>
    public static TheoryData<string, Area[]> Heaps => new()
    {
        { "apart", [Bar(0, 100), Bar(300, 100)] },
        { "side by side", [Bar(0, 100), Bar(120, 100)] },
        { "one just above another", [Bar(0, 100), Bar(60, 80)] },
        { "three staggered", [Bar(100, 90), Bar(60, 110), Bar(150, 130)] },
        { "four on one spot", [Bar(0, 100), Bar(2, 101), Bar(-3, 99), Bar(1, 100)] },
    };

    [Theory]
    [MemberData(nameof(Heaps))]
    public void No_two_bars_overlap_none_moves_up_and_the_highest_keeps_its_place(string heap, Area[] bars)
    {
        var shifts = Spread(bars, Gap);
        var placed = bars.Select((bar, index) => bar.Moved(shifts[index])).ToArray();

        // Takes each pair once; the hundredth off the gap allows for rounding.
        foreach (var (a, b) in placed.SelectMany((a, i) => placed.Skip(i + 1).Select(b => (a, b))))
            Assert.False(a.Overlaps(b, Gap - 0.01f), $"{heap}: {a} and {b}");
        // The smallest Y is the highest bar, and of equals the first counts, so in "side by side"
        // bar 0 must stay.
        var highest = Array.FindIndex(bars, bar => bar.Min.Y == bars.Min(other => other.Min.Y));
        Assert.Equal(Vector2.Zero, shifts[highest]);
        Assert.All(shifts, shift => Assert.True(shift is { Y: >= 0 } && shift.Length() < 400, $"{heap}: moved {shift}"));
    }

    /// <summary>
    /// The first two are 100 apart with a height of 40, which leaves 60 between them, well over the
    /// gap of 6.
    /// </summary>
    [Fact]
    public void Bars_that_are_clear_of_each_other_stay_where_they_are() =>
        Assert.All(Spread([Bar(0, 100), Bar(0, 200), Bar(300, 100)], Gap), shift => Assert.Equal(Vector2.Zero, shift));

    /// <summary>A bar of the size of a boss's, its skull included, with its top-left corner here.</summary>
    private static Area Bar(float x, float y) => new(new(x, y), new(x + 150, y + 40));
}
