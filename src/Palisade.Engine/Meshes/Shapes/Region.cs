namespace Palisade.Engine;

/// <summary>An area of the ground, in x and z: a rectangle, a circle or a strip along a path.</summary>
internal sealed class Region
{
    private readonly Vector2[] _path = [];
    private readonly float _reach;

    public Region(ContentNode fields)
    {
        if (fields["rect"]?.AsVector4() is { } rect)
        {
            var (a, b) = (new Vector2(rect.X, rect.Y), new Vector2(rect.Z, rect.W));
            (Min, Max) = (Vector2.Min(a, b), Vector2.Max(a, b));
            return;
        }

        (_path, _reach) = fields["circle"]?.AsVector3() is { } circle
            ? ([new Vector2(circle.X, circle.Y)], circle.Z)
            : ((fields["path"] ?? throw fields.Error("expected a rect, a circle or a path")).Points(2),
                fields.Float("width") / 2);
        Min = _path.Aggregate(Vector2.Min) - new Vector2(_reach);
        Max = _path.Aggregate(Vector2.Max) + new Vector2(_reach);
    }

    public static string[] Fields => ["rect", "circle", "path", "width"];

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>Reads a map that holds nothing but a region.</summary>
    public static Region Alone(ContentNode fields)
    {
        fields.AllowOnly(Fields);
        return new Region(fields);
    }

    /// <summary>How far a point is from the edge; negative inside.</summary>
    public float Distance(Vector2 point)
    {
        if (_path.Length > 0) return Polygon.DistanceToPath(_path, point) - _reach;

        var beyond = Vector2.Max(Min - point, point - Max);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
    }
}
