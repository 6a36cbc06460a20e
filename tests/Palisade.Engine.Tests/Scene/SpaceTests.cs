/*
 * Checks the space conventions that other code relies on: the sense of rotations, parent and child
 * poses, projection to the screen and ray casts. The expected values are worked out by hand from a
 * few placed objects and compared through AssertNear. The host is not mentioned by the tests; it
 * is held from before each test until Dispose.
 */
namespace Palisade.Engine.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly Host _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Rotations_are_left_handed_and_read_back()
    {
        var item = new SceneObject("item") { Angles = new Vector3(0, 90, 0) };
        // A yaw of 90 degrees turns forward from +Z to +X.
        AssertNear(Vector3.Right, item.Forward);

        item.Angles = new Vector3(30, -20, 10);
        // Angles read back within 0 to 360, so -20 returns as 340.
        AssertNear(new Vector3(30, 340, 10), item.Angles);

        item.Forward = new Vector3(0, 0, -5);
        // A zero vector has no direction, so the assignment must leave the facing as it was,
        // towards -Z. The length of the vector before it does not matter.
        item.Forward = Vector3.Zero;
        AssertNear(new Vector3(0, 180, 0), item.Angles);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_one()
    {
        var parent =
            new SceneObject("parent") { Position = Vector3.Up, Angles = new Vector3(0, 90, 0), LocalScale = new Vector3(2) };
        var kept = new SceneObject("kept") { Position = Vector3.Forward };
        var carried = new SceneObject("carried") { Position = Vector3.Forward };

        kept.SetParent(parent);
        carried.SetParent(parent, keepWorldPose: false);

        AssertNear(Vector3.Forward, kept.Position);
        AssertNear(Vector3.One, kept.WorldScale);
        // The local pose is kept, so the parent's transform now applies to it: (0, 0, 1) doubled
        // is (0, 0, 2), a yaw of 90 degrees makes it (2, 0, 0), and the parent's height adds 1.
        AssertNear(new Vector3(2, 1, 0), carried.Position);
    }

    [Fact]
    public void Seen_towards_minus_z_plus_x_is_screen_left_and_a_ray_leads_back_to_the_point()
    {
        var camera = new SceneObject("eye") { Position = new Vector3(0, 67, 57), Angles = new Vector3(52, 180, 0) }.Add<Camera>();
        // A box without height serves as the ground plane at y = 0, on which the point lies, so
        // the ray back must end at the point itself.
        new SceneObject("ground").Add(new BoxCollider { Size = new Vector3(100, 0, 100) });
        var point = new Vector3(5, 0, 10);

        var seen = camera.WorldToScreen(point);

        Assert.True(seen.X < Screen.Width / 2);
        Assert.True(Physics.Cast(camera.RayThrough(seen.AsVector2()), out var hit));
        AssertNear(point, hit.Point);
    }

    [Fact]
    public void Rays_skip_the_collider_round_their_start_and_those_off_masked_or_too_far()
    {
        foreach (var (name, z) in new[] { ("far", 30), ("second", 8), ("start", 0), ("off", 2), ("masked", 4), ("first", 6) })
        {
            new SceneObject(name, active: name != "off") { Position = new Vector3(0, 0, z), Layer = name == "masked" ? 3 : 0 }
                .Add<SphereCollider>();
        }

        // The ray starts inside the sphere at 0, which must not count. "far" lies beyond the
        // length of 20, and mask 1 has only the bit of layer 0, so layer 3 is passed over.
        var hits = Physics.CastAll(new Ray(new Vector3(0, 0, -0.2f), Vector3.Forward), length: 20, mask: 1);

        // Hits come nearest first, although "second" was created before "first".
        Assert.Equal(["first", "second"], hits.Select(hit => hit.Object.Name));
    }

    /// <summary>
    /// The tolerance is a plain distance and serves angles too, without wrapping: 0 and 360 degrees
    /// would count as far apart.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
