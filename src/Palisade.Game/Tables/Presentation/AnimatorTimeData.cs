namespace Palisade.Game.Table;

/// <summary>The events of one clip. The three lists run in parallel.</summary>
public sealed record AnimatorTimeData : TableRow
{
    public string Id { get; init; } = "";
    public string EventKey { get; init; } = "";
    public string ClipName { get; init; } = "";
    public IReadOnlyList<string> Events { get; init; } = [];

    /// <summary>"start", "end" or a fraction of the clip's length.</summary>
    public IReadOnlyList<string> EventTimes { get; init; } = [];

    /// <summary>"#" stands for no parameter.</summary>
    public IReadOnlyList<string> EventParams { get; init; } = [];
}
