namespace Palisade.Platform;

/// <summary>An advert network that hands out one object per rewarded video.</summary>
public interface IMediaAdNetwork
{
    void Initialize(string appId);

    IMediaAd CreateRewardedAd(string placementId);
}
