namespace Palisade.Platform;

/// <summary>One rewarded video, good for one showing. It closes whether or not the reward was earned.</summary>
public interface IMediaAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opening;
    event Action? FailedToShow;
    event Action? EarnedReward;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    void Show();
}
