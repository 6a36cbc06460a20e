/*
 * Reads one part of the shape language into a list of triangles, recursing through groups and
 * alternatives. Read gets the solids, deforms them, paints them and only then places copies, so
 * deformation and colour are measured before the part's own scale, rotation and position. Colour
 * works from the inside out: a vertex stays Unpainted until some part colours it, and the colour
 * of an enclosing part fills what is left. Finish comes last, working out normals and turning what
 * is still unpainted white.
 */
namespace Palisade.Engine;

/// <summary>The triangles of one part of the shape language while it is being shaped, painted and placed.</summary>
internal sealed partial class Shape
{
    /// <summary>
    /// A marker, not a colour. It is found by exact comparison, so arithmetic on colours must pass
    /// it through unchanged, as Shaded does.
    /// </summary>
    private static readonly Vector4 Unpainted = new(-1);

    /// <summary>
    /// Three entries in a row form one triangle, and triangles do not share entries. Code that
    /// adds, drops or reorders vertices must keep the triples whole.
    /// </summary>
    private readonly List<MeshVertex> _vertices = [];

    /// <summary>
    /// Scans the vertices at each read. Aggregate would throw on an empty list, so an empty shape
    /// gets zero bounds.
    /// </summary>
    private (Vector3 Min, Vector3 Max) Bounds => _vertices.Count == 0
        ? default
        : (_vertices.Select(v => v.Position).Aggregate(Vector3.Min), _vertices.Select(v => v.Position).Aggregate(Vector3.Max));

    public static Shape Read(ContentNode part)
    {
        if (part.IsList) return Group(part);

        var (solid, ownFields) = ReadSolids(part);
        part.AllowOnly(
        [
            .. ownFields, "taper", "bend", "jitter", "seed", "base", "color", "gradient", "along", "top", "vary", "glow",
            "scale", "rotate", "repeat", "ring", "scatter", "places", "at", "mirror",
        ]);
        foreach (var choice in solid)
        {
            choice.Deform(part);
            choice.Paint(part);
        }

        return Place(part, solid);
    }

    /// <summary>
    /// Joins parts. They are a list, or a map so that a definition that extends this one can replace one by name.
    /// </summary>
    public static Shape Group(ContentNode parts)
    {
        var group = new Shape();
        foreach (var part in parts.IsMap ? parts.Entries : parts.Items) group.Add(Read(part), Matrix4x4.Identity);
        return group;
    }

    /// <summary>
    /// The other shape must not be this one, as the list would change while it is being read.
    /// </summary>
    public void Add(Shape other, Matrix4x4 placement, float brightness = 1)
    {
        var start = _vertices.Count;
        foreach (var vertex in other._vertices)
        {
            _vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Color = Shaded(vertex.Color, brightness),
            });
        }

        // A reflection turns triangles inside out.
        if (placement.GetDeterminant() >= 0) return;
        // Swapping the first two corners of each new triangle restores its facing. Two reflections
        // together give a positive determinant and need no swap.
        for (var i = start; i < _vertices.Count; i += 3) _vertices.Reverse(i, 2);
    }

    public IEnumerable<MeshVertex> Finish(int bone = 0)
    {
        // The corners of a triangle share one normal, so a triangle without area is dropped whole
        // and the triples stay intact.
        return _vertices.Select((vertex, i) => vertex with
        {
            Normal = NormalAt(i),
            Color = vertex.Color == Unpainted ? Vector4.One : vertex.Color,
            Bone = bone,
        }).Where(vertex => vertex.Normal != Vector3.Zero);
    }

    private static Vector4 Shaded(Vector4 color, float brightness) =>
        color == Unpainted ? color : color * new Vector4(new Vector3(brightness), 1);

    private Vector3 NormalAt(int vertex)
    {
        var first = vertex - vertex % 3;
        return Mesh.FaceNormal(_vertices[first].Position, _vertices[first + 1].Position, _vertices[first + 2].Position);
    }

    /// <summary>
    /// Writes in place, so measures of the whole shape, such as its bounds, have to be taken before
    /// the call and not inside the callback.
    /// </summary>
    private void Change(Func<MeshVertex, int, MeshVertex> change)
    {
        for (var i = 0; i < _vertices.Count; i++) _vertices[i] = change(_vertices[i], i);
    }

    private void Move(Func<Vector3, Vector3> move) => Change((vertex, _) => vertex with { Position = move(vertex.Position) });

    /// <summary>Where a point lies between the lowest and highest corner, from 0 to 1 on each axis.</summary>
    private Func<Vector3, Vector3> Fractions()
    {
        var (min, max) = Bounds;
        // Uses the bounds from when Fractions was called. The floor makes an axis of no extent
        // give 0 instead of dividing by zero.
        return point => (point - min) / Vector3.Max(max - min, new Vector3(1e-6f));
    }

    private void Deform(ContentNode part)
    {
        if (part["taper"]?.AsVector2() is { } taper)
        {
            var fractions = Fractions();
            // The foot keeps its width: a taper of 0.5 in x gives a factor of 0.75 half-way up.
            Move(point => point * Vector3.Lerp(Vector3.One, new Vector3(taper.X, 1, taper.Y), fractions(point).Y));
        }

        if (part["bend"]?.AsVector3() is { } bend)
        {
            var fractions = Fractions();
            // Squaring lets the foot start out upright: half-way up, a point moves by a quarter of
            // the bend.
            Move(point => point + bend * MathF.Pow(fractions(point).Y, 2));
        }

        var seed = part.Int("seed", 0);
        // The noise is looked up by position, so the copies of a corner in neighbouring triangles
        // move together and no gap opens.
        if (part["jitter"]?.AsVector3() is { } jitter) Move(point => point + Noise.At(point, seed).InCube() * jitter);
        if (!part.Bool("base")) return;

        // Comes last, since the steps above can move the lowest point.
        var lift = new Vector3(0, -Bounds.Min.Y, 0);
        Move(point => point + lift);
    }

    private void Paint(ContentNode part)
    {
        const float FacesUp = 0.55f;
        // A gradient wins over a colour. Either fills only unpainted vertices, whereas "top" below
        // also covers what nested parts have coloured.
        if ((part["gradient"] ?? part["color"]) is { } paint)
        {
            Color[] stops = [.. (paint.Key == "color" ? [paint] : paint.Items).Select(stop => stop.AsColor())];
            var progress = ReadProgress(part["along"]);
            Change((v, _) => v.Color == Unpainted ? v with { Color = Curve.Sample(stops, progress(v.Position)) } : v);
        }

        if (part["top"]?.AsColor() is { } top) Change((v, i) => NormalAt(i).Y > FacesUp ? v with { Color = top.AsVector } : v);
        if (part["glow"]?.AsFloat() is { } glow) Change((v, _) => v with { Glow = MathF.Max(v.Glow, glow) });
        if (part["vary"]?.AsFloat() is { } vary)
        {
            // Seeding by triangle number gives all three corners the same shade. This follows the
            // colouring because Shaded skips unpainted vertices.
            Change((v, i) => v with { Color = Shaded(v.Color, 1 + new Noise(i / 3).Signed() * vary) });
        }
    }

    private Func<Vector3, float> ReadProgress(ContentNode? along)
    {
        if (along?.AsText() == "out")
        {
            // DefaultIfEmpty supplies a radius of 0 for an empty shape, where Min and Max would
            // throw.
            var radii = _vertices.Select(vertex => vertex.Position.Flat.Length()).DefaultIfEmpty().ToList();
            var (inner, outer) = (radii.Min(), radii.Max());
            return point => (point.Flat.Length() - inner) / MathF.Max(outer - inner, 1e-6f);
        }

        var (axis, fractions) = (along is null ? 1 : ReadAxis(along), Fractions());
        return point => fractions(point)[axis];
    }

    /// <summary>
    /// Accepts exactly one lower-case letter and returns 0, 1 or 2, the index of that axis in a
    /// Vector3.
    /// </summary>
    private static int ReadAxis(ContentNode axis) =>
        axis.AsText() is [>= 'x' and <= 'z' and var letter] ? letter - 'x' : throw axis.Error("expected x, y or z");
}
