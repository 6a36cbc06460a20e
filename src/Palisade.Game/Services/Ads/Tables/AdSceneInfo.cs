namespace Palisade.Game.OribelAd;

/// <summary>The sheet of advert placements.</summary>
public sealed class AdSceneInfo : TableAsset<AdSceneData>;
