/*
 * Tests a ray in the box's own space, narrowing the stretch between entering and leaving one axis
 * at a time.
 */
namespace Palisade.Engine;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds WorldBounds => new Bounds(Center, Size / 2).Transformed(Object.WorldMatrix);

    internal override bool Intersect(in Ray ray, out float distance)
    {
        distance = 0;
        // An object with a scale of zero on some axis has no inverse, and is missed.
        if (!Matrix4x4.Invert(Object.WorldMatrix, out var toLocal)) return false;

        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        // Not normalized again, so that distances still count along the world ray whatever the
        // scale.
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var half = Size[axis] / 2;
            // A ray parallel to these two faces never crosses them: it misses from outside, and
            // from between them sets no limit.
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                if (MathF.Abs(origin[axis]) > half) return false;
                continue;
            }

            var (a, b) = ((-half - origin[axis]) / direction[axis], (half - origin[axis]) / direction[axis]);
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
        }

        distance = enter;
        return enter > 0 && enter <= leave;
    }
}
