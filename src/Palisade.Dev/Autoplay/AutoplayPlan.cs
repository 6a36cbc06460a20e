namespace Palisade.Dev;

/// <summary>What the bot is to play.</summary>
/// <param name="Minutes">The length of one visit.</param>
public sealed record AutoplayPlan(double Minutes)
{
    public int Visits { get; init; } = 1;
    public bool Monkey { get; init; }
    public GameSetup Setup { get; init; } = new();
    public Album? Album { get; init; }

    /// <summary>Draws every frame, so that a run shows that drawing changes nothing in play.</summary>
    public Studio? Painter { get; init; }
    public TextWriter Trace { get; init; } = TextWriter.Null;
}
