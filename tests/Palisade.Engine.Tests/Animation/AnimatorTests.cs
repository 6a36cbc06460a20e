/*
 * Plays the figures from Puppets through Animator and checks its states, events, layers and poses.
 * Each test spawns a model with an EventLog on it, moves the host's clock on by one frame or by a
 * number of seconds, and compares what was heard or where a part stands. The times and positions
 * expected here follow from the clips and bones in the Puppets content, so a change there must be
 * worked through here.
 */
namespace Palisade.Engine.Tests;

public sealed class AnimatorTests : Puppets
{
    [Theory]
    [InlineData(0.7f)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(40)]
    public void Every_event_of_a_clip_fires_once_in_order_at_any_speed(float speed)
    {
        var (animator, events) = Spawn<Animator>("soldier");
        animator.Speed = speed;
        animator.Play("Attack");
        Assert.Equal("Busy", animator.GetState().Tag);
        // Long enough for the slowest case: 0.5 s at speed 0.7 takes about 0.71 s. At speed 40 the
        // clip lasts 0.0125 s, so its events may fall within one frame.
        Host.RunFor(2);
        Assert.Equal("Start Hit2 Again End", events.Take());
        // Attack leads on to Ready, which falls back to Idle because Armed is not set.
        Assert.Equal("Idle", animator.GetState().Name);
    }

    [Fact]
    public void A_loop_shorter_than_a_frame_fires_on_every_pass()
    {
        var (animator, events) = Spawn<Animator>("soldier");
        animator.Play(Animator.Hash("Spin"));
        Host.Advance(0.12f);
        // 0.12 s of a 0.05 s clip is 2.4 passes: A and B in each of the two whole passes, then the
        // A that opens the third.
        Assert.Equal("A B A B A", events.Take());
        Assert.Equal(2.4f, animator.GetState().NormalizedTime, 3);
    }

    [Fact]
    public void A_trigger_waits_until_it_is_consumed_or_reset()
    {
        var (animator, events) = Spawn<Animator>("soldier");
        animator.SetTrigger("Strike");
        // A trigger can also be set as a bool. Neither can act yet: Idle leaves only when Armed,
        // and Whirl also needs Count above 1.
        animator.SetBool("Whirl", true);
        Host.RunFor(1);
        Assert.Equal("", events.Take());

        animator.SetBool("Armed", true);
        Host.RunFor(2);
        // Armed leads to Ready, where the waiting Strike starts Attack. It is used up by that, so
        // the return to Ready does not strike again.
        Assert.Equal("Start Hit2 Again End", events.Take());

        animator.ResetTrigger("Whirl");
        animator.SetInteger("Count", 2);
        Host.Advance();
        // Count now allows Spin, but the reset has withdrawn Whirl.
        Assert.Equal("Ready", animator.GetState().Name);
        animator.SetBool("Whirl", true);
        Host.Advance();
        // Taking the transition consumes the trigger, so it reads false at once.
        Assert.Equal(("Spin", false), (animator.GetState().Name, animator.GetBool("Whirl")));
    }

    [Fact]
    public void An_upper_layer_takes_the_pose_but_not_the_base_events()
    {
        var (animator, events) = Spawn<Animator>("soldier");
        Host.RunFor(1.1);
        // The Win layer has no weight yet, so its Cheer is not heard although more than two of its
        // passes have gone by.
        Assert.Equal("", events.Take());

        animator.SetLayerWeight(1, 1);
        animator.Play("Attack");
        Host.RunFor(0.9);
        // Win counts from the moment it gets weight: Cheer comes at 0.36 s and 0.76 s, on either
        // side of the End at 0.5 s.
        Assert.Equal("Start Hit2 Again Cheer End Cheer", events.Take());
        AssertAt(new(1, 3, 0), animator.Object.Child("Hand"));
    }

    [Fact]
    public void At_speed_zero_the_figure_reaches_its_state_and_holds_it_in_silence()
    {
        var (animator, events) = Spawn<Animator>("soldier");
        Assert.Equal(default, Drawn(animator.Object).Matrices[3]);
        Host.Advance();
        animator.Speed = 0;
        animator.SetBool("Armed", true);
        animator.Object.Angles = new Vector3(0, 90, 0);
        Host.RunFor(0.5);
        // The raised arm puts Flame at (1, 2, 2) in the model; the turn by 90 degrees about Y
        // carries that to (2, 2, -1).
        AssertAt(new(2, 2, -1), animator.Object.Child("Hand/Flame"));
        Assert.NotEqual(default, Drawn(animator.Object).Matrices[3]);

        animator.Play("Attack");
        Host.RunFor(1);
        // Even Start, which lies at time 0, stays silent at speed zero.
        Assert.Equal(("", 0), (events.Take(), animator.GetState().NormalizedTime));
    }

    [Fact]
    public void A_pooled_model_starts_afresh_even_when_an_event_switched_it_off()
    {
        var (animator, events) = Spawn<Animator>("soldier");
        // Switches the model off in the midst of the frame's events, so those after Start must not
        // follow.
        events.Reaction = _ => animator.Object.SetActive(false);
        animator.Speed = 40;
        animator.SetFloat("Pace", 2);
        animator.SetLayerWeight(1, 1);
        animator.Play("Attack");
        Host.Advance();
        animator.Object.SetActive(true);
        Host.Advance();

        Assert.Equal("Start", events.Take());
        // State, parameter and layer weight return to their first values, whereas Speed is kept.
        Assert.Equal(("Idle", 1, 0, 40),
            (animator.GetState().Name, animator.GetFloat("Pace"), animator.GetLayerWeight(1), animator.Speed));
        AssertAt(new(1, 1, 0), animator.Object.Child("Hand"));
    }

    [Fact]
    public void An_added_event_reaches_every_copy_of_this_run_and_no_other_run()
    {
        var (first, _) = Spawn<Animator>("soldier");
        var (_, events) = Spawn<Animator>("soldier");
        // Clips[0] is Idle, which both copies are playing. The event is added through the first
        // and heard on the second, as they share one controller.
        first.Controller.Clips[0].AddEvent(new ClipEvent("Added", 0.5f));
        Host.RunFor(0.9);
        Assert.Equal("Added", events.Take());

        // Made from the same content, but with assets of its own, so the added event must not have
        // reached that content.
        using var other = new Host(new HostOptions { Content = Host.Content });
        Assert.Empty(other.Assets.Get<AnimatorController>("moves").Clips[0].Events);
    }

    [Fact]
    public void An_effect_scales_fades_and_shows_its_objects_and_reports_its_end()
    {
        var (animator, _) = Spawn<Animator>("blast");
        var (ring, late) = (animator.Object.Child("Ring"), animator.Object.Child("Late"));
        Host.Advance(0.25f);
        // A quarter of the way the scale track gives 1, which multiplies the ring's own scale of
        // 2; alpha has fallen from 1 to 0.75, and Late appears only at half.
        Assert.Equal((2, 0.75f, false), (ring.LocalScale.X, ring.Get<MeshRenderer>().Tint.A, late.IsActive));
        Host.RunFor(0.8);
        Assert.True(late.IsActive && animator.GetState().NormalizedTime >= 1);
    }

    [Fact]
    public void Unknown_names_are_reported()
    {
        var (animator, _) = Spawn<Animator>("soldier");
        animator.SetTrigger("Strik");
        animator.Play("Attack", 1);
        animator.SetLayerWeight(4, 1);
        // No trigger is called Strik, layer 1 has no Attack and there is no layer 4. The problems
        // must be taken here, or Dispose would fail the test.
        Assert.Equal(3, Host.Log.TakeProblems().Length);
    }
}
