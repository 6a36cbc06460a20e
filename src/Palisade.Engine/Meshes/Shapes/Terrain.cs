/*
 * Builds the triangles of a ground patch centred on its own origin, with colours and texture
 * coordinates. Vertices pulls facets lazily through a chain: Facets makes two triangles per grid
 * cell from Corner, which also levels the ground, and BaseColor colours them. Painted then takes
 * them through the areas in the order written, so later paint covers earlier. A facet may become a
 * larger polygon on the way and is split into triangles at the end. Height, colour and ragged
 * edges use different offsets of one seed.
 */
namespace Palisade.Engine;

/// <summary>A patch of uneven, faceted ground with painted and levelled areas.</summary>
internal sealed class Terrain
{
    private const float GridJitter = 0.3f;
    private const float RaggedEdgeLength = 4;

    private readonly Vector2 _size;
    /// <summary>
    /// Carries a point of the patch into the coordinates that "at" is given in, where the areas are
    /// written.
    /// </summary>
    private readonly Vector2 _origin;
    private readonly int _columns;
    private readonly int _rows;
    private readonly int _seed;
    private readonly float _hills;
    private readonly float _hillSize;
    private readonly Color[] _colors;
    private readonly Area[] _areas;

    public Terrain(ContentNode part)
    {
        _size = part.Get("terrain").AsVector2();
        _origin = Ground(part.Vector3("at", default));
        // The size is divided by this, so it must be positive. Counts round up and Corner spreads
        // them over the size, so cells shrink to fit: a width of 5 with a cell of 2 gives 3
        // columns of 5/3.
        var cell = part.Float("cell", 2) is var given and > 0 ? given : throw part.Get("cell").Error("must be above 0");
        (_columns, _rows) = ((int)MathF.Ceiling(_size.X / cell), (int)MathF.Ceiling(_size.Y / cell));
        (_seed, _hills, _hillSize) = (part.Int("seed", 0), part.Float("hills", 0), part.Float("hillSize", 10));
        _colors = [.. (part["gradient"]?.AtLeast(1) ?? [part.Get("color")]).Select(color => color.AsColor())];
        _areas = [.. part.ItemsOf("paint").Select(Area.Read)];
    }

    public IEnumerable<MeshVertex> Vertices()
    {
        var facets = Facets().Select(corners => new Facet(corners, BaseColor(Middle(corners))));
        foreach (var area in _areas) facets = facets.SelectMany(facet => Painted(facet, area));

        // Fans each polygon out from its first corner, so five corners give three triangles. Max
        // keeps Range from getting a negative count.
        return from facet in facets
               from i in Enumerable.Range(1, Math.Max(facet.Corners.Length - 2, 0))
               from corner in new[] { facet.Corners[0], facet.Corners[i], facet.Corners[i + 1] }
               select new MeshVertex(corner, default, Ground(corner) / _size + new Vector2(0.5f), facet.Color, 0);
    }

    private static Vector2 Ground(Vector3 point) => new(point.X, point.Z);

    private static Vector3 Middle(Vector3[] corners) => corners.Aggregate(Vector3.Add) / corners.Length;

    /// <summary>
    /// A noise of 0 samples the middle of the gradient, and a noise of 0.5 samples it at 0.85.
    /// </summary>
    private Vector4 BaseColor(Vector3 point) =>
        Curve.Sample(_colors, Noise.Smooth(Ground(point) / _hillSize, _seed + 1) * 0.7f + 0.5f);

    private IEnumerable<Vector3[]> Facets()
    {
        for (var row = 0; row < _rows; row++)
        {
            for (var column = 0; column < _columns; column++)
            {
                Vector3[] cell =
                    [Corner(column, row), Corner(column, row + 1), Corner(column + 1, row + 1), Corner(column + 1, row)];
                // Alternates the diagonal like a chessboard. Both triangles follow the cell's
                // corner order, so they face the same way.
                var first = (row + column) % 2;
                yield return [cell[first], cell[first + 1], cell[first + 2]];
                yield return [cell[first + 2], cell[(first + 3) % 4], cell[first]];
            }
        }
    }

    /// <summary>
    /// Neighbouring cells each compute their common corner, so the result must depend only on
    /// column, row and the fixed fields, or gaps would open.
    /// </summary>
    private Vector3 Corner(int column, int row)
    {
        // Corners on the rim are not shifted, which keeps the patch rectangular.
        var inner = column > 0 && row > 0 && column < _columns && row < _rows;
        var shift = Ground(Noise.At(new Vector3(column, 0, row), _seed).InCube()) * (inner ? GridJitter : 0);
        var spot = ((new Vector2(column, row) + shift) / new Vector2(_columns, _rows) - new Vector2(0.5f)) * _size;
        var point = new Vector3(spot.X, Noise.Smooth(spot / _hillSize, _seed) * _hills, spot.Y);
        foreach (var area in _areas)
        {
            if (area.Height is { } height)
            {
                // Inside the area the height is exact, and over the slope the ground returns to
                // its own: a height of 2 against a hill of 6, with a slope of 4, gives 3 at
                // distance 1. Each area works on the result of those before it.
                point.Y = float.Lerp(height, point.Y, Math.Clamp(Distance(area, point) / area.Slope, 0, 1));
            }
        }

        return point;
    }

    /// <summary>
    /// Levelling and painting both measure with this, so they agree on where a ragged edge runs.
    /// </summary>
    private float Distance(Area area, Vector3 point) =>
        area.Region.Distance(Ground(point) + _origin) + Noise.Smooth(Ground(point) / RaggedEdgeLength, _seed + 2) * area.Ragged;

    /// <summary>A hard edge cuts the facets that it crosses, so that it does not follow the grid in steps.</summary>
    private IEnumerable<Facet> Painted(Facet facet, Area area)
    {
        if (area.Color is not { } color) return [facet];

        // Alpha is the strength of the paint, not its transparency: 0.5 at full cover goes
        // half-way from the facet's colour.
        Vector4 Over(float cover) => Vector4.Lerp(facet.Color, color with { W = 1 }, Math.Clamp(cover, 0, 1) * color.W);
        // Cover falls from 1 at half the soft width inside the edge to 0 at half outside. It is
        // taken once, at the middle, so the facet keeps a single colour.
        if (area.Soft > 0) return [facet with { Color = Over(0.5f - Distance(area, Middle(facet.Corners)) / area.Soft) }];

        List<Vector3> inside = [], outside = [];
        for (var i = 0; i < facet.Corners.Length; i++)
        {
            var (from, to) = (facet.Corners[i], facet.Corners[(i + 1) % facet.Corners.Length]);
            var (here, there) = (Distance(area, from), Distance(area, to));
            (here < 0 ? inside : outside).Add(from);
            if (here < 0 == there < 0) continue;

            // Distances of -1 and 3 cut the side at 0.25 of its length. Only one of them is
            // negative here, so the divisor is not 0. Both pieces get the same point, so they meet
            // without a gap.
            inside.Add(Vector3.Lerp(from, to, here / (here - there)));
            outside.Add(inside[^1]);
        }

        return new Facet[] { new([.. inside], Over(1)), new([.. outside], facet.Color) }.Where(piece => piece.Corners.Length > 0);
    }

    /// <summary>
    /// The corners run in order round a polygon, which after a cut may have more than three.
    /// </summary>
    private readonly record struct Facet(Vector3[] Corners, Vector4 Color);

    private sealed record Area(Region Region, Vector4? Color, float Soft, float Ragged, float? Height, float Slope)
    {
        public static Area Read(ContentNode fields)
        {
            fields.AllowOnly([.. Region.Fields, "color", "soft", "ragged", "height", "slope"]);
            // Without a colour the area paints nothing, and without a height it levels nothing.
            // The floor on the slope keeps Corner from dividing by zero.
            return new Area(new Region(fields), fields["color"]?.AsColor().AsVector, fields.Float("soft", 0),
                fields.Float("ragged", 0), fields["height"]?.AsFloat(), MathF.Max(fields.Float("slope", 4), 0.01f));
        }
    }
}
