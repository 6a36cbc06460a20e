namespace Palisade.Game.OribelAd;

/// <summary>An ordered set of advert units with a price tier.</summary>
public sealed record AdGroupData : TableRow
{
    public string Id { get; init; } = "";
    public IReadOnlyList<string> Units { get; init; } = [];
    public int Price { get; init; }

    /// <summary>The groups of one type, in the sheet's order, serve a placement.</summary>
    public int GroupType { get; init; }
    public GroupLoadType LoadType { get; init; }
}
