using System.Diagnostics.CodeAnalysis;

namespace Palisade.Game.OribelAd;

/// <summary>The mediation: picks the advert for a placement from the tables, and serves one request at a time.</summary>
public sealed partial class AdGroupController
{
    private const float _waitTime = 15f;

    /// <summary>A group priced above the first value is waited for; one below the second is preloaded.</summary>
    public static readonly (int WaitAbove, int CheapBelow, int Top) PriceTuple = (10, 20, 30);

    private readonly OrderedDictionary<int, List<AdGroup>> _adGroups = [];
    private readonly Dictionary<string, AdSceneData> _adScenes = [];
    private Action<bool>? _completeAct;
    private Action? _outTimeOut;
    private Action? _waitShowLoad;
    private string _curSceneId = "";

    public AdGroupController()
    {
        AdGObj = new SceneObject("AdGroupController") { IsPersistent = true };
        AdGObj.Add<AdTicker>();
    }

    public static AdGroupController Instance => Host.Current.Get<AdGroupController>();

    public AdUnitInfo _adUnitInfo { private get; init; } = Sheet<AdUnitInfo>();

    public AdGroupInfo _adGroupInfo { private get; init; } = Sheet<AdGroupInfo>();

    public AdSceneInfo _adSceneInfo { private get; init; } = Sheet<AdSceneInfo>();

    /// <summary>The object that carries the <see cref="AdTicker"/>.</summary>
    public SceneObject AdGObj { get; }

    public void Init()
    {
        LogTool.Log("AdGroupControllerInit");
        foreach (var rows in _adGroupInfo.Data.GroupBy(row => row.GroupType))
            _adGroups[rows.Key] = [.. rows.Select(row => new AdGroup(row))];
        foreach (var scene in _adSceneInfo.Data) _adScenes.TryAdd(scene.Id, scene);
        PlatformController.Instance.Init();
    }

    public bool TryGetAdUnitData(string id, [NotNullWhen(true)] out AdUnitData? unit)
    {
        unit = _adUnitInfo.Data.Find(row => row.Id == id);
        return unit is not null;
    }

    public void PreLoad()
    {
        var cheap = _adGroups.Values.SelectMany(groups => groups).Where(group => group.Price < PriceTuple.CheapBelow);
        foreach (var group in cheap) group.StartLoad();
    }

    /// <summary>Shows an advert for a placement, after a wait if need be. A request made during another fails at once.</summary>
    /// <param name="waitAct">Runs if the request has to wait.</param>
    /// <param name="completeAct">Is told whether the reward was earned.</param>
    /// <param name="outTimeAct">Runs in its place if the wait brings no advert.</param>
    public void StartShow(string sceneId, Action waitAct, Action<bool> completeAct, Action? outTimeAct)
    {
        if (_completeAct is not null)
        {
            completeAct(false);
            return;
        }

        _curSceneId = sceneId;
        TrackEvent.Event(sceneId, "Ask");
        LogTool.Log("sceneId = " + sceneId);
        if (!_adScenes.TryGetValue(sceneId, out var scene) || !_adGroups.TryGetValue(scene.GroupType, out var groups))
        {
            LogTool.Error($"No advert group serves the placement '{sceneId}'.");
            completeAct(false);
            return;
        }

        if (groups.Find(group => group.Price > PriceTuple.WaitAbove || group.IsAnyOneReady()) is not { } first) return;

        var mustWait = first.Price > PriceTuple.WaitAbove;
        if (mustWait) waitAct();
        (_completeAct, _outTimeOut) = (completeAct, outTimeAct);
        if (mustWait) ShowLoad(groups);
        else first.StartShow();
    }

    public void CancelWait() => AdTicker.Instance.RemoveAction(_waitShowLoad);

    private void ShowLoad(List<AdGroup> groups)
    {
        foreach (var group in groups) group.StartLoad();

        var waitTime = 0f;
        _waitShowLoad = () =>
        {
            waitTime += AdTicker.Interval;
            var isOver = waitTime >= _waitTime;
            var ready = isOver ? groups.Find(group => group.IsAnyOneReady()) : FirstWorthShowing(groups);
            if (ready is null && !isOver) return;

            CancelWait();
            if (ready is null) TimeOut();
            else ready.StartShow();
        };
        AdTicker.Instance.AddAction(_waitShowLoad);
    }

    /// <summary>While there is time, a cheap group that is still loading holds back the dear ones behind it.</summary>
    private static AdGroup? FirstWorthShowing(List<AdGroup> groups)
    {
        foreach (var (index, group) in groups.Index())
        {
            if (group.IsAnyOneReady()) return group;

            var isLastCheap = index == groups.Count - 1 || groups[index + 1].Price >= PriceTuple.CheapBelow;
            if (group.IsAnyOneInLoad() && group.Price < PriceTuple.CheapBelow && (group.Price == 0 || isLastCheap)) break;
        }

        return null;
    }

    private void TimeOut()
    {
        TrackEvent.Event("AdWaitOutTime60s");
        EndRequest().OutTime?.Invoke();
    }

    /// <summary>Frees the mediation before a callback runs, so that one that throws or asks again cannot jam it.</summary>
    private (Action<bool>? Complete, Action? OutTime) EndRequest()
    {
        var callbacks = (_completeAct, _outTimeOut);
        (_completeAct, _outTimeOut) = (null, null);
        return callbacks;
    }

    private static T Sheet<T>() where T : class, IDataCollectionTemplete, new() =>
        TableSheets.Load<T>(Host.Current.Content, typeof(T).Name);
}
