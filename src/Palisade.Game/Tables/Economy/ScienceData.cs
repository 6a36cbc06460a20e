/*
 * Carries the names, icons, costs and effects of one science as plain values, which ScienceTable
 * finds by Id.
 */
namespace Palisade.Game.Table;

/// <summary>A science as the tasks name it.</summary>
public sealed record ScienceData : TableRow
{
    public string Id { get; init; } = "";
    public string NameKey { get; init; } = "";
    public string AdditionNameKey { get; init; } = "";
    public string Icon { get; init; } = "";
    public string bufficon { get; init; } = "";
    public string Model { get; init; } = "";
    public int MaxLevel { get; init; }
    public PropEnum ConsumeId { get; init; }
    public int AddBaseVlaue { get; init; }
    public float AdditionValue { get; init; }
    public string Describe { get; init; } = "";
    public string AdditionDescribe { get; init; } = "";
    public string NextAdditionDescribe { get; init; } = "";
    /// <summary>
    /// Text, as are UpGradeBase and LevelUpTime, so parse it before any arithmetic; it is empty
    /// when not set.
    /// </summary>
    public string BaseConsume { get; init; } = "";
    public string UpGradeBase { get; init; } = "";
    public int UpGradeGradient { get; init; }
    public string LevelUpTime { get; init; } = "";
    /// <summary>
    /// Empty rather than null when not set, so check the count before indexing.
    /// </summary>
    public IReadOnlyList<float> GemEffect { get; init; } = [];
}
