/*
 * Tests how screen transitions, tweens and the typing effect play, repeat, stop and report their
 * ends. Each test builds a UiFixture from inline YAML, starts a motion, then moves the host on by
 * single frames or by seconds and compares a log of callbacks or the final state of a widget.
 * Nothing moves until the host advances, so a check placed before the first advance proves what
 * the call alone did. Disposing of the fixture also fails the test if the host logged a problem.
 */
using Palisade.Engine.Ui;

namespace Palisade.Engine.Tests.Ui;

public class TransitionTests
{
    /// <summary>
    /// UiFixture puts this text under its "screens:" key and indents it, so "main" must stay the
    /// outermost key. In "turn" three rotation keys have two labels, and "end" names the last key.
    /// In "badge" the second scale motion begins at 0.2, when the first ends, and never stops.
    /// </summary>
    private const string Screens = """
        main:
          children:
            box: { size: 100 }
          transitions:
            empty: []
            turn:
              - { target: box, rotation: [0, 90, 180], time: 1, ease: back_out, label: [middle, end] }
              - { hook: half, at: 0.5 }
              - { hook: last, at: 1 }
            hide:
              - { target: box, alpha: [1, 0], time: 0.5 }
              - { target: box, visible: false, at: 0.5 }
            badge:
              - { target: box, scale: [0, 1], time: 0.2 }
              - { target: box, scale: [1, 2, 1], at: 0.2, time: 1, repeat: forever }
        """;

    /// <summary>
    /// What runs in every frame of a busy screen, a running motion and a look-up of a part inside a group, as a badge's
    /// marks are looked up, makes no garbage.
    /// </summary>
    [Fact]
    public void A_running_motion_and_a_look_up_inside_a_group_make_no_garbage_from_frame_to_frame()
    {
        using var ui = new UiFixture("""
            main:
              children:
                badge: { type: group, children: { mark: { size: 10 } } }
                box: { size: 100 }
              transitions:
                beat:
                  - { target: box, scale: [1, 2, 1], time: 1, repeat: forever }
            """);
        ui.View.Play("beat");
        // Lets the motion start and do its first-time work before the allocation counter is read.
        ui.Host.RunFor(0.2);
        IHostSystem frames = UiRoot.Current;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
        {
            // Steps the UI directly instead of advancing the host, so that only the UI's own work
            // is counted. The counter belongs to this thread, so tests on other threads don't
            // disturb it.
            frames.BeforeFrame();
            Assert.NotNull(ui.View.Find<Widget>("mark"));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The cases cover a transition with no items, a view that isn't on the root, and one that
    /// repeats forever. The view is hidden in all of them, and the completion must still arrive.
    /// </summary>
    [Theory]
    [InlineData("empty", true)]
    [InlineData("turn", true)]
    [InlineData("turn", false)]
    [InlineData("badge", true)]
    public void A_play_completes_once_and_never_inside_the_call(string name, bool onRoot)
    {
        using var ui = new UiFixture(Screens, onRoot);
        var completions = 0;
        ui.View.Visible = false;
        ui.View.Play(name, () => completions++);
        Assert.Equal(0, completions);
        ui.Host.RunFor(3);
        Assert.Equal(1, completions);
        // An endless repeat doesn't hold back the completion: "badge" has reported its end by now
        // and yet goes on playing.
        Assert.Equal(name == "badge", ui.View.Transition(name).IsPlaying);
    }

    [Fact]
    public void Repeats_fire_each_hook_once_a_pass_and_land_on_a_key_set_at_run_time()
    {
        using var ui = new UiFixture(Screens);
        var (turn, log) = (ui.View.Transition("turn"), new List<string>());
        turn.SetHook("half", () => log.Add("half"));
        turn.SetHook("last", () => log.Add("last"));
        turn.SetKey("end", 2025.3f);
        turn.Play(2, () => log.Add("done"));
        ui.Host.Advance();
        // At this scale one frame runs through what is left of both one-second passes, so the
        // hooks that the step jumps over must still fire, in order and once a pass.
        turn.TimeScale = 100;
        ui.Host.Advance();
        Assert.Equal(["half", "last", "half", "last", "done"], log);
        // The exact comparison shows that the last frame lands on the key itself, with no rest
        // from the overshooting ease.
        Assert.Equal(2025.3f, ui.View.Child("box").Rotation);
    }

    [Fact]
    public void Backwards_undoes_a_hide_and_a_range_sets_the_first_frame()
    {
        using var ui = new UiFixture(Screens);
        var (hide, box) = (ui.View.Transition("hide"), ui.View.Child("box"));
        hide.Play();
        ui.Host.RunFor(1);
        Assert.Equal((false, 0), (box.Visible, box.Alpha));
        hide.PlayBackwards();
        ui.Host.RunFor(1);
        Assert.Equal((true, 1), (box.Visible, box.Alpha));

        // A range of no length still applies the keys at its start, here scale 0, and the second
        // that follows must not carry on into the rest of "badge".
        ui.View.Transition("badge").PlayRange(0, 0);
        ui.Host.RunFor(1);
        Assert.Equal(Vector2.Zero, box.Scale);
    }

    /// <summary>
    /// Stop and a plain Finish drop the callback, though Finish still jumps to the last key, 180. A
    /// Play over a running one completes the earlier play, and Finish completes its own only when
    /// asked to.
    /// </summary>
    [Fact]
    public void Only_a_restart_or_a_request_completes_an_interrupted_play()
    {
        using var ui = new UiFixture(Screens);
        var (turn, log) = (ui.View.Transition("turn"), new List<string>());
        turn.Play(() => log.Add("stopped"));
        turn.Stop();
        turn.Play(() => log.Add("finished"));
        turn.Finish();
        Assert.Equal(180, ui.View.Child("box").Rotation);
        turn.Play(() => log.Add("restarted"));
        turn.Play(() => log.Add("asked"));
        turn.Finish(complete: true);
        // Gives a callback that was wrongly kept the time to show up in the log.
        ui.Host.RunFor(2);
        Assert.Equal(["restarted", "asked"], log);
    }

    [Fact]
    public void A_tween_starts_at_its_first_update_and_a_killed_one_stays_silent()
    {
        using var ui = new UiFixture(Screens);
        var (box, log) = (ui.View.Child("box"), new List<string>());
        box.TweenX(33.3f, 0.2f).Delayed(0.5f).OnStart(() => log.Add("start")).OnComplete(() => log.Add("end"));
        ui.View.TweenY(50, 0.2f).Repeated(Tween.Forever, yoyo: true).OnComplete(() => log.Add("never"));
        ui.Host.RunFor(0.4);
        Assert.Empty(log);
        // Kills the view's own tween only. The one on its child "box" is still in its delay at 0.4
        // s, starts after 0.5 s and runs to its end.
        ui.View.KillTweens();
        ui.Host.RunFor(1);
        Assert.Equal(["start", "end"], log);
        Assert.Equal(33.3f, box.X);
        Assert.False(Tween.IsTweening(ui.View));
    }

    [Fact]
    public void Typing_ends_and_its_timer_can_stop_itself()
    {
        using var ui = new UiFixture(Screens);
        // Without the markup the text is "a bc", four characters, which matches the four ticks
        // expected below.
        var label = new Label { Text = "a [color=#ff0000]bc[/color]" };
        var typing = new TypingEffect(label);
        var ticks = 0;
        typing.Start();
        UiTimer.Start(0.03f, Tick);
        ui.Host.RunFor(1);
        Assert.Equal((4, null), (ticks, label.ShownCharacters));

        void Tick()
        {
            ticks++;
            // Stop finds the timer although this may be a new delegate, because delegates with the
            // same method and target are equal. Without the stop, one second would give some
            // thirty ticks.
            if (!typing.Advance()) UiTimer.Stop(Tick);
        }
    }
}
