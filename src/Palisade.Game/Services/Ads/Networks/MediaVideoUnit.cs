/*
 * Runs a rewarded slot on two references: an advert is loaded into one and moved to the other when
 * it is shown, so a later load cannot replace the advert on screen. The network's events drive the
 * base class and are passed on to the adapter, by placement for loads and by unit for closes.
 */
namespace Palisade.Game.OribelAd;

/// <summary>A rewarded video slot of the media network.</summary>
public sealed class MediaVideoUnit(string placementId) : AdBase(placementId, AdType.Video, AdPlatform.MediaAds)
{
    private IMediaAd? _loadRewardedAd;
    private IMediaAd? _showRewardedAd;

    private static MediaAdsController Adapter => MediaAdsController.Instance;

    /// <summary>
    /// Only the load slot is looked at; showing an advert empties it, so this turns false until
    /// another one is loaded.
    /// </summary>
    public override bool IsAdReady() => base.IsAdReady() && _loadRewardedAd is { IsLoaded: true };

    public override void DestroyAd() => _loadRewardedAd = _showRewardedAd = null;

    protected override void LoadAd()
    {
        var ad = _loadRewardedAd = Host.Current.Require<IMediaAdNetwork>().CreateRewardedAd(PlacementId);
        ad.Loaded += () =>
        {
            LoadSuccess();
            Adapter.OnAdLoadReady(PlacementId);
        };
        ad.FailedToLoad += message =>
        {
            LoadError(message, isNoFill: false);
            Adapter.OnAdLoadError(PlacementId, isNoFill: false, message);
        };
        ad.Opening += () => Note("HandleRewardedAdOpening event received");
        ad.FailedToShow += () => Adapter.OnAdClosed(UnitId, false);
        ad.EarnedReward += () => IsShowSuccess = true;
        // IsShowSuccess is read when the event fires, so EarnedReward has to arrive first for the
        // close to count as success.
        ad.Closed += () => AdClosed(IsShowSuccess);
        ad.Load();
    }

    protected override void ShowAd()
    {
        (_showRewardedAd, _loadRewardedAd) = (_loadRewardedAd, null);
        _showRewardedAd?.Show();
    }

    protected override void AdClosed(bool isShowSuccess)
    {
        base.AdClosed(isShowSuccess);
        _showRewardedAd = null;
        Adapter.OnAdClosed(UnitId, isShowSuccess);
    }
}
