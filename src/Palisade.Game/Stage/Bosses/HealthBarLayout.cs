namespace Palisade.Game.AI;

/// <summary>
/// Moves floating health bars apart so that none covers another. The bar highest on the screen keeps its place; each bar
/// below it moves sideways or down, whichever is the shorter way out, until it is clear of all that are placed. No bar
/// moves up, so none is pushed under the bars at the top of the screen.
/// </summary>
public static class HealthBarLayout
{
    private const int MaxMovesPerBar = 16;

    /// <summary>A rectangle of the screen, y running down.</summary>
    public readonly record struct Area(Vector2 Min, Vector2 Max)
    {
        public Vector2 Center => (Min + Max) / 2;

        public Area Moved(Vector2 by) => new(Min + by, Max + by);

        public bool Overlaps(Area other, float gap) =>
            Min.X < other.Max.X + gap && other.Min.X < Max.X + gap && Min.Y < other.Max.Y + gap && other.Min.Y < Max.Y + gap;
    }

    /// <summary>The shift of each bar, in the order given.</summary>
    public static Vector2[] Spread(IReadOnlyList<Area> bars, float gap)
    {
        var shifts = new Vector2[bars.Count];
        var order = Enumerable.Range(0, bars.Count).OrderBy(index => bars[index].Min.Y)
            .ThenBy(index => bars[index].Min.X).ThenBy(index => index).ToList();
        var placed = new List<Area>();
        foreach (var index in order)
        {
            var bar = bars[index];
            for (var move = 0; move < MaxMovesPerBar; move++)
            {
                var hit = placed.FindIndex(other => bar.Overlaps(other, gap));
                if (hit < 0) break;
                bar = bar.Moved(WayOut(bar, placed[hit], gap));
            }

            placed.Add(bar);
            shifts[index] = bar.Min - bars[index].Min;
        }

        return shifts;
    }

    /// <summary>The shortest of three ways clear of one bar: to its left, to its right, or below it.</summary>
    private static Vector2 WayOut(Area bar, Area other, float gap)
    {
        var left = new Vector2(other.Min.X - gap - bar.Max.X, 0);
        var right = new Vector2(other.Max.X + gap - bar.Min.X, 0);
        var down = new Vector2(0, other.Max.Y + gap - bar.Min.Y);
        var sideways = bar.Center.X < other.Center.X ? left : right;
        return down.Y < MathF.Abs(sideways.X) ? down : sideways;
    }
}
