namespace Palisade.Game.OribelAd;

/// <summary>Starts adverts and analytics, and is the one way for a panel to show a rewarded advert.</summary>
public sealed class SDKGroup : Component
{
    private const int CountedShows = 3;

    private readonly Stored<int> _showAdCount = StoredKey.PlainInt("showAdCount");
    private readonly Stored<int> _openAdPointCount = StoredKey.PlainInt("openAdPointCount");

    public static SDKGroup Instance => Host.Current.Require<SDKGroup>();

    /// <summary>Adverts watched to their end, counted up to three.</summary>
    public int showAdCount { get => _showAdCount.Value; set => _showAdCount.Value = value; }

    /// <summary>How often a panel has offered an advert.</summary>
    public int openAdPointCount
    {
        get => _openAdPointCount.Value;
        set
        {
            if (value is 5 or 10 or 15 or 20) TrackEvent.Event($"OpenAdPointCount{value}");
            _openAdPointCount.Value = value;
        }
    }

    /// <summary>Shows a rewarded advert. One of the three callbacks runs, once.</summary>
    /// <param name="completeAct">The advert was watched to its end: grant the reward.</param>
    /// <param name="failAct">It was skipped or could not be shown.</param>
    /// <param name="outTimeAct">None arrived in time.</param>
    public void ShowAd(string placeId, Action completeAct, Action? failAct = null, Action? outTimeAct = null)
    {
        TrackEvent.Event("AllAdClick");
        var mask = new AdMask();
        AdGroupController.Instance.StartShow(placeId, mask.ShowAdMask, Complete, TimeOut);

        void Complete(bool success)
        {
            mask.HideAdMask();
            if (success) CountShow(placeId);
            (success ? completeAct : failAct)?.Invoke();
        }

        void TimeOut()
        {
            mask.FailAdMask();
            outTimeAct?.Invoke();
        }
    }

    protected override void OnStart()
    {
        if (Host.Find<SDKGroup>() is not null) return;

        Host.Set(this);
        Host.Set<IAdvertScreen>(new AdvertCard());
        AdGroupController.Instance.Init();
        TrackEvent.Init();
    }

    private void CountShow(string placeId)
    {
        if (showAdCount < CountedShows)
        {
            showAdCount++;
            TrackEvent.Event($"ShowAdCount{showAdCount}", $"{placeId}@{openAdPointCount}", ignoreTimeSuf: true);
        }

        AchievementDataService.sharedInstance.AddWatchAd(1);
    }
}
