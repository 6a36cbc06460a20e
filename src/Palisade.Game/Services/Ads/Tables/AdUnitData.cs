namespace Palisade.Game.OribelAd;

/// <summary>One advert slot of one network.</summary>
public sealed record AdUnitData : TableRow
{
    public string Id { get; init; } = "";
    public string Note { get; init; } = "";
    public string Name { get; init; } = "";
    public AdPrice Price { get; init; }
    public AdPlatform Platform { get; init; }
    public AdType Type { get; init; }
    public int LimitMinutes { get; init; }
    public string AppId { get; init; } = "";

    /// <summary>The network's name for the slot.</summary>
    public string PlacementId { get; init; } = "";

    /// <summary>Seconds for which the slot is not loaded again after the network had nothing for it.</summary>
    public int NoFillWait { get; init; }
}
