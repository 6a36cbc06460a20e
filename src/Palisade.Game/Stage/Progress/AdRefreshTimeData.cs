using System.Text.Json.Serialization;

namespace Palisade.Game;

/// <summary>The counter behind one offer of the free-soldier shop.</summary>
public sealed class AdRefreshTimeData
{
    public const int TakesPerDay = 4;

    private int _curTime;

    /// <summary>1 while the offer is ready. It is not saved, so a counter that is read back waits for its next refill.</summary>
    [JsonIgnore]
    public int CurTime { get => _curTime; set => _curTime = Math.Min(value, 1); }

    /// <summary>The takes left today.</summary>
    public int MaxTime { get; set; }

    /// <summary>When the current wait began, in seconds since 1970.</summary>
    public long LastRefreshTime { get; set; }
}
