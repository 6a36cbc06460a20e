namespace Palisade.Platform;

/// <summary>An advert network that loads its placements by itself.</summary>
public interface IVideoAdNetwork
{
    void Initialize(string gameId);

    bool IsReady(string placementId);

    void Show(string placementId, Action<AdvertResult> finished);
}
