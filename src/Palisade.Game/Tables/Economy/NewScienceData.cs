namespace Palisade.Game.Table;

/// <summary>One level of a science track.</summary>
public sealed record NewScienceData : TableRow
{
    public string ScienceId { get; init; } = "";
    public ScienceAdditionType ScienceType { get; init; }
    public string Icon { get; init; } = "";
    public string NameText { get; init; } = "";
    public string DescribeText { get; init; } = "";
    public int Level { get; init; }
    public int MaxLevel { get; init; }
    public float Addition { get; init; }
    public string AdditionExtra { get; init; } = "";
    public PropEnum ConsumeId { get; init; }

    /// <summary>The cost of leaving this level, and 0 at the top.</summary>
    public int ConsumeNum { get; init; }
}
