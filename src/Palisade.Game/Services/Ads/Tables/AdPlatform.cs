namespace Palisade.Game.OribelAd;

/// <summary>The advert networks. Only the social, media and video ones have an adapter.</summary>
public enum AdPlatform
{
    SocialAds = 1,
    MediaAds = 2,
    ClipAds = 3,
    VideoAds = 4,
    ReachAds = 5,
    BridgeAds = 6,
    PulseAds = 7,
    TowerAds = 8,
}
