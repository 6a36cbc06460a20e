namespace Palisade.Engine;

/// <summary>A reusable buffer in which renderers describe themselves to one camera.</summary>
public sealed class DrawList
{
    public List<MeshDraw> Meshes { get; } = [];

    public List<Matrix4x4> Matrices { get; } = [];

    /// <summary>Particles, trails and lines, three vertices to a triangle.</summary>
    public List<SpriteVertex> Triangles { get; } = [];

    public Vector3 Eye { get; private set; }

    public Vector3 Right { get; private set; } = Vector3.UnitX;

    public Vector3 Up { get; private set; } = Vector3.UnitY;

    /// <summary>Empties the list and sets the camera, in world space, that sprites will face.</summary>
    public void Clear(Vector3 eye, Vector3 right, Vector3 up)
    {
        Meshes.Clear();
        Matrices.Clear();
        Triangles.Clear();
        (Eye, Right, Up) = (eye, right, up);
    }

    public void AddMesh(Mesh mesh, in Matrix4x4 world, Vector4 tint)
    {
        Meshes.Add(new MeshDraw(mesh, Matrices.Count, tint));
        Matrices.Add(world);
    }

    public void AddQuad(SpriteVertex a, SpriteVertex b, SpriteVertex c, SpriteVertex d) => Triangles.AddRange(a, b, c, c, d, a);
}
