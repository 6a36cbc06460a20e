/*
 * Turns the load and show steps of LocalAdNetworks into the events of one rewarded video. Load
 * must succeed before Show can present the card; a finished card raises EarnedReward and then
 * Closed, a skipped one only Closed, and a failed one only FailedToShow.
 */
namespace Palisade.Platform;

/// <summary>The stand-in card as a rewarded video of the media network.</summary>
internal sealed class LocalMediaAd(LocalAdNetworks networks) : IMediaAd
{
    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opening;
    public event Action? FailedToShow;
    public event Action? EarnedReward;
    public event Action? Closed;

    public bool IsLoaded { get; private set; }

    public void Load() => networks.Load(hasFill =>
    {
        IsLoaded = hasFill;
        if (hasFill) Loaded?.Invoke();
        else FailedToLoad?.Invoke(LocalAdNetworks.NoFill);
    });

    public void Show()
    {
        networks.Show(IsLoaded, Opening, result =>
        {
            if (result == AdvertResult.Finished) EarnedReward?.Invoke();
            (result == AdvertResult.Failed ? FailedToShow : Closed)?.Invoke();
        });
        // The call above already has the old value, so clearing the flag here only makes another
        // Show fail until Load succeeds again.
        IsLoaded = false;
    }
}
