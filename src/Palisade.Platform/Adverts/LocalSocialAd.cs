/*
 * Turns the load and show steps of LocalAdNetworks into the social network's events, for a
 * rewarded video or an interstitial. Load sets IsValid on a later frame, and Show uses it up, so
 * each showing needs its own load.
 */
namespace Palisade.Platform;

/// <summary>The stand-in card as an advert of the social network.</summary>
internal sealed class LocalSocialAd(LocalAdNetworks networks, bool isRewarded) : ISocialAd
{
    public event Action? DidLoad;
    public event Action<string>? DidFail;
    public event Action? Impression;
    public event Action? Completed;
    public event Action? DidClose;
    public event Action? ActivityDestroyed;

    /// <summary>Never raised: the card leads nowhere.</summary>
    public event Action? Clicked { add { } remove { } }

    public bool IsValid { get; private set; }

    public void Load() => networks.Load(hasFill =>
    {
        IsValid = hasFill;
        if (hasFill) DidLoad?.Invoke();
        else DidFail?.Invoke(LocalAdNetworks.NoFill);
    });

    public void Show()
    {
        networks.Show(IsValid, Impression, result =>
        {
            // A finished rewarded video raises Completed, then DidClose; a skipped or failed one
            // raises only ActivityDestroyed. An interstitial raises DidClose for each result,
            // failure included.
            var isFinished = result == AdvertResult.Finished;
            if (isFinished && isRewarded) Completed?.Invoke();
            if (isFinished || !isRewarded) DidClose?.Invoke();
            else ActivityDestroyed?.Invoke();
        });
        IsValid = false;
    }

    public void Dispose() => IsValid = false;
}
