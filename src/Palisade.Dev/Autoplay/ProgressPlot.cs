/*
 * Builds an SVG chart as one string from a record's milestones. Draw first fixes the two scales,
 * the time span and the peak level, from the last milestone; its local functions X and Y then turn
 * time and level into coordinates for the grid, the curves and the labels. Everything is appended
 * to one StringBuilder in painting order, so the curves lie over the grid. The record needs at
 * least one milestone.
 */
using System.Globalization;
using System.Text;

namespace Palisade.Dev;

/// <summary>
/// Draws a run's levels and its stage or numbered level as SVG: against days if it spans several, otherwise against minutes of
/// play.
/// </summary>
internal static class ProgressPlot
{
    private const int Width = 720, Height = 320, Left = 40, Right = 600, Top = 16, Bottom = 276, LabelHeight = 15;

    /// <summary>The last two share a colour, since a run shows only one of them: its stage, or its numbered level.</summary>
    private static readonly ImmutableArray<(string Name, string Colour, Func<Milestone, int> Value)> Curves =
    [
        ("soldier level", "#c8402f", milestone => milestone.SoldierLevel),
        ("player level", "#2f74c8", milestone => milestone.PlayerLevel),
        ("stage", "#2d8f4e", milestone => milestone.Stage),
        ("level", "#2d8f4e", milestone => milestone.Level),
    ];

    /// <summary>
    /// SVG needs a point as the decimal sign, whatever the machine's culture, so numbers with
    /// fractions are formatted through this.
    /// </summary>
    private static IFormatProvider Plain => CultureInfo.InvariantCulture;

    public static string Draw(PlayRecord record)
    {
        // The curve of the mode not played is dropped here, before the peak is taken, so that it
        // neither scales the chart nor gets a label.
        var curves = Curves.Where(curve => curve.Name != (record.IsLevelMode ? "stage" : "level")).ToList();
        var last = record.Milestones[^1];
        var inDays = last.Days >= 2;
        // A span of at least 1 and a peak one above the highest final value keep X and Y from
        // dividing by zero in a very short run, and leave room above the top curve.
        var (span, peak) = (Math.Max(1, TimeOf(last)), curves.Max(curve => curve.Value(last)) + 1.0);
        var svg = new StringBuilder();
        svg.AppendLine(Plain, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Width} {Height}'");
        svg.AppendLine("  font-family='sans-serif' font-size='13'>");
        svg.AppendLine(Plain, $"<rect width='{Width}' height='{Height}' fill='#fff'/>");
        foreach (var tick in Ticks(peak))
        {
            svg.AppendLine(Plain, $"<path d='M{Left} {Y(tick):0.#}H{Right}' stroke='#e2e2e2'/>");
            Label(Left - 8, Y(tick) + 4, "end", "#555", $"{tick}");
        }

        foreach (var tick in Ticks(span)) Label(X(tick), Bottom + 18, "middle", "#555", $"{tick}");
        Label((Left + Right) / 2.0, Height - 6, "middle", "#555", inDays ? "days" : "minutes of play");

        // Labels are placed from the highest curve down, each at least LabelHeight below the one
        // before. Two curves that both end at y = 100 get labels at 104 and 119.
        var labelY = double.MinValue;
        foreach (var (name, colour, value) in curves.OrderByDescending(curve => curve.Value(last)))
        {
            // Only the first milestone of each value makes a step: H runs at the old level up to
            // the moment of change, then V goes to the new level. The last milestone is appended
            // so that the line reaches the end of the run.
            var steps = record.Milestones.DistinctBy(value).Append(last)
                .Select(milestone => string.Create(Plain, $"H{X(TimeOf(milestone)):0.#}V{Y(value(milestone)):0.#}"));
            var path = string.Create(Plain, $"M{Left} {Y(value(record.Milestones[0])):0.#}{string.Concat(steps)}");
            svg.AppendLine(Plain, $"<path d='{path}' fill='none' stroke='{colour}' stroke-width='2'/>");
            labelY = Math.Max(labelY + LabelHeight, Y(value(last)) + 4);
            Label(Right + 8, labelY, "start", colour, $"{name} {value(last)}");
        }

        return svg.AppendLine("</svg>").ToString();

        double TimeOf(Milestone milestone) => inDays ? milestone.Days : milestone.Minutes;
        double X(double time) => Left + (Right - Left) * time / span;
        // SVG's y grows downwards, so a level is measured up from Bottom.
        double Y(double level) => Bottom - (Bottom - Top) * level / peak;
        void Label(double x, double y, string anchor, string colour, string text) =>
            svg.AppendLine(Plain, $"<text x='{x:0.#}' y='{y:0.#}' text-anchor='{anchor}' fill='{colour}'>{text}</text>");
    }

    /// <summary>At most eleven round numbers from 0.</summary>
    private static IEnumerable<int> Ticks(double span)
    {
        // The decade is the power of ten at or below span / 10, and at least 1. Factor 10 is then
        // enough for any span, so First finds a match.
        var decade = (int)Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(span / 10))));
        // For a span of 250 the decade is 10; steps 10 and 20 would give more than ten intervals,
        // so the step is 50 and the ticks are 0, 50, up to 250.
        var step = decade * new[] { 1, 2, 5, 10 }.First(factor => span / (decade * factor) <= 10);
        return Enumerable.Range(0, (int)(span / step) + 1).Select(index => index * step);
    }
}
