namespace Palisade.Game.Table;

/// <summary>One step of the gold price of stage cards.</summary>
public sealed record rankpriceData : TableRow
{
    public string Id { get; init; } = "";

    /// <summary>The purchases over which the price climbs to that of the next step.</summary>
    public int Intervalnumber { get; init; }

    public string rankprice { get; init; } = "";

    /// <summary>"0" on the last step.</summary>
    public string NextId { get; init; } = "";
}
