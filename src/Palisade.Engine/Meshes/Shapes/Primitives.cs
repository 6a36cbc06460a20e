namespace Palisade.Engine;

/// <summary>The geometry of the shape language's solids.</summary>
internal static class Primitives
{
    public const float FullTurn = 360;

    public static Surface Box(Vector3 size, float bevel)
    {
        var half = size / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));

        Vector3[] Ring(float y, float cut, float inset)
        {
            var (x, z) = (half.X - inset, half.Z - inset);
            return
            [
                new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
                new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
            ];
        }

        return new Surface().Loft(
            [Ring(-half.Y, 0, bevel), Ring(bevel - half.Y, bevel, 0), Ring(half.Y - bevel, bevel, 0), Ring(half.Y, 0, bevel)]);
    }

    /// <summary>Turns a profile of (radius, height) about y. Less than a full turn is a shell centred on the back.</summary>
    public static Surface Lathe(IEnumerable<Vector2> profile, int sides, float arc = FullTurn, bool caps = true)
    {
        var surface = Revolve(profile, sides, arc, caps);
        return caps && arc >= FullTurn ? surface : surface.AddBackFaces();
    }

    private static Surface Revolve(IEnumerable<Vector2> profile, int sides, float arc, bool caps)
    {
        var whole = arc >= FullTurn;
        var step = float.DegreesToRadians(arc) / sides;
        var start = whole ? step / 2 : MathF.PI - step * sides / 2;
        var rings = profile.Select(point => Enumerable.Range(0, whole ? sides : sides + 1)
            .Select(i => new Vector3(MathF.Sin(start + i * step) * point.X, point.Y, MathF.Cos(start + i * step) * point.X))
            .ToArray());
        return new Surface().Loft([.. rings], caps && whole, whole);
    }

    /// <summary>The profile of a unit sphere, from a latitude in degrees up to the pole.</summary>
    public static IEnumerable<Vector2> Meridian(float from, int rings)
    {
        return Enumerable.Range(0, rings + 1)
            .Select(i => float.DegreesToRadians(float.Lerp(from, 90, (float)i / rings)))
            .Select(angle => new Vector2(MathF.Round(MathF.Cos(angle), 5), MathF.Sin(angle)));
    }

    public static Surface Torus(float radius, float thickness, int sides, int rings, float arc)
    {
        var profile = Enumerable.Range(0, rings + 1).Select(i => (i % rings - 0.5f) * MathF.Tau / rings)
            .Select(angle => new Vector2(radius + MathF.Cos(angle) * thickness, MathF.Sin(angle) * thickness));

        // The profile is closed already: caps would fill the hole.
        return arc >= FullTurn ? Revolve(profile, sides, arc, caps: false) : Lathe(profile, sides, arc);
    }

    /// <summary>A ramp that is tall at the back (-z) and comes to an edge at the front.</summary>
    public static Surface Wedge(Vector3 size)
    {
        static Vector3[] Ring(float y, float front) => [new(1, y, front), new(1, y, -1), new(-1, y, -1), new(-1, y, front)];
        return new Surface().Loft([Ring(-1, 1), Ring(1, -1)]).Move(corner => corner * size / 2);
    }

    /// <summary>A lumpy unit ball of staggered rings.</summary>
    public static Surface Rock(int sides, int seed)
    {
        const float Lumpiness = 0.2f;
        return Lathe(Meridian(-90, Math.Max(3, sides * 2 / 3)), sides)
            .Move(corner => Vector3.Transform(corner, Matrix4x4.CreateRotationY(corner.Y * 0.7f)))
            .Move(corner => corner + Noise.At(corner, seed).InCube() * Lumpiness);
    }

    /// <summary>Sweeps a circle along a path. The radii are spread evenly from its start to its end.</summary>
    public static Surface Tube(IReadOnlyList<Vector3> path, IReadOnlyList<float> radii, int sides)
    {
        var rings = new List<Vector3[]>();
        var across = Vector3.Zero;
        for (var i = 0; i < path.Count; i++)
        {
            var along = Vector3.Normalize(path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)]);
            if (i == 0) across = MathF.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;

            // Carrying the last ring's axis along keeps the tube from twisting.
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));
            var front = Vector3.Cross(across, along);
            var (centre, radius) = (path[i], Curve.Sample(radii, (float)i / (path.Count - 1)));
            rings.Add([.. Enumerable.Range(0, sides).Select(side => (side + 0.5f) * MathF.Tau / sides)
                .Select(angle => centre + (across * MathF.Sin(angle) + front * MathF.Cos(angle)) * radius)]);
        }

        return new Surface().Loft(rings);
    }

    /// <summary>A curve through every point, with the given number of pieces between two of them.</summary>
    public static IReadOnlyList<Vector3> Smooth(IReadOnlyList<Vector3> path, int pieces)
    {
        Vector3 Point(int i) => path[Math.Clamp(i, 0, path.Count - 1)];
        return [.. Enumerable.Range(0, (path.Count - 1) * pieces + 1).Select(step =>
        {
            var (i, t) = (step / pieces, (float)(step % pieces) / pieces);
            var (a, b, c, d) = (Point(i - 1), Point(i), Point(i + 1), Point(i + 2));
            return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        })];
    }

    /// <summary>Gives an outline in x and y a depth in z. A bevel draws both faces in, leaving a sharp rim.</summary>
    public static Surface Extrude(IReadOnlyList<Vector2> points, float depth, float bevel)
    {
        var outline = Polygon.Anticlockwise(points);
        var face = Polygon.Inset(outline, bevel);
        Vector3[] Ring(Vector2[] ring, float z) => [.. ring.Select(point => new Vector3(point, z))];
        var (back, front) = (Ring(face, -depth / 2), Ring(face, depth / 2));

        var surface = new Surface().Loft(bevel > 0 ? [back, Ring(outline, 0), front] : [back, front], caps: false);
        foreach (var (a, b, c) in Polygon.Triangulate(outline))
        {
            surface.Triangle(front[a], front[b], front[c]);
            surface.Triangle(back[a], back[c], back[b]);
        }

        return surface;
    }

    /// <summary>A flat ring on the ground, in several bands so that a radial gradient shows.</summary>
    public static Surface Disc(float radius, float hole, int sides, int bands, float arc)
    {
        var profile = Enumerable.Range(0, bands + 1).Select(i => new Vector2(float.Lerp(radius, hole, (float)i / bands), 0));
        return Revolve(profile, sides, arc, caps: false);
    }

    /// <summary>An upright rectangle whose front looks towards -z.</summary>
    public static Surface Quad(Vector2 size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return new Surface().Loft([[new(x, -y, 0), new(-x, -y, 0)], [new(x, y, 0), new(-x, y, 0)]], caps: false, closed: false);
    }
}
