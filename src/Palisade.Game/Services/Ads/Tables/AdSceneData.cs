namespace Palisade.Game.OribelAd;

/// <summary>A place in the game that offers an advert.</summary>
public sealed record AdSceneData : TableRow
{
    public string Id { get; init; } = "";
    public int GroupType { get; init; }
    public string TowerAdsId { get; init; } = "";
}
