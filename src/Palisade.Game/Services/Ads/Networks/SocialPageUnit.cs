/*
 * Binds one interstitial, created and wired in the constructor, to the steps of a unit. Its load
 * events go through the SocialUnit methods, which also tell the adapter. A close ends in AdClosed,
 * which reports success whatever it is passed and then disposes of the interstitial.
 */
namespace Palisade.Game.OribelAd;

/// <summary>A full-page slot of the social network. It carries no reward to forfeit, so every close is a success.</summary>
public sealed class SocialPageUnit : SocialUnit
{
    private readonly ISocialAd _interstitial;
    private bool _didClose;

    public SocialPageUnit(string placementId) : base(placementId, AdType.Page)
    {
        _interstitial = Network.CreateInterstitial(placementId, AdGroupController.Instance.AdGObj);
        _interstitial.DidLoad += LoadSuccess;
        // Only the exact no-fill text is reported as no fill; other messages are ordinary errors.
        _interstitial.DidFail += error => LoadError(error, error == NoFill);
        _interstitial.Impression += () => Note("Interstitial ad logged impression.");
        _interstitial.Clicked += () => Note("Interstitial ad clicked.");
        _interstitial.DidClose += () => AdClosed(true);
        _interstitial.ActivityDestroyed += OnActivityDestroyed;
    }

    protected override string LogTag => base.LogTag + "s";

    public override bool IsAdReady() => IsReady;

    public override void DestroyAd() => _interstitial.Dispose();

    protected override void LoadAd() => _interstitial.Load();

    protected override void ShowAd() => _interstitial.Show();

    protected override void AdClosed(bool isShowSuccess)
    {
        base.AdClosed(isShowSuccess);
        _didClose = true;
        Adapter.OnAdClosed(UnitId, true);
        DestroyAd();
    }

    /// <summary>
    /// Clears both states whether or not a close came first; the notes are written only when
    /// _didClose shows that none did.
    /// </summary>
    private void OnActivityDestroyed()
    {
        IsReady = IsInShow = false;
        if (_didClose) return;

        Note("Interstitial activity destroyed without being closed first.");
        Note("Game should resume.");
    }
}
