namespace Palisade.Engine;

/// <summary>
/// Reads a list of values as a curve that passes through them at even steps from 0 to 1. An empty one is all ones.
/// </summary>
internal static class Curve
{
    public static float Sample(IReadOnlyList<float> stops, float at)
    {
        if (stops.Count == 0) return 1;

        var (low, high, part) = Locate(stops.Count, at);
        return float.Lerp(stops[low], stops[high], part);
    }

    public static Vector4 Sample(IReadOnlyList<Color> stops, float at)
    {
        if (stops.Count == 0) return Vector4.One;

        var (low, high, part) = Locate(stops.Count, at);
        return Vector4.Lerp(stops[low].AsVector, stops[high].AsVector, part);
    }

    private static (int Low, int High, float Part) Locate(int count, float at)
    {
        var place = Math.Clamp(at, 0, 1) * (count - 1);
        var low = (int)place;
        return (low, Math.Min(low + 1, count - 1), place - low);
    }
}
