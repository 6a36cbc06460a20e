namespace Palisade.Game.Table;

/// <summary>One sector of a wheel.</summary>
public sealed record RotaryData : TableRow
{
    public string Id { get; init; } = "";
    public string Key { get; init; } = "";
    public string Icon { get; init; } = "";

    /// <summary>A <see cref="RewardType"/>.</summary>
    public int Prize { get; init; }

    public int Weight { get; set; }
    public int Value { get; init; }

    /// <summary>1 the lucky spin, 2 and 3 the stage victory wheels.</summary>
    public int Type { get; init; }
}
