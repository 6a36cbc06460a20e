namespace Palisade.Game;

/// <summary>A country's code.</summary>
public sealed record CountryCodeData : TableRow
{
    public string CodeId { get; init; } = "";
}
