namespace Palisade.Desktop.Rendering;

/// <summary>A view without perspective that holds a subject whole, for portraits and the gallery.</summary>
/// <param name="Rotation">The turn of the camera.</param>
/// <param name="Bounds">What must show, along the camera's own axes.</param>
public readonly record struct Framing(Quaternion Rotation, Box Bounds)
{
    private const float StandOff = 40;

    /// <summary>Sees the face of a figure that looks along +z, a little from the side.</summary>
    public static Framing Front => From(pitch: 14, yaw: 205);

    /// <summary>Looks at nothing yet; widen it with <see cref="Including(SceneObject)"/>.</summary>
    public static Framing From(float pitch, float yaw) => new(Quaternion.Euler(pitch, yaw, 0), Box.Empty);

    /// <summary>Widened to hold all that is drawn at and below an object at this moment.</summary>
    public Framing Including(SceneObject subject)
    {
        var list = new DrawList();
        list.Clear(Rotation.Rotate(-Vector3.UnitZ) * StandOff, Rotation.Rotate(Vector3.UnitX), Rotation.Rotate(Vector3.UnitY));
        foreach (var renderer in subject.AllInChildren<Renderer>().Where(renderer => renderer.IsRunning))
        {
            (renderer as IDrawable)?.Draw(list);
        }

        var framing = list.Triangles.Aggregate(this, (wider, vertex) => wider.Including(vertex.Position));
        foreach (var draw in list.Meshes)
        {
            foreach (var vertex in draw.Mesh.Vertices)
            {
                var bone = list.Matrices[draw.FirstMatrix + (int)vertex.Bone];
                if (bone != default) framing = framing.Including(Vector3.Transform(vertex.Position, bone));
            }
        }

        return framing;
    }

    public Framing Including(Vector3 point) => this with { Bounds = Bounds.With(Quaternion.Conjugate(Rotation).Rotate(point)) };

    /// <summary>How many world units a picture of this shape is high.</summary>
    public float HeightAt(float aspect) => MathF.Max(MathF.Max(Bounds.Size.Y, Bounds.Size.X / aspect), 0.1f) * 1.08f;

    internal Viewpoint ViewAt(float aspect)
    {
        if (Bounds.IsEmpty) return Including(Vector3.Zero).ViewAt(aspect);

        var (height, back) = (HeightAt(aspect), StandOff + Bounds.Size.Length());
        var eye = Rotation.Rotate(Bounds.Center - Vector3.UnitZ * back);
        return Viewpoint.Looking(eye, Rotation, Matrix4x4.CreateOrthographicLeftHanded(height * aspect, height, 0, back * 3));
    }
}
