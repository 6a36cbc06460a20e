namespace Palisade.Game.OribelAd;

/// <summary>The sheet of advert groups.</summary>
public sealed class AdGroupInfo : TableAsset<AdGroupData>;
