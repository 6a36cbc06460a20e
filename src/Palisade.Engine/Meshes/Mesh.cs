namespace Palisade.Engine;

/// <summary>Faceted triangles that never change, so that hosts and the graphics card can share them.</summary>
[ContentKind("shapes", Shared = true)]
public sealed class Mesh
{
    private readonly MeshVertex[] _vertices;

    public Mesh(ContentNode definition) : this(Shape.Read(definition).Finish())
    {
    }

    public Mesh(IEnumerable<MeshVertex> vertices)
    {
        _vertices = [.. vertices];
        if (_vertices.Length == 0) return;

        var (min, max) = (_vertices[0].Position, _vertices[0].Position);
        foreach (var vertex in _vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
            HasTransparency |= vertex.Color.W < 1;
            BoneCount = Math.Max(BoneCount, (int)vertex.Bone + 1);
        }

        Bounds = (min, max);
    }

    /// <summary>Three to a triangle, a b c, whose front is the side that Cross(b - a, c - a) points to.</summary>
    public ReadOnlySpan<MeshVertex> Vertices => _vertices;

    public int TriangleCount => _vertices.Length / 3;

    public (Vector3 Min, Vector3 Max) Bounds { get; }

    public bool HasTransparency { get; }

    /// <summary>How many matrices a copy needs. Each vertex is in the space of its one bone.</summary>
    public int BoneCount { get; } = 1;

    /// <summary>Makes a white mesh at run time.</summary>
    public static Mesh FromTriangles(
        IReadOnlyList<Vector3> positions, IReadOnlyList<int> indices, IReadOnlyList<Vector2>? uvs = null)
    {
        return new Mesh(indices.Select((index, place) =>
        {
            var first = place - place % 3;
            var normal = FaceNormal(positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
            return new MeshVertex(positions[index], normal, uvs?[index] ?? default, Vector4.One, 0);
        }));
    }

    /// <summary>The unit normal of a triangle, or zero when it has no area.</summary>
    internal static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        return cross.LengthSquared() > 1e-14f ? Vector3.Normalize(cross) : Vector3.Zero;
    }
}
