namespace Palisade.Desktop.Rendering;

/// <summary>
/// A mesh on the graphics card. Large scenery is cut into patches, so that what is out of sight can be left out.
/// </summary>
internal sealed class GpuMesh : IDisposable
{
    private const int PatchAboveTriangles = 3000;
    private const float PatchSize = 10;

    private readonly GpuVertex[] _corners;
    private readonly Box[] _boneBounds;
    private GpuGeometry? _surface;
    private GpuGeometry? _hull;

    public GpuMesh(Mesh mesh, int id)
    {
        Id = id;
        _boneBounds = [.. Enumerable.Repeat(Box.Empty, mesh.BoneCount)];
        _corners = new GpuVertex[mesh.Vertices.Length];

        // Blending follows the order of the triangles, so a see-through mesh stays whole.
        var cut = mesh is { BoneCount: 1, TriangleCount: > PatchAboveTriangles, HasTransparency: false };
        var patches = Enumerable.Range(0, mesh.TriangleCount).GroupBy(triangle => cut ? CellOf(mesh, triangle) : default);
        var filled = 0;
        foreach (var patch in patches)
        {
            var (first, bounds) = (filled, Box.Empty);
            foreach (var triangle in patch)
            {
                foreach (var v in mesh.Vertices.Slice(triangle * 3, 3))
                {
                    _corners[filled++] = new GpuVertex(v.Position, v.Normal, v.Color, v.Uv, v.Glow, v.Bone);
                    _boneBounds[(int)v.Bone] = _boneBounds[(int)v.Bone].With(v.Position);
                    bounds = bounds.With(v.Position);
                }
            }

            Patches.Add((first / 3, (filled - first) / 3, bounds));
        }
    }

    public int Id { get; }

    public int BoneCount => _boneBounds.Length;

    public List<(int First, int Count, Box Bounds)> Patches { get; } = [];

    public long LastUsed { get; set; }

    public GpuGeometry Surface => _surface ??= new GpuGeometry(_corners);

    /// <summary>The same triangles with shared corners and rounded normals, for shadows and contours.</summary>
    public GpuGeometry Hull => _hull ??= new GpuGeometry(Welded());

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
        _surface?.Dispose();
        _hull?.Dispose();
    }

    private static (int, int) CellOf(Mesh mesh, int triangle)
    {
        var cell = mesh.Vertices[triangle * 3].Position / PatchSize;
        return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Z));
    }

    private GpuVertex[] Welded()
    {
        static (Vector3, float) Joint(GpuVertex corner) => (Vector3.Round(corner.Position * 2048) / 2048, corner.Bone);

        var normals = new Dictionary<(Vector3 Position, float), Vector3>();
        for (var i = 0; i < _corners.Length; i++)
        {
            // Weighted by angle, or a face cut into many slivers would pull the corner its way.
            var (corner, first) = (_corners[i], i - i % 3);
            var a = _corners[first + (i + 1) % 3].Position - corner.Position;
            var b = _corners[first + (i + 2) % 3].Position - corner.Position;
            var angle = MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b));
            normals[Joint(corner)] = normals.GetValueOrDefault(Joint(corner)) + corner.Normal * angle;
        }

        return Array.ConvertAll(_corners, corner =>
        {
            var (position, bone) = Joint(corner);
            return new GpuVertex(position, normals[(position, bone)], default, default, 0, bone);
        });
    }
}
