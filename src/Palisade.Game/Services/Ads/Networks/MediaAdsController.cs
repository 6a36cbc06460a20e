namespace Palisade.Game.OribelAd;

/// <summary>The adapter of the media network. It has no units until it is initialised.</summary>
public sealed class MediaAdsController : AdUnitAdapter
{
    private bool _isInit;

    public static MediaAdsController Instance => Host.Current.Get<MediaAdsController>();

    public void Init()
    {
        if (_isInit) return;

        _isInit = true;
        Host.Current.Require<IMediaAdNetwork>().Initialize(SdkIds.MediaAdsAppId);
    }

    protected override AdBase? CreateUnit(AdType type, string placementId) =>
        _isInit && type == AdType.Video ? new MediaVideoUnit(placementId) : null;
}
