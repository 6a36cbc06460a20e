/*
 * Turns a row of the advert table into units and treats them as one choice for AdGroupController.
 * It stores no loading state: each question goes to PlatformController, so the answers are always
 * current. StartLoad asks for the units that are not loading, and StartShow picks the first ready
 * one in the row's order.
 */
namespace Palisade.Game.OribelAd;

/// <summary>A group of the advert table with its units.</summary>
public sealed class AdGroup
{
    private readonly List<AdUnitData> _adUnitDatas = [];

    public AdGroup(AdGroupData row)
    {
        AdGroupData = row;
        foreach (var id in row.Units)
        {
            // An id without a row in the unit table is dropped, so a group can end up empty.
            // IsAllReady is then true while IsAnyOneReady is false.
            if (AdGroupController.Instance.TryGetAdUnitData(id, out var unit)) _adUnitDatas.Add(unit);
        }
    }

    public AdGroupData AdGroupData { get; }

    public int Price => AdGroupData.Price;

    private static PlatformController Networks => PlatformController.Instance;

    public bool IsAnyOneReady() => _adUnitDatas.Any(IsReady);

    public bool IsAnyOneInLoad() => _adUnitDatas.Any(IsInLoad);

    public bool IsAllReady() => _adUnitDatas.All(IsReady);

    public bool IsAllInLoad() => _adUnitDatas.All(IsInLoad);

    public void StartLoad()
    {
        var hasStarted = false;
        if (AdGroupData.LoadType == GroupLoadType.Waste || !IsAnyOneReady())
        {
            // The filter runs lazily, just before each unit's turn, so a unit sees loads begun by
            // those before it.
            foreach (var unit in _adUnitDatas.Where(unit => !IsInLoad(unit)))
            {
                Networks.LoadAd(unit.Platform, unit.Id, unit.Type, unit.PlacementId);
                hasStarted = true;
            }
        }

        LogTool.Log($"AdGroup{AdGroupData.Id} startLoad {hasStarted}");
    }

    public void StartShow()
    {
        if (_adUnitDatas.FirstOrDefault(IsReady) is { } unit)
            Networks.ShowAd(unit.Platform, unit.Id, unit.Type, unit.PlacementId);
        LogTool.Log($"AdGroup{AdGroupData.Id} StartShow ");
    }

    private static bool IsReady(AdUnitData unit) => Networks.IsReady(unit.Platform, unit.Type, unit.PlacementId);

    private static bool IsInLoad(AdUnitData unit) => Networks.IsInLoad(unit.Platform, unit.Type, unit.PlacementId);
}
