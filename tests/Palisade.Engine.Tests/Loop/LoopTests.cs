/*
 * Drives a host by hand, frame by frame, and checks what components see of it: callback order,
 * fixed steps, errors, routines, input, scene loads and triggers. The constructor starts scene
 * First, in which Probe components note their callbacks in a list kept by the host. Tests then
 * hang their own code on a probe through EachFrame, EachStep or After, advance the host, and read
 * the trace, the log or the clock. xUnit makes a new instance for each test case, so no host is
 * shared.
 */
namespace Palisade.Engine.Tests;

public sealed class LoopTests : IDisposable
{
    private const string Scenes = """
        scenes:
          First:
            children:
              a: { persistent: true, components: { Probe: { friend: /b } } }
              b: { components: { Probe: } }
              shy: { components: { Probe: { hideWhenCreated: true } } }
          Second: { children: { c: } }
        """;

    /// <summary>
    /// Probe lives in the test assembly, which is passed along so that the YAML can name it as a
    /// component.
    /// </summary>
    private readonly Host _host = new(new HostOptions { Content = ContentLibrary.FromYaml(Scenes, typeof(Probe).Assembly) });

    public LoopTests() => _host.Start("First");

    private Probe A => _host.Scene.Get("a").Get<Probe>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Callbacks_come_in_order_and_focus_alternates()
    {
        // Shy switches itself off while being created, so it gets neither enabled nor start. The
        // gain comes before the first start, SetFocus(true) adds no second gain, and Quit sends a
        // loss before the quit.
        _host.Advance();
        _host.SetFocus(true);
        _host.Quit();

        Assert.Equal(
            "a created, b created, shy created, a enabled, b enabled, a gain, b gain, "
                + "a start, b start, a loss, b loss, a quit, b quit",
            string.Join(", ", _host.Get<Probe.Trace>()));
    }

    [Fact]
    public void Fixed_steps_keep_pace_with_bounded_catch_up_and_stand_still_without_focus()
    {
        _host.RunFor(10);
        // 500 steps in 10 s make a step of 0.02 s.
        Assert.Equal(500, _host.Clock.FixedSteps);

        _host.Advance(60);
        _host.SetFocus(false);
        _host.RunFor(10);
        // Uncapped, a frame of 60 s would owe 3000 steps. Only 12 are added, and the ten seconds
        // without focus leave the count there.
        Assert.Equal(512, _host.Clock.FixedSteps);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_rest_still_run()
    {
        var frames = 0;
        A.EachFrame = () => throw new InvalidOperationException("broken");
        _host.Scene.Get("b").Get<Probe>().EachFrame = () => frames++;

        _host.Advance();

        Assert.Equal(1, frames);
        Assert.Contains("broken", Assert.Single(_host.Log.Problems));
    }

    [Fact]
    public void The_first_reason_why_the_game_cannot_run_is_kept_whether_a_routine_or_a_callback_meets_it()
    {
        A.EachFrame = () => throw new InvalidOperationException("broken");
        _host.Advance();
        // An ordinary exception is only logged; it does not stop the game from running.
        Assert.Null(_host.CannotRun);

        var reason = new ContentException("a.csv", 2, "", "a stray comma");
        // The routine throws within the same frame in which a's callback still throws "broken", so
        // both kinds of error pass through one Advance.
        A.After(Wait.EndOfFrame, () => throw reason);
        _host.Advance();
        A.EachFrame = () => throw new StartupException("A later one.");
        _host.Advance();

        // The later StartupException reaches the log but does not replace the reason, which must
        // be the very same object.
        Assert.Same(reason, _host.CannotRun);
        Assert.Contains("a.csv:2: a stray comma.", _host.Log.Problems);
        Assert.Contains("A later one.", _host.Log.Problems);
    }

    [Fact]
    public void Routines_wait_their_time_and_die_with_a_switch_off()
    {
        var done = new List<string>();
        // At half speed Seconds(1) takes 2 real seconds and Seconds(3) takes 6, while
        // RealSeconds(1) ignores the scale. After 2.1 s only the 3 s routine is still waiting;
        // switching the object off drops it, and switching it on again does not bring it back.
        _host.Clock.Scale = 0.5f;
        A.After(Wait.Seconds(1), () => done.Add("scaled"));
        A.After(Wait.RealSeconds(1), () => done.Add("real"));
        A.After(Wait.Seconds(3), () => done.Add("dropped"));
        A.After(Wait.FixedStep, () => done.Add("step"));
        A.After(Wait.EndOfFrame, () => done.Add("end"));
        // After does not run its action on the spot, whatever the wait.
        Assert.Empty(done);

        _host.RunFor(2.1);
        A.Object.SetActive(false);
        A.Object.SetActive(true);
        _host.RunFor(10);

        Assert.Equal(["end", "step", "real", "scaled"], done);
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_once_by_a_frame_and_once_by_a_fixed_step()
    {
        var (byFrames, bySteps) = ("", "");
        string Edge() => _host.Input.WentDown ? "v" : _host.Input.WentUp ? "^" : "";
        A.EachFrame = () => byFrames += Edge();
        A.EachStep = () => bySteps += Edge();

        // Press and release both arrive before one frame, yet must be seen one after the other.
        // The first frame and its steps see the press. The 1 ms frame sees the release but is
        // shorter than a step, so the steps have to meet that release in the third Advance.
        _host.Input.ReportPointer(Vector2.One, down: true);
        _host.Input.ReportPointer(Vector2.One, down: false);
        _host.Advance(0.1f);
        _host.Advance(0.001f);
        _host.Advance(0.1f);

        Assert.Equal(("v^", "v^"), (byFrames, bySteps));
    }

    [Fact]
    public void A_focus_loss_ends_a_drag()
    {
        _host.Input.ReportPointer(Vector2.One, down: true);
        _host.Advance();
        _host.SetFocus(false);
        _host.SetFocus(true);
        // The release caused by the focus loss is kept for the next frame, even though focus is
        // back by then.
        _host.Advance();

        Assert.True(_host.Input is { WentUp: true, WasCancelled: true, IsDown: false });
    }

    [Fact]
    public void A_scene_load_keeps_only_persistent_objects_and_stale_references_test_as_gone()
    {
        // The friend is b, which is not persistent, while its holder a is. After the load, a's
        // reference is therefore stale: it tests as gone, but its last position can still be read.
        var friend = Assert.IsType<SceneObject>(A.Friend);
        friend.Position = new Vector3(1, 2, 3);

        _host.Scene.Load("Second");

        Assert.Equal(["a", "c"], _host.Scene.Roots.Select(root => root.Name));
        Assert.False(friend.IsAlive());
        Assert.Equal(new Vector3(1, 2, 3), friend.Position);
    }

    [Fact]
    public void A_trigger_reports_an_object_that_is_moved_through_it()
    {
        A.Object.Add(new BoxCollider { IsTrigger = true });
        var walker = new SceneObject("walker").Add<SphereCollider>().Object;
        // Two of the four positions lie inside the box, so moving from 0 to 0.2 must not report a
        // second enter.
        foreach (var z in new[] { -3, 0, 0.2f, 3 })
        {
            walker.Position = new Vector3(0, 0, z);
            _host.Advance();
        }

        Assert.Equal(["a enter walker", "a exit walker"], _host.Get<Probe.Trace>().Where(line => line.Contains("walker")));
    }
}
