namespace Palisade.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card. Large scenery is cut into patches, so that what is out of sight can be left out.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private const int PatchAboveTriangles = 3000;
    private const float PatchSize = 10;

    // Shares of a figure's height. At twice the first, crowns and staffs begin to vanish.
    private const float SmallTolerance = 1 / 56f, HullTolerance = 1 / 26f, ShadowTolerance = 1 / 18f;

    private readonly GpuVertex[] _corners;
    private readonly Box[] _boneBounds;
    private readonly Dictionary<MeshForm, GpuGeometry> _forms = [];

    public GpuMesh(Mesh mesh, int id, bool isScenery)
    {
        Id = id;
        _boneBounds = [.. Enumerable.Repeat(Box.Empty, mesh.BoneCount)];
        var corners = new List<GpuVertex>(mesh.Vertices.Length);
        for (var i = 0; i < mesh.Vertices.Length; i += 3)
        {
            if (isScenery) Facets.Divide(Corner(i), Corner(i + 1), Corner(i + 2), corners);
            else corners.AddRange(Corner(i), Corner(i + 1), Corner(i + 2));
        }

        // Blending follows the order of the triangles, so a see-through mesh stays whole.
        var triangles = Enumerable.Range(0, corners.Count / 3);
        var cut = mesh is { BoneCount: 1, HasTransparency: false } && corners.Count / 3 > PatchAboveTriangles;
        var filled = 0;
        _corners = new GpuVertex[corners.Count];
        foreach (var patch in triangles.GroupBy(triangle => cut ? CellOf(corners[triangle * 3]) : default))
        {
            var (first, bounds) = (filled, Box.Empty);

            // From the top down, so that the depth test spares the ground under paving and bushes from being shaded.
            foreach (var triangle in cut ? patch.OrderByDescending(TopOf) : patch.AsEnumerable())
            {
                for (var i = 0; i < 3; i++)
                {
                    var corner = _corners[filled++] = corners[triangle * 3 + i];
                    _boneBounds[(int)corner.Bone] = _boneBounds[(int)corner.Bone].With(corner.Position);
                    bounds = bounds.With(corner.Position);
                }
            }

            Patches.Add((first / 3, (filled - first) / 3, bounds));
        }

        GpuVertex Corner(int index)
        {
            var v = mesh.Vertices[index];
            return new GpuVertex(v.Position, v.Normal, v.Color, v.Uv, v.Glow, v.Bone);
        }

        float TopOf(int triangle) =>
            MathF.Max(Height(triangle * 3), MathF.Max(Height(triangle * 3 + 1), Height(triangle * 3 + 2)));

        float Height(int corner) => corners[corner].Position.Y;
    }

    public int Id { get; }

    public int BoneCount => _boneBounds.Length;

    /// <summary>Where there are several, they hold for every form.</summary>
    public List<(int First, int Count, Box Bounds)> Patches { get; } = [];

    public long LastUsed { get; set; }

    public GpuGeometry this[MeshForm form] =>
        _forms.TryGetValue(form, out var geometry) ? geometry : _forms[form] = new GpuGeometry(CornersOf(form));

    public Box BoundsIn(ReadOnlySpan<Matrix4x4> bones)
    {
        var bounds = Box.Empty;
        for (var bone = 0; bone < BoneCount; bone++)
        {
            if (bones[bone] != default) bounds = bounds.With(_boneBounds[bone].Transformed(bones[bone]));
        }

        return bounds;
    }

    public void Dispose()
    {
        foreach (var geometry in _forms.Values) geometry.Dispose();
    }

    private static (int, int) CellOf(GpuVertex corner) =>
        ((int)MathF.Floor(corner.Position.X / PatchSize), (int)MathF.Floor(corner.Position.Z / PatchSize));

    private GpuVertex[] CornersOf(MeshForm form) => form switch
    {
        MeshForm.Surface => _corners,
        MeshForm.SmallSurface => Facets.ColouredByLastCorner(Simplified(SmallTolerance)),
        MeshForm.SmallHull => Facets.Welded(Simplified(HullTolerance)),
        MeshForm.Shadow => Facets.Welded(Simplified(ShadowTolerance)),
        _ => Facets.Welded(_corners),
    };

    private GpuVertex[] Simplified(float tolerance) =>
        BoneCount == 1 ? _corners : Simplifier.Simplify(_corners, Facets.HeightOf(_corners) * tolerance);
}
