/*
 * Asks the network directly by placement, with no unit objects in between. ShowAds remembers the
 * placement because the network's callback brings only a result, and OnAdClosed then reports both
 * to the mediation.
 */
namespace Palisade.Game.OribelAd;

/// <summary>The adapter of the video network, which loads by itself and so has no units.</summary>
public sealed class VideoAdsController
{
    /// <summary>
    /// Holds one placement at a time, so a result is reported under the placement shown last.
    /// </summary>
    private string _placementId = "";

    public static VideoAdsController Instance => Host.Current.Get<VideoAdsController>();

    private static IVideoAdNetwork Network => Host.Current.Require<IVideoAdNetwork>();

    public void Init() => Network.Initialize(SdkIds.VideoAdsGameId);

    public bool IsAdReady(string placementId) => Network.IsReady(placementId);

    public void ShowAds(string placementId)
    {
        _placementId = placementId;
        Network.Show(placementId, OnAdClosed);
    }

    private void OnAdClosed(AdvertResult result)
    {
        switch (result)
        {
            case AdvertResult.Failed: LogTool.Error("The ad failed to be shown."); break;
            case AdvertResult.Skipped: LogTool.Log("The ad was skipped before reaching the end."); break;
            case AdvertResult.Finished: LogTool.Log("The ad was successfully shown."); break;
        }

        // Finished alone counts as success; Skipped and Failed both pass false.
        AdGroupController.Instance.OnUnitClosed(_placementId, result == AdvertResult.Finished);
    }
}
