/*
 * Passes each load result to the base class first and to the adapter second, so the base handling
 * is finished by the time the adapter hears of the placement.
 */
namespace Palisade.Game.OribelAd;

/// <summary>What the social network's slots share: how they report a load.</summary>
public abstract class SocialUnit(string placementId, AdType adType) : AdBase(placementId, adType, AdPlatform.SocialAds)
{
    /// <summary>
    /// Compared with the network's message as exact text, so case matters.
    /// </summary>
    protected const string NoFill = "No fill";

    protected static ISocialAdNetwork Network => Host.Current.Require<ISocialAdNetwork>();

    protected static SocialAdsController Adapter => SocialAdsController.Instance;

    protected override void LoadSuccess()
    {
        base.LoadSuccess();
        Adapter.OnAdLoadReady(PlacementId);
    }

    protected override void LoadError(string error, bool isNoFill)
    {
        base.LoadError(error, isNoFill);
        Adapter.OnAdLoadError(PlacementId, isNoFill, error);
    }
}
