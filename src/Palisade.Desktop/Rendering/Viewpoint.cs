namespace Palisade.Desktop.Rendering;

/// <summary>Where a picture is taken from, in the game's left-handed space.</summary>
internal sealed class Viewpoint
{
    private readonly Vector4[] _planes;

    public Viewpoint(Vector3 eye, Vector3 right, Vector3 up, Matrix4x4 viewProjection)
    {
        (Eye, Right, Up, ViewProjection) = (eye, right, up, viewProjection);
        var columns = Matrix4x4.Transpose(viewProjection);
        _planes =
            [columns.W + columns.X, columns.W - columns.X, columns.W + columns.Y, columns.W - columns.Y, columns.W + columns.Z];
    }

    public Vector3 Eye { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <param name="projection">Left-handed, with depths from 0 to 1.</param>
    public static Viewpoint Looking(Vector3 eye, Quaternion rotation, Matrix4x4 projection)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var toOpenGlDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };
        var view = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.Transpose(turn);
        return new Viewpoint(eye, turn.X.AsVector3(), turn.Y.AsVector3(), view * projection * toOpenGlDepth);
    }

    public bool Sees(Box box)
    {
        var (center, half) = (new Vector4(box.Center, 1), box.Size / 2);
        foreach (var plane in _planes)
        {
            if (Vector4.Dot(plane, center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), half) < 0) return false;
        }

        return true;
    }

    /// <summary>How much of the picture's height a length at a place takes up, seen side on.</summary>
    public float ShareOfHeight(Vector3 place, float length) =>
        length * Vector3.TransformNormal(Up, ViewProjection).Y / (2 * Vector4.Transform(place, ViewProjection).W);

    /// <summary>The point that shows at a place of the picture, each axis running from -1 to 1.</summary>
    public Vector3 Unproject(float x, float y, float depth)
    {
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var point = Vector4.Transform(new Vector4(x, y, depth, 1), inverse);
        return point.AsVector3() / point.W;
    }
}
