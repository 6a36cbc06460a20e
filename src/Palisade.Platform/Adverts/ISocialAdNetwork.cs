namespace Palisade.Platform;

/// <summary>The social network's adverts. Each lives as long as the scene object it is made for.</summary>
public interface ISocialAdNetwork
{
    /// <summary>The network's own wording of the error for loading too often.</summary>
    string LoadedTooFrequently { get; }

    ISocialAd CreateRewardedVideo(string placementId, SceneObject owner);

    ISocialAd CreateInterstitial(string placementId, SceneObject owner);
}
