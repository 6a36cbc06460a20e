namespace Palisade.Game.Table;

/// <summary>A random choice in proportion to weights.</summary>
internal static class WeightedDraw
{
    /// <summary>The position drawn, or -1 when no weight is above 0.</summary>
    public static int Pick(IReadOnlyList<int> weights)
    {
        var total = weights.Sum();
        if (total <= 0) return -1;

        var draw = RandomHelper.RandomNumber(0, total);
        var position = 0;
        while (draw >= weights[position]) draw -= weights[position++];
        return position;
    }
}
