namespace Palisade.Platform;

/// <summary>One advert of the social network. A video that is left early is destroyed without being closed.</summary>
public interface ISocialAd : IDisposable
{
    event Action? DidLoad;
    event Action<string>? DidFail;
    event Action? Impression;
    event Action? Clicked;
    event Action? Completed;
    event Action? DidClose;
    event Action? ActivityDestroyed;

    bool IsValid { get; }

    void Load();

    void Show();
}
