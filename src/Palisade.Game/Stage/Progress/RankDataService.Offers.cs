/*
 * Keeps the counters behind the free-soldier offers and the free card, each backed by a stored
 * value. The offers are read once, when the service is built, and are then changed in memory, so
 * whoever alters one must call SaveAdRefreshTimeData with its index to keep the change. The
 * free-card counters write to their stored values through their setters instead.
 */
namespace Palisade.Game;

// The counters of free soldiers and free cards.
public sealed partial class RankDataService
{
    private const int OfferCount = 3;

    private readonly Stored<long> _lastFreeBuyCardTime = StoredKey.PlainTime(nameof(LastFreeCardTime));
    private readonly Stored<int> _dayTimeForFreeBuyCard = StoredKey.PlainInt(nameof(DayTimeForFreeBuyCard), absent: 4);
    private readonly Stored<int> _FreeBuyCardNumber = StoredKey.EncodedText(nameof(FreeBuyCardNumber)).AsNumber<int>();

    public List<AdRefreshTimeData> AdRefreshTimeDatas { get; } = [.. Enumerable.Range(0, OfferCount).Select(LoadOffer)];

    public AdRefreshTimeData AdRefreshTimeData_0 => AdRefreshTimeDatas[0];

    public AdRefreshTimeData AdRefreshTimeData_1 => AdRefreshTimeDatas[1];

    public AdRefreshTimeData AdRefreshTimeData_2 => AdRefreshTimeDatas[2];

    /// <summary>The first reading starts the wait, and grants a free card.</summary>
    public long LastFreeCardTime
    {
        get
        {
            // Zero stands for a wait that has not begun.
            if (_lastFreeBuyCardTime.Value != 0) return _lastFreeBuyCardTime.Value;

            FreeBuyCardNumber = 1;
            return _lastFreeBuyCardTime.Hold(TimeHelper.ClientNowSeconds());
        }
        set => _lastFreeBuyCardTime.Value = value;
    }

    public int DayTimeForFreeBuyCard { get => _dayTimeForFreeBuyCard.Value; set => _dayTimeForFreeBuyCard.Value = value; }

    public int FreeBuyCardNumber
    {
        get => _FreeBuyCardNumber.Value;
        set
        {
            // With no takes left today the write is ignored. Otherwise the number is capped at
            // one, so 3 is stored as 1.
            if (DayTimeForFreeBuyCard > 0) _FreeBuyCardNumber.Value = Math.Min(value, 1);
        }
    }

    public void SaveAdRefreshTimeData(int type)
    {
        // An index outside 0 to 2 is ignored.
        if (type is >= 0 and < OfferCount) StoredOffer(type).Value = AdRefreshTimeDatas[type];
    }

    private static Stored<AdRefreshTimeData> StoredOffer(int type) =>
        StoredKey.PlainText($"{nameof(AdRefreshTimeData)}_{type}").AsJson<AdRefreshTimeData>();

    private static AdRefreshTimeData LoadOffer(int type) => StoredOffer(type) is { Exists: true } stored
        ? stored.Value
        : new() { CurTime = 1, MaxTime = AdRefreshTimeData.TakesPerDay, LastRefreshTime = TimeHelper.ClientNowSeconds_1() };
}
