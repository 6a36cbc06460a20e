namespace Palisade.Engine;

/// <summary>Reads a list of values as a curve that passes through them at even steps from 0 to 1.</summary>
internal static class Spread
{
    public static float Sample(IReadOnlyList<float> stops, float at)
    {
        var (low, high, part) = Locate(stops.Count, at);
        return float.Lerp(stops[low], stops[high], part);
    }

    public static Vector4 Sample(IReadOnlyList<Vector4> stops, float at)
    {
        var (low, high, part) = Locate(stops.Count, at);
        return Vector4.Lerp(stops[low], stops[high], part);
    }

    private static (int Low, int High, float Part) Locate(int count, float at)
    {
        var place = Math.Clamp(at, 0, 1) * (count - 1);
        var low = (int)place;
        return (low, Math.Min(low + 1, count - 1), place - low);
    }
}
