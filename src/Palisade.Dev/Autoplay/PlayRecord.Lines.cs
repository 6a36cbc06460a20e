/*
 * Turns a finished record into printable text: Lines walks Figures in order and writes each pair
 * with one decimal at most, in the invariant culture. Several figures read the last milestone, so
 * there must be at least one; Close adds one at the end of a run, which also makes those figures
 * the final ones.
 */
namespace Palisade.Dev;

// The figures that the command prints.
public sealed partial class PlayRecord
{
    /// <summary>"name: value"; the value of what never happened is "none".</summary>
    public IEnumerable<string> Lines => Figures.Select(figure =>
        figure.Value is { } value ? FormattableString.Invariant($"{figure.Name}: {value:0.#}") : $"{figure.Name}: none");

    /// <summary>
    /// A null value is printed as "none", so a figure that does not apply to the mode played keeps
    /// its line.
    /// </summary>
    private IEnumerable<(string Name, double? Value)> Figures =>
    [
        ("errors", Errors.Count),
        ("stalls", Stalls.Count),
        ("minutes_played", Seconds / 60),
        ("soldier_level", Milestones[^1].SoldierLevel),
        ("player_level", Milestones[^1].PlayerLevel),
        ("stage", Milestones[^1].Stage),
        ("level", IsLevelMode ? Milestones[^1].Level : null),
        ("tutorial_seconds", TutorialSeconds),
        ("minutes_to_level_7", Reached(7)?.Minutes),
        ("minutes_to_level_12", Reached(12)?.Minutes),
        ("days_to_top_level", Reached(TopLevel)?.Days),
        ("longest_wait_seconds", LongestWait),
        ("bosses", BossSeconds.Count),
        ("boss_seconds_p10", BossSecondsAt(0.1)),
        ("boss_seconds_median", BossSecondsAt(0.5)),
        ("boss_seconds_p90", BossSecondsAt(0.9)),
        ("level_bosses_lost", IsLevelMode ? LevelBossesLost : null),
        ("stage_fights", Fights),
        ("stage_fights_lost", FightsLost),
        .. Enum.GetValues<Deed>().Select(deed => ($"moves_{deed}".ToLowerInvariant(), (double?)CountOf(deed))),
    ];

    /// <summary>
    /// Milestones are in order of time, so the first match is the earliest. The test is "at least",
    /// so a jump from level 6 to 8 still answers for 7.
    /// </summary>
    public Milestone? Reached(int soldierLevel) => Milestones.Find(milestone => milestone.SoldierLevel >= soldierLevel);

    /// <summary>
    /// The index is cut to a whole number: of 5 bosses, shares 0.1, 0.5 and 0.9 pick the sorted
    /// times 0, 2 and 4. The share must stay below 1, or the index would run past the end.
    /// </summary>
    private double? BossSecondsAt(double share) =>
        BossSeconds.Count == 0 ? null : BossSeconds.Order().ElementAt((int)(share * BossSeconds.Count));
}
