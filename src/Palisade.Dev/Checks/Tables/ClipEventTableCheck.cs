/*
 * Checks the animation event definitions, the clips that fire those events, and the lengths of
 * sounds. A clip row keeps its events in three parallel lists, so Events compares their counts
 * before it looks at the pieces and the event ids.
 */
using System.Globalization;

namespace Palisade.Dev;

/// <summary>The rules of the two animation event tables, and of the sound effects' lengths.</summary>
public sealed class ClipEventTableCheck : TableCheck
{
    // A request for a shorter sound can expire before its turn in the queue.
    private const float ShortestSound = 0.07f;

    protected override IEnumerable<Action> Rules() => [Events, Sounds];

    private static void Events()
    {
        foreach (var row in Tables.AnimatorEventTable.Rows)
        {
            Need(row, row.EventName != "", "EventName is filled");
            Need(row, row.EventParamType is "" or "int", "EventParamType is empty or int");
        }

        foreach (var row in Tables.AnimatorTimeTable.Rows)
        {
            // Piece n of the three lists describes one event, so a list that is shorter would
            // leave an event without its time or parameter.
            Need(row, row.Events.Count == row.EventTimes.Count && row.Events.Count == row.EventParams.Count,
                $"Events, EventTimes and EventParams have as many pieces each (they have {row.Events.Count}, "
                + $"{row.EventTimes.Count} and {row.EventParams.Count})");
            Need(row, row.EventTimes.All(IsTime), "each time is start, end or a fraction from 0 to 1");
            Need(row, row.EventParams.All(parameter => parameter == "#" || IsInt(parameter)),
                "each parameter is # or a whole number");
            Refers(row, Tables.AnimatorEventTable, row.Events);
        }
    }

    private static void Sounds()
    {
        foreach (var row in Tables.MusicTable.Rows) Need(row, row.Time >= ShortestSound, $"Time is at least {ShortestSound}");
    }

    /// <summary>
    /// The invariant culture makes "0.5" read alike on every machine. "1.2" parses but is out of
    /// range, and "NaN" fails both comparisons.
    /// </summary>
    private static bool IsTime(string text) =>
        text is "start" or "end"
            || (float.TryParse(text, CultureInfo.InvariantCulture, out var fraction) && fraction is >= 0 and <= 1);
}
