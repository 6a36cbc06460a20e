namespace Palisade.Game.Tool;

/// <summary>Small pieces of geometry on planes, angles and rays.</summary>
public static partial class PositionHelper
{
    public static Vector3 RayCastV2ToV3(Vector2 point) => RayCastXYToV3(point.X, point.Y);

    public static Vector3 RayCastXYToV3(float x, float y) => new(x, 0, y);

    public static Vector3 RayCastV3ToV3(Vector3 point) => point.Flat;

    public static Vector2 IgnoreXAxis(Vector3 point) => new(point.Y, point.Z);

    public static Vector2 IgnoreYAxis(Vector3 point) => new(point.X, point.Z);

    public static Vector2 IgnoreZAxis(Vector3 point) => new(point.X, point.Y);

    public static float Distance2D(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static float Distance2DXZ(Vector3 a, Vector3 b) => Distance2D(IgnoreYAxis(a), IgnoreYAxis(b));

    public static float Distance2DXY(Vector3 a, Vector3 b) => Distance2D(IgnoreZAxis(a), IgnoreZAxis(b));

    public static Quaternion AngleToQuaternion(int angle) => GetAngleToQuaternion(angle);

    /// <summary>The rotation that faces an angle on the ground, counted from +x towards +z.</summary>
    public static Quaternion GetAngleToQuaternion(float angle) => Quaternion.Around(Vector3.Up, 90 - angle);

    /// <summary>The rotation that looks from one point to another; all zero when they are the same.</summary>
    public static Quaternion GetVector3ToQuaternion(Vector3 source, Vector3 target) =>
        source.IsAt(target) ? Quaternion.Zero : Quaternion.Facing(target - source);

    /// <summary>The angle from one direction to another, clockwise as seen from above.</summary>
    public static float Vector3ToAngle360(Vector3 from, Vector3 to) =>
        Vector3.Cross(from, to).Y > 0 ? Maths.Angle(from, to) : 360 - Maths.Angle(from, to);

    /// <summary>The distance, on the ground, of a point from the line through two others.</summary>
    public static float DistanceOfPointToVector(Vector3 start, Vector3 end, Vector3 point) =>
        MathF.Abs(Vector3.Cross(end - start, point - start).Y) / Distance2DXZ(start, end);

    public static float GGTheorem(float x, float y) => MathF.Sqrt(x * x + y * y);

    /// <summary>Whether the ray's line passes through a sphere, and how far along the line it enters.</summary>
    public static bool RayCastSphere(Ray ray, Vector3 center, float radius, out float distance)
    {
        var toCenter = center - ray.Origin;
        var miss = Vector3.Cross(toCenter, ray.Direction).Length();
        distance = radius > miss ? Vector3.Dot(toCenter, ray.Direction) - MathF.Sqrt(radius * radius - miss * miss) : 0;
        return radius > miss;
    }

    /// <summary>Whether a point lies to the left of someone who stands at the origin and looks along the direction.</summary>
    public static bool PointOnLeftSideOfVector(Vector3 direction, Vector3 origin, Vector3 point) =>
        Vector3.Cross(direction, point - origin).Y < 0;

    /// <summary>The first points of the curve over five control points, at steps of a hundredth.</summary>
    public static List<Vector3> GeneraterBezierPoints(List<Vector3> points, int count)
    {
        var curve = new BezierHelper([.. points[..5]]);
        return [.. Enumerable.Range(0, count).Select(i => curve.GetPoint(i / 100f))];
    }
}
