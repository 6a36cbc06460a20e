/*
 * Receives the reports of the advert units, ends the request in progress, and passes events on to
 * the statistics. A showing starts with OnStartShow, which loads the slot's next advert, and ends
 * in OnUnitClosed, which answers the caller. Load errors can block a slot for a time. Two stored
 * counters raise an event when they reach certain totals.
 */
namespace Palisade.Game.OribelAd;

// What the units report back, and the statistics kept from it.
public sealed partial class AdGroupController
{
    private readonly Stored<int> _videoTimes = SaveData.Number<int>("VideoTimes");
    private readonly Stored<int> _videoClickTimes = SaveData.Number<int>("VideoClickTimes");

    /// <summary>The slot's next advert loads while this one shows.</summary>
    public void OnStartShow(string unitId, AdPlatform platform, AdType type, string placementId) =>
        PlatformController.Instance.LoadAd(platform, unitId, type, placementId);

    public void OnUnitClosed(string unitId, bool showSuccess)
    {
        var complete = EndRequest().Complete;
        if (showSuccess) TrackEvent.Event(_curSceneId, "Show");
        // Runs before the statistics below, so a callback that throws skips them.
        complete?.Invoke(showSuccess);
        if (!TryGetAdUnitData(unitId, out var unit)) return;

        if (unit.Type == AdType.Video)
        {
            AddVideoTimes(1);
            OribelAnalysis.AddVideoWatchTime();
        }

        TrackEvent.AdShowTrack(unit.Type, unit.Id);
        TrackEvent.Event("AdsShowSuccessCountPlatform", GetAdPlatformString(unit.Platform));
    }

    public void OnPlacementReady(string placementId) => TrackEvent.Event("AdLoadComplete", placementId);

    public void OnPlacementLoadError(string placementId, bool isNoFill, string error)
    {
        TrackEvent.Event("ADLoadError", placementId);
        if (!isNoFill) return;

        // Several rows can share a placement, each with its own wait in seconds. For rows of the
        // same slot the last one in the table decides, since each call replaces the end time. A
        // wait of zero sets no block.
        foreach (var unit in _adUnitInfo.Data.Where(unit => unit.PlacementId == placementId && unit.NoFillWait != 0))
            PlatformController.Instance.SetNoFill(unit.Platform, unit.Type, placementId, Time.Now + unit.NoFillWait);
    }

    public void OnAdClick(AdType type)
    {
        if (type == AdType.Video)
        {
            TrackEvent.Event("Video_Click");
            AddVideoClickTimes(1);
        }

        OribelAnalysis.AddVideoClickTime();
    }

    private void AddVideoTimes(int count)
    {
        // Holds the new total: a stored 2 plus 1 gives 3 and sends Video_Look_3. A count above 1
        // could step over a total, as 5 plus 2 passes 6.
        var times = _videoTimes.Value += count;
        if (times is 3 or 6 or 8 or 12 or 18 or 25 or 30) TrackEvent.Event($"Video_Look_{times}");
    }

    private void AddVideoClickTimes(int count)
    {
        var times = _videoClickTimes.Value += count;
        if (times is 1 or 3 or 5 or 10 or 20) TrackEvent.Event($"Video_Click_{times}");
    }

    /// <summary>
    /// The test compares enum numbers, so it depends on the order in which AdPlatform declares its
    /// networks.
    /// </summary>
    private static string GetAdPlatformString(AdPlatform platform) =>
        platform is >= AdPlatform.SocialAds and <= AdPlatform.PulseAds ? platform.ToString() : "";
}
