namespace Palisade.Play.Tests;

/// <summary>What the first frame of a scene shows, once the loading screen has gone.</summary>
public sealed class FirstFrameTests
{
    // Further than a shake of the camp's camera takes it.
    private const float Still = 0.5f;

    public static TheoryData<string> Ways => ["start", "stage", "camp"];

    /// <summary>The camera stands where it stays from the first frame of a scene on, so that it never jumps as the scene comes up.</summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void A_scene_is_seen_from_its_first_frame_through_the_camera_at_its_place(string way)
    {
        using var game = GameDriver.Launch(ScreenSample.Veteran);
        var poses = new List<(bool Covered, Vector3 Position, Quaternion Rotation, float View)>();
        game.FrameEnded += () =>
        {
            var eye = Camera.Main;
            poses.Add((game.IsShown(WindowService.DEFINE_LOADING) || eye is null, eye?.Object.Position ?? default,
                eye?.Object.Rotation ?? default, eye?.FieldOfView ?? 0));
        };
        game.WaitForCamp();
        if (way != "start")
        {
            game.EnterStage();
            if (way == "camp") game.LeaveStage();
        }

        var first = poses.FindLastIndex(pose => pose.Covered) + 1;
        game.Wait(1);
        var (_, position, rotation, view) = poses[first];
        var settled = poses[^1];
        Assert.True(Vector3.Distance(position, settled.Position) < Still && Quaternion.Dot(rotation, settled.Rotation) > 0.9999f
            && MathF.Abs(view - settled.View) < 0.01f,
            $"The first frame sees the scene from {position} at {view} degrees, a second later from {settled.Position} at {settled.View}.");
    }
}
