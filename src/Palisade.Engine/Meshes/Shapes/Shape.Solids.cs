/*
 * Turns the field that names a part's solid into triangles. ReadSolids tries nested parts, then
 * alternatives, then terrain, and then offers the part's entries one by one to ReadPrimitive,
 * which returns null for a key it does not know. The names of the fields used go back with the
 * solid, and Read adds them to the shared ones when it checks the part. A primitive arrives as
 * bare corners, which Wrap marks as unpainted and gives texture coordinates.
 */
namespace Palisade.Engine;

internal sealed partial class Shape
{
    /// <summary>The part's solid, or the solids that its copies choose among, and the fields that this reading uses.</summary>
    private static (Shape[] Choices, string[] Fields) ReadSolids(ContentNode part)
    {
        if (part["parts"] is { } parts) return ([Group(parts)], ["parts"]);
        if (part["oneOf"] is { } choices) return ([.. choices.AtLeast(1).Select(Read)], ["oneOf"]);
        if (part.Has("terrain"))
        {
            // Terrain skips Wrap because it brings its own texture coordinates. Its vertices are
            // already coloured, so the gradient or colour in Paint leaves them alone.
            var terrain = new Shape();
            terrain._vertices.AddRange(new Terrain(part).Vertices());
            return ([terrain], ["terrain", "cell", "hills", "hillSize", "paint"]);
        }

        foreach (var field in part.Entries)
        {
            // The pattern does not match null, so the loop goes on to the next entry. The first
            // known key wins, and a second solid's key is not among the allowed fields.
            if (ReadPrimitive(field, part) is var (surface, options)) return ([Wrap(surface)], [field.Key, .. options]);
        }

        // A kit's empty slot.
        return ([new Shape()], []);
    }

    private static (Surface Surface, string[] Options)? ReadPrimitive(ContentNode size, ContentNode part)
    {
        int Count(string key, int usual, int least) =>
            part.Int(key, usual) is var count && count >= least ? count : throw part.Get(key).Error($"must be at least {least}");

        int Sides(int usual = 8) => Count("sides", usual, 2);
        int Rings(int usual) => Count("rings", usual, 1);
        float Arc() => part.Float("arc", Primitives.FullTurn);
        // Stretches a unit solid on each axis. No normals need correcting, since Finish works them
        // out from the final corners.
        Surface Sized(Surface unit) => unit.Move(point => point * size.AsVector3());
        Surface Turned(IEnumerable<Vector2> profile) => Primitives.Lathe(profile, Sides(), Arc(), !part.Bool("open"));
        Surface Extruded(IReadOnlyList<Vector2> outline) =>
            Primitives.Extrude(outline, part.Float("depth", 0.1f), part.Float("bevel", 0));

        // The size holds radius and height, centred on y = 0. A cone of radius 2 and height 6 with
        // 2 rings has the profile (2, -3), (1, 0), (0, 3). More rings give a bend more corners to
        // move.
        Surface Column(float topRadius)
        {
            var (radius, height, rings) = (size.AsVector2().X, size.AsVector2().Y, Rings(1));
            var (foot, head) = (new Vector2(radius, -height / 2), new Vector2(radius * topRadius, height / 2));
            return Turned(Enumerable.Range(0, rings + 1).Select(i => Vector2.Lerp(foot, head, (float)i / rings)));
        }

        string[] turned = ["sides", "rings", "arc", "open"];
        // Each arm has to list the fields it reads beyond those shared in Read, or a part that
        // uses them is refused. "seed" is shared already.
        return size.Key switch
        {
            "box" => (Primitives.Box(size.AsVector3(), part.Float("bevel", 0)), ["bevel"]),
            "wedge" => (Primitives.Wedge(size.AsVector3()), []),
            "sphere" => (Sized(Turned(Primitives.Meridian(-90, Rings(Math.Max(2, Sides() * 2 / 3))))), turned),
            "dome" => (Sized(Turned(Primitives.Meridian(0, Rings(3)))), turned),
            "rock" => (Sized(Primitives.Rock(Sides(6), part.Int("seed", 0))), ["sides"]),
            "cylinder" => (Column(1), turned),
            "cone" => (Column(0), turned),
            "lathe" => (Turned(Upwards(size.Points(2))), ["sides", "arc", "open"]),
            "torus" => (Primitives.Torus(size.AsVector2().X, size.AsVector2().Y, Sides(10), Rings(4), Arc()), turned),
            "disc" => (Primitives.Disc(size.AsFloat(), part.Float("hole", 0), Sides(16), Rings(1), Arc()), [.. turned, "hole"]),
            "quad" => (Primitives.Quad(size.AsVector2()), []),
            "extrude" =>
                (Extruded(part.Bool("symmetric") ? Completed(size.Points(2)) : size.Points(3)), ["depth", "bevel", "symmetric"]),
            "star" => (Extruded(Star(size.AsVector2(), Count("points", 5, 2))), ["depth", "bevel", "points"]),
            "tube" => (ReadTube(size, part, Sides(6), Count("smooth", 1, 1)), ["radius", "sides", "smooth"]),
            _ => null,
        };
    }

    private static Surface ReadTube(ContentNode points, ContentNode part, int sides, int pieces)
    {
        Vector3[] path = [.. points.AtLeast(2).Select(point => point.AsVector3())];
        // A step of no length has no direction. Only neighbours are compared, so a path may still
        // return to an earlier point.
        if (path.Zip(path.Skip(1)).Any(pair => pair.First == pair.Second)) throw points.Error("a point follows itself");
        return Primitives.Tube(Primitives.Smooth(path, pieces),
            [.. part.Get("radius").AtLeast(1).Select(r => r.AsFloat())], sides);
    }

    /// <summary>A profile may be written from either end; its solid lies on the axis's side of it.</summary>
    private static IEnumerable<Vector2> Upwards(Vector2[] profile)
    {
        // Two added points on the axis close the profile into a polygon whose winding can be
        // judged, and are then cut off: (2, 3), (1, 0) becomes (1, 0), (2, 3). This relies on
        // Anticlockwise keeping them at the two ends.
        Vector2[] closed = [profile[0] with { X = 0 }, .. profile, profile[^1] with { X = 0 }];
        return Polygon.Anticlockwise(closed)[1..^1];
    }

    /// <summary>
    /// Walks back along the mirrored half. Points on the axis are left out, as they would appear
    /// twice: (0, 1), (1, 0), (0, -1) gains only (-1, 0).
    /// </summary>
    private static Vector2[] Completed(Vector2[] half) =>
        [.. half, .. Enumerable.Reverse(half).Where(point => point.X != 0).Select(point => point with { X = -point.X })];

    /// <summary>
    /// Even corners take the X radius and odd ones Y, starting straight up: 5 points make 10
    /// corners, 36 degrees apart.
    /// </summary>
    private static Vector2[] Star(Vector2 radii, int points) => [.. Enumerable.Range(0, points * 2)
        .Select(i => new Vector2(MathF.Sin(i * MathF.PI / points), MathF.Cos(i * MathF.PI / points)) * radii[i % 2])];

    /// <summary>A texture covers a solid once, seen from the front, or from above when it is flat.</summary>
    private static Shape Wrap(Surface surface)
    {
        var shape = new Shape();
        shape._vertices.AddRange(surface.Corners.Select(corner => new MeshVertex(corner, default, default, Unpainted, 0)));
        // Measured before Deform runs, so the texture stretches along with a taper or bend.
        var (bounds, fractions) = (shape.Bounds, shape.Fractions());
        var upward = bounds.Min.Y == bounds.Max.Y ? 2 : 1;
        shape.Change((v, _) => v with { Uv = new Vector2(fractions(v.Position).X, fractions(v.Position)[upward]) });
        return shape;
    }
}
