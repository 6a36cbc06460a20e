/*
 * Keeps the advert being loaded apart from the one on screen, so that a load can go on during a
 * show. Either DidClose or ActivityDestroyed may end a show, and _didClose lets only the first of
 * them through to AdClosed. AdClosed releases the shown advert before it tells the adapter.
 */
namespace Palisade.Game.OribelAd;

/// <summary>A rewarded video slot of the social network, where a close counts as success.</summary>
public sealed class SocialVideoUnit(string placementId) : SocialUnit(placementId, AdType.Video)
{
    private ISocialAd? _loadVideoAd;
    private ISocialAd? _showVideoAd;
    private bool _didClose;
    private bool markCompleted;

    public override bool IsAdReady() => base.IsAdReady() && _loadVideoAd is { IsValid: true };

    public override void DestroyAd()
    {
        _loadVideoAd?.Dispose();
        _showVideoAd?.Dispose();
        _loadVideoAd = _showVideoAd = null;
    }

    protected override void LoadAd()
    {
        var ad = _loadVideoAd = Network.CreateRewardedVideo(PlacementId, AdGroupController.Instance.AdGObj);
        ad.DidLoad += LoadSuccess;
        // The no-fill text and both forms of the too-frequent message are passed on as no fill;
        // other errors are not.
        ad.DidFail += error =>
            LoadError(error, error is NoFill or "Ad was re-loaded too frequently" || error == Network.LoadedTooFrequently);
        ad.Impression += () => Note("RewardedVideo ad logged impression.");
        ad.Clicked += () => AdGroupController.Instance.OnAdClick(AdType.Video);
        ad.Completed += () => markCompleted = true;
        ad.DidClose += () =>
        {
            Note("Rewarded video ad did close.");
            if (!_didClose) AdClosed(true);
        };
        ad.ActivityDestroyed += () =>
        {
            if (_didClose) return;

            // Unlike DidClose, which passes true, this path succeeds only if Completed came before
            // it.
            AdClosed(markCompleted);
            Note("Rewarded video activity destroyed without being closed first.");
            Note("Game should resume. User should not get a reward.");
        };
        ad.Load();
    }

    protected override void ShowAd()
    {
        (_showVideoAd, _loadVideoAd) = (_loadVideoAd, null);
        // Has to come before Show: a _didClose left over from the last show would make the
        // handlers ignore this one's end.
        _didClose = markCompleted = false;
        _showVideoAd?.Show();
    }

    protected override void AdClosed(bool isShowSuccess)
    {
        base.AdClosed(isShowSuccess);
        _didClose = true;
        _showVideoAd?.Dispose();
        _showVideoAd = null;
        Adapter.OnAdClosed(UnitId, isShowSuccess);
    }
}
