/*
 * Keeps the state of one advert slot and leaves the network's own calls to derived classes.
 * StartLoad passes its checks and calls LoadAd, whose outcome comes back through LoadSuccess or
 * LoadError. StartShow needs a ready advert, calls ShowAd and tells AdGroupController, and
 * AdClosed ends the showing. Two deadlines on the Time.Now clock limit this: one ends a loaded
 * advert's life, the other holds back loads after a no-fill.
 */
namespace Palisade.Game.OribelAd;

/// <summary>One advert slot of a network: idle, loading, ready for an hour, showing, or blocked after a no-fill.</summary>
public abstract class AdBase(string placementId, AdType adType, AdPlatform adPlatform)
{
    private const double ValidSeconds = 3600;

    private double _noFillEndTime;
    private double _limitEndTime;

    public bool IsInLoad { get; private set; }

    public bool IsReady { get; protected set; }

    public bool IsInShow { get; protected set; }

    /// <summary>The advert on show has earned its reward. Only the next showing clears it: loads go on meanwhile.</summary>
    public bool IsShowSuccess { get; protected set; }

    /// <summary>
    /// Counts the loads begun, including those that fail, and Init does not reset it.
    /// </summary>
    public int LoadTimes { get; private set; }

    public AdType AdType => adType;

    public AdPlatform AdPlatform => adPlatform;

    public string PlacementId => placementId;

    /// <summary>The row that last asked this unit to load or show; several rows can share a slot.</summary>
    public string UnitId { get; private set; } = "";

    protected virtual string LogTag => GetType().Name;

    public virtual void StartLoad(string unitId)
    {
        // A showing slot is not turned away, which lets the next advert load meanwhile.
        if (IsInLoad || IsAdReady() || IsInNoFill()) return;

        UnitId = unitId;
        IsInLoad = true;
        LoadTimes++;
        Note($"StartLoad ad {unitId} {PlacementId}  loadTimes {LoadTimes}");
        TrackEvent.AdRequireTrack(AdType, unitId);
        LoadAd();
    }

    public virtual bool StartShow(string unitId)
    {
        if (IsInShow) return false;

        UnitId = unitId;
        if (!IsAdReady())
        {
            // Reports a failed showing, so that the controller ends the pending request and its
            // caller gets an answer.
            AdGroupController.Instance.OnUnitClosed(unitId, false);
            return false;
        }

        Note($"StartShow ad {unitId} {PlacementId}");
        (IsShowSuccess, IsReady, IsInShow) = (false, false, true);
        // The flags are set before this call, so an advert that closes within it still ends with
        // IsInShow false.
        ShowAd();
        AdGroupController.Instance.OnStartShow(unitId, AdPlatform, AdType, PlacementId);
        return true;
    }

    public virtual bool IsAdReady()
    {
        if (!IsReady || !IsOutTime()) return IsReady;

        Note(" IsOutTime");
        // IsReady is not cleared here. That is left to DestroyAd, and while it stays true each
        // check destroys again.
        DestroyAd();
        return false;
    }

    public virtual void Init() => (IsInLoad, IsReady, IsInShow, IsShowSuccess) = (false, false, false, false);

    public abstract void DestroyAd();

    public bool IsInNoFill()
    {
        var isBlocked = Time.Now < _noFillEndTime;
        if (isBlocked) Note(" IsInNoFill");
        return isBlocked;
    }

    /// <summary>
    /// The limit starts at zero, so a derived class that sets IsReady itself must also call
    /// SetLimitTime, or the advert counts as expired. Loaded at 100, it is still good at 3700 and
    /// expires just after.
    /// </summary>
    public bool IsOutTime() => Time.Now > _limitEndTime;

    public void SetLimitTime() => _limitEndTime = Time.Now + ValidSeconds;

    /// <summary>
    /// Takes a point on the Time.Now clock, not a duration.
    /// </summary>
    public void SetNoFill(double endTime) => _noFillEndTime = endTime;

    protected abstract void LoadAd();

    protected abstract void ShowAd();

    protected virtual void LoadSuccess()
    {
        (IsInLoad, IsReady, IsInShow) = (false, true, false);
        SetLimitTime();
        Note("ad loaded.");
    }

    protected virtual void LoadError(string error, bool isNoFill)
    {
        (IsInLoad, IsReady, IsInShow) = (false, false, false);
        Note(" ad failed to load with error: " + error);
    }

    protected virtual void AdClosed(bool isShowSuccess)
    {
        IsInShow = false;
        Note("closed " + isShowSuccess);
    }

    protected void Note(string message) => LogTool.Log($"{LogTag} {UnitId} {PlacementId} {message}");
}
