namespace Palisade.Platform;

/// <summary>The three advert networks of a desktop: each shows the stand-in card and reports it in its own manner.</summary>
/// <remarks>Like real networks they answer on a later frame, never inside the call.</remarks>
public sealed class LocalAdNetworks(Host host) : IMediaAdNetwork, ISocialAdNetwork, IVideoAdNetwork
{
    public const string NoFillSetting = "AdvertsNoFill";
    public const float AdvertSeconds = 5f;

    internal const string NoFill = "No fill";

    private bool _isInitialized;

    public string LoadedTooFrequently => "Adverts were loaded too frequently";

    private bool HasFill => !host.Settings.Bool(NoFillSetting);

    public void Initialize(string id) => _isInitialized = true;

    public IMediaAd CreateRewardedAd(string placementId) => new LocalMediaAd(this);

    public ISocialAd CreateRewardedVideo(string placementId, SceneObject owner) => new LocalSocialAd(this, isRewarded: true);

    public ISocialAd CreateInterstitial(string placementId, SceneObject owner) => new LocalSocialAd(this, isRewarded: false);

    public bool IsReady(string placementId) => _isInitialized && HasFill;

    public void Show(string placementId, Action<AdvertResult> finished) => Show(IsReady(placementId), null, finished);

    internal void Load(Action<bool> finished) => host.Post(() => finished(HasFill));

    internal void Show(bool isReady, Action? opened, Action<AdvertResult> finished)
    {
        if (!isReady || host.Find<IAdvertScreen>() is not { } screen)
        {
            host.Post(() => finished(AdvertResult.Failed));
            return;
        }

        if (opened is not null) host.Post(opened);
        screen.Show(AdvertSeconds, result => host.Post(() => finished(result)));
    }
}
