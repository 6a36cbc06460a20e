namespace Palisade.Game.Table;

/// <summary>One step of the science shop's offer cycle.</summary>
public sealed record RandomData : TableRow
{
    public string Id { get; init; } = "";
    public ScienceAdditionType ScienceType { get; init; }
    public int next_id { get; init; }
}
