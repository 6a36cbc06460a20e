namespace Palisade.Game.OribelAd;

/// <summary>The adapter of the social network's adverts, which need no initialising.</summary>
public sealed class SocialAdsController : AdUnitAdapter
{
    public static SocialAdsController Instance => Host.Current.Get<SocialAdsController>();

    protected override AdBase? CreateUnit(AdType type, string placementId) => type switch
    {
        AdType.Video => new SocialVideoUnit(placementId),
        AdType.Page => new SocialPageUnit(placementId),
        _ => null,
    };
}
