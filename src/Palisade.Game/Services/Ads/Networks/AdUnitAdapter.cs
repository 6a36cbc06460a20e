namespace Palisade.Game.OribelAd;

/// <summary>An adapter that keeps one unit for each slot of its network, made when it is first needed.</summary>
public abstract class AdUnitAdapter
{
    private readonly Dictionary<(AdType Type, string PlacementId), AdBase> _units = [];

    /// <summary>Anything but a video counts as loading, which keeps the mediation from ever loading it.</summary>
    public bool IsInLoad(AdType type, string placementId) =>
        IsHaveUnit(type, placementId) is not { AdType: AdType.Video, IsInLoad: false };

    public bool IsAdReady(AdType type, string placementId) => Find(type, placementId)?.IsAdReady() ?? false;

    public void LoadAds(AdType type, string unitId, string placementId) => IsHaveUnit(type, placementId)?.StartLoad(unitId);

    public void ShowAds(AdType type, string unitId, string placementId) => Find(type, placementId)?.StartShow(unitId);

    public void SetNoFill(AdType type, string placementId, double endTime) => Find(type, placementId)?.SetNoFill(endTime);

    public void DestroyAd(AdType type, string placementId) => Find(type, placementId)?.DestroyAd();

    public void OnAdLoadReady(string placementId) => AdGroupController.Instance.OnPlacementReady(placementId);

    public void OnAdLoadError(string placementId, bool isNoFill, string error) =>
        AdGroupController.Instance.OnPlacementLoadError(placementId, isNoFill, error);

    public void OnAdClosed(string unitId, bool success) => AdGroupController.Instance.OnUnitClosed(unitId, success);

    /// <summary>A new unit; none when the network cannot serve that type, or not yet.</summary>
    protected abstract AdBase? CreateUnit(AdType type, string placementId);

    private AdBase? Find(AdType type, string placementId) => _units.GetValueOrDefault((type, placementId));

    private AdBase? IsHaveUnit(AdType type, string placementId) =>
        Find(type, placementId) ?? (CreateUnit(type, placementId) is { } unit ? _units[(type, placementId)] = unit : null);
}
