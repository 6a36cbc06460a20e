/*
 * Routes each call by platform: UnitsOf finds the adapter, and a null from it turns the call into
 * a default answer or into nothing. The video network is not among the adapters, so IsReady and
 * ShowAd test for it first and go to its controller.
 */
namespace Palisade.Game.OribelAd;

/// <summary>Passes the mediation's calls to the adapter of a network. One without an adapter is for ever loading.</summary>
public sealed class PlatformController
{
    public static PlatformController Instance => Host.Current.Get<PlatformController>();

    /// <summary>
    /// Has to run before media slots are wanted, as that adapter creates no units until it is
    /// initialised.
    /// </summary>
    public void Init()
    {
        MediaAdsController.Instance.Init();
        VideoAdsController.Instance.Init();
    }

    /// <summary>
    /// ClipAds, for example, has no adapter, so it is in load here and not ready in IsReady.
    /// VideoAds is answered with true as well.
    /// </summary>
    public bool IsInLoad(AdPlatform platform, AdType type, string placementId) =>
        UnitsOf(platform)?.IsInLoad(type, placementId) ?? true;

    public bool IsReady(AdPlatform platform, AdType type, string placementId) => platform == AdPlatform.VideoAds
        ? VideoAdsController.Instance.IsAdReady(placementId)
        : UnitsOf(platform)?.IsAdReady(type, placementId) ?? false;

    /// <summary>
    /// The request is tracked and logged even when the platform has no adapter to load it.
    /// </summary>
    public void LoadAd(AdPlatform platform, string unitId, AdType type, string placementId)
    {
        TrackEvent.AdRequireTrack(type, unitId);
        LogTool.Log("LoadAd" + placementId);
        UnitsOf(platform)?.LoadAds(type, unitId, placementId);
    }

    public void ShowAd(AdPlatform platform, string unitId, AdType type, string placementId)
    {
        if (platform == AdPlatform.VideoAds) VideoAdsController.Instance.ShowAds(placementId);
        else UnitsOf(platform)?.ShowAds(type, unitId, placementId);
    }

    public void SetNoFill(AdPlatform platform, AdType type, string placementId, double endTime) =>
        UnitsOf(platform)?.SetNoFill(type, placementId, endTime);

    /// <summary>
    /// Reports the unit's placement as ready without asking a network; an unknown unit id does
    /// nothing.
    /// </summary>
    public void TestReady(string unitId)
    {
        var mediation = AdGroupController.Instance;
        if (mediation.TryGetAdUnitData(unitId, out var unit)) mediation.OnPlacementReady(unit.PlacementId);
    }

    private static AdUnitAdapter? UnitsOf(AdPlatform platform) => platform switch
    {
        AdPlatform.SocialAds => SocialAdsController.Instance,
        AdPlatform.MediaAds => MediaAdsController.Instance,
        _ => null,
    };
}
