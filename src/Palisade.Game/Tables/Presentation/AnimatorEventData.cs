namespace Palisade.Game.Table;

/// <summary>A hook that an animation clip can call.</summary>
public sealed record AnimatorEventData : TableRow
{
    public string Id { get; init; } = "";
    public string EventName { get; init; } = "";

    /// <summary>"int", or empty for no parameter.</summary>
    public string EventParamType { get; init; } = "";
}
