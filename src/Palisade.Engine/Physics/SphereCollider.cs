/*
 * Measures in world space how far along a ray of unit direction the ball is entered, with the
 * radius following the largest scale by size, whatever its sign.
 */
namespace Palisade.Engine;

/// <summary>A ball, scaled by its object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds WorldBounds => new(Object.ToWorld(Center), new Vector3(WorldRadius));

    private float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Object.WorldScale);
            return Radius * float.MaxNative(scale.X, float.MaxNative(scale.Y, scale.Z));
        }
    }

    internal override bool Intersect(in Ray ray, out float distance)
    {
        distance = 0;
        var toCenter = Object.ToWorld(Center) - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        // With the centre behind or level, a ray from outside cannot enter.
        if (along <= 0) return false;

        var radius = WorldRadius;
        var outside = toCenter.LengthSquared() - radius * radius;
        // A centre 5 straight ahead with radius 1 gives 24 outside, and 5 - sqrt(25 - 24) = 4.
        if (outside <= 0 || along * along < outside) return false;

        distance = along - MathF.Sqrt(along * along - outside);
        return true;
    }
}
