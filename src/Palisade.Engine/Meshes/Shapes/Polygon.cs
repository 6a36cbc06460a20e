/*
 * Prepares flat outlines for solids and measures distance to a path. Inset and Triangulate take
 * the inside to be on the left of each edge, so outlines must pass through Anticlockwise first.
 */
namespace Palisade.Engine;

/// <summary>Sums on flat outlines, which may be concave but must not cross themselves.</summary>
internal static class Polygon
{
    public static Vector2[] Anticlockwise(IReadOnlyList<Vector2> points)
    {
        // The sum is twice the signed area, negative for a clockwise outline.
        var area = points.Select((point, i) => Cross(point, points[(i + 1) % points.Count])).Sum();
        return area >= 0 ? [.. points] : [.. points.Reverse()];
    }

    /// <summary>
    /// Moves each corner along the sum of its two edge normals, so that both edges shift by the
    /// distance. At a square's corner (0, 0) the normals are (1, 0) and (0, 1), and 0.1 moves it to
    /// (0.1, 0.1).
    /// </summary>
    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        // Keeps the corner of a needle from shooting across the outline.
        const float SharpestMitre = 0.3f;
        // Repeated points give a zero edge, which Normalize would turn into NaN.
        static Vector2 Inward(Vector2 edge) => edge == Vector2.Zero ? edge : Vector2.Normalize(new Vector2(-edge.Y, edge.X));
        return [.. outline.Select((point, i) =>
        {
            var before = Inward(point - outline[(i + outline.Length - 1) % outline.Length]);
            var after = Inward(outline[(i + 1) % outline.Length] - point);
            return point + (before + after) * distance / MathF.Max(1 + Vector2.Dot(before, after), SharpestMitre);
        })];
    }

    /// <summary>Clips the ears off an anticlockwise outline.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        var left = Enumerable.Range(0, outline.Length).ToList();
        (int A, int B, int C) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var corner = Corner(i);
            var (a, b, c) = (outline[corner.A], outline[corner.B], outline[corner.C]);
            // An ear turns left and has no other remaining corner in or on it. Points are compared
            // by position, so duplicates of its own corners do not block it.
            return Cross(b - a, c - b) > 0 && !left.Select(index => outline[index]).Any(p => p != a && p != b && p != c
                && Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0);
        }

        while (left.Count >= 3)
        {
            // With no ear found this falls back to 0, so each round still removes a corner and n
            // corners give n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Corner(ear);
            left.RemoveAt(ear);
        }
    }

    public static float DistanceToPath(IReadOnlyList<Vector2> path, Vector2 point)
    {
        var nearest = Vector2.Distance(path[0], point);
        for (var i = 1; i < path.Count; i++)
        {
            var edge = path[i] - path[i - 1];
            // The lower bound avoids dividing by zero when two path points coincide; the clamp
            // keeps the nearest place within the piece.
            var along = Math.Clamp(Vector2.Dot(point - path[i - 1], edge) / MathF.Max(edge.LengthSquared(), 1e-9f), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(path[i - 1] + edge * along, point));
        }

        return nearest;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
