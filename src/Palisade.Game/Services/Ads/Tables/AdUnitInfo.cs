namespace Palisade.Game.OribelAd;

/// <summary>The sheet of advert units.</summary>
public sealed class AdUnitInfo : TableAsset<AdUnitData>;
