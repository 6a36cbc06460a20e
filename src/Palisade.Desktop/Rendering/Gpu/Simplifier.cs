/*
 * Corners that share a joint and bone are merged into one Point, which gathers the planes of its
 * faces and borders. Simplify then tries to move each corner's point onto the next one in its
 * triangle. Points themselves never change position: a move only makes corners refer to another
 * Point, so a triangle vanishes once two of its corners share one.
 */
namespace Palisade.Desktop.Rendering;

/// <summary>Takes triangles out of a mesh by moving points onto their neighbours, where that hardly changes its shape.</summary>
internal sealed class Simplifier
{
    private readonly GpuVertex[] _corners;
    private readonly Point[] _points;

    private Simplifier(GpuVertex[] corners)
    {
        _corners = corners;
        _points = new Point[corners.Length];
        var known = new Dictionary<(Vector3, float), Point>();
        for (var i = 0; i < corners.Length; i++)
        {
            var place = (corners[i].Joint, corners[i].Bone);
            if (!known.TryGetValue(place, out var point)) known[place] = point = new Point(corners[i].Position);
            (_points[i] = point).Corners.Add(i);
            point.Planes.Add(PlaneThrough(point, corners[i].Normal));
        }

        // Needs a loop of its own, because IsBorder can find the neighbouring triangle only when
        // all corners are registered.
        for (var i = 0; i < corners.Length; i++)
        {
            if (IsBorder(i)) Fence(_points[i], _points[Next(i)], corners[i].Normal);
        }
    }

    /// <param name="corners">Three to a triangle.</param>
    /// <param name="tolerance">How far a point may end up from any face or border that it lay on.</param>
    public static GpuVertex[] Simplify(GpuVertex[] corners, float tolerance)
    {
        var mesh = new Simplifier(corners);

        // The least harmful moves go first.
        foreach (var share in (ReadOnlySpan<float>)[0.25f, 0.5f, 1, 1])
        {
            // A tolerance of 0.04 gives passes at 0.01, 0.02, 0.04 and 0.04; the last can use
            // moves that earlier ones made possible.
            for (var corner = 0; corner < corners.Length; corner++) mesh.TryMove(corner, tolerance * share);
        }

        var kept = new List<GpuVertex>();
        for (var i = 0; i < corners.Length; i++)
        {
            // HasArea answers alike for all three corners of a triangle, so triangles are kept or
            // dropped whole. Normals and colours stay those of the corner.
            if (mesh.HasArea(i)) kept.Add(corners[i] with { Position = mesh._points[i].Position });
        }

        return [.. kept];
    }

    /// <summary>
    /// Cycles within a triangle: 3 to 4, 4 to 5, 5 to 3.
    /// </summary>
    private static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    private static Plane PlaneThrough(Point point, Vector3 normal) => new(normal, -Vector3.Dot(normal, point.Position));

    /// <summary>Keeps the ends of an edge from wandering sideways within their face.</summary>
    private static void Fence(Point from, Point to, Vector3 normal)
    {
        var sideways = Vector3.Cross(to.Position - from.Position, normal);
        // An edge without length has no sideways direction, and normalizing zero would give NaN.
        if (sideways == Vector3.Zero) return;

        var fence = PlaneThrough(from, Vector3.Normalize(sideways));
        from.Planes.Add(fence);
        to.Planes.Add(fence);
    }

    /// <summary>Whether the surface ends, folds back or changes colour at the edge that starts at a corner.</summary>
    private bool IsBorder(int corner)
    {
        foreach (var twin in _points[Next(corner)].Corners)
        {
            // The neighbouring triangle runs along the shared edge in the opposite direction.
            if (_points[Next(twin)] != _points[corner]) continue;

            var (near, far) = (_corners[corner], _corners[Next(twin)]);
            return Vector4.Distance(near.Color, far.Color) > 0.2f || Vector3.Dot(near.Normal, far.Normal) < -0.8f;
        }

        return true;
    }

    /// <summary>
    /// Compares points by identity, so three distinct points on one line still pass.
    /// </summary>
    private bool HasArea(int corner)
    {
        var (a, b, c) = (_points[corner], _points[Next(corner)], _points[Next(Next(corner))]);
        return a != b && b != c && c != a;
    }

    private void TryMove(int corner, float tolerance)
    {
        var (from, to) = (_points[corner], _points[Next(corner)]);
        if (!HasArea(corner)) return;
        foreach (var plane in from.Planes)
        {
            // The distance is true only for normals of unit length.
            if (MathF.Abs(Plane.DotCoordinate(plane, to.Position)) > tolerance) return;
        }

        foreach (var moved in from.Corners)
        {
            var (b, c) = (_points[Next(moved)], _points[Next(Next(moved))]);
            // These triangles collapse with the move or have already done so, and cannot flip.
            if (b == to || c == to || !HasArea(moved)) continue;

            var before = Vector3.Cross(b.Position - from.Position, c.Position - from.Position);
            // A product of zero or less means that the move would flatten the triangle or turn it
            // over.
            if (Vector3.Dot(before, Vector3.Cross(b.Position - to.Position, c.Position - to.Position)) <= 0) return;
        }

        foreach (var moved in from.Corners) _points[moved] = to;
        to.Corners.AddRange(from.Corners);
        // The target inherits the planes, so errors cannot add up over a chain of moves: whatever
        // it moves onto later is measured against the original faces too.
        to.Planes.AddRange(from.Planes);
    }

    private sealed class Point(Vector3 position)
    {
        public Vector3 Position => position;

        public List<int> Corners { get; } = [];

        public List<Plane> Planes { get; } = [];
    }
}
