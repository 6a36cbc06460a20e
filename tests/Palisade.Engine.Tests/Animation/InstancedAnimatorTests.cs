/*
 * Covers InstancedAnimator, the player without states that is told which clip to play, together
 * with its queue of must clips, its event keys and the looks that belong to one copy. The tests
 * spawn zombies from the Puppets content, call Play as often as a game loop might, and read the
 * outcome from the EventLog, the current clip or the list of drawn meshes. The last test measures
 * a crowd's memory use over repeated frames.
 */
namespace Palisade.Engine.Tests;

public sealed class InstancedAnimatorTests : Puppets
{
    [Fact]
    public void A_running_clip_is_not_restarted_but_an_ended_one_is()
    {
        var (player, events) = Zombie();
        // Asks for the clip before each frame until it has ended. The first pass runs whatever
        // IsPaused says before anything has been played.
        for (var frame = 0; frame == 0 || !player.IsPaused; frame++)
        {
            // If Play restarted the running clip it would never end; this bound turns an endless
            // loop into a failure.
            Assert.InRange(frame, 0, 16);
            player.Play("Attack");
            Host.Advance();
        }

        Host.RunFor(1);
        // The extra second adds no events: an ended clip stays current and holds its last pose.
        Assert.Equal(("Start Hit2 Again End", "Attack"), (events.Take(), player.CurrentClip?.animationName));
        AssertAt(new(1, 2, 1), player.Object.Child("Hand"));

        player.Play("Attack");
        events.Reaction = _ => player.Stop();
        Host.RunFor(1);
        // Start proves that the ended clip began anew; stopping from within that event drops the
        // rest and leaves no clip.
        Assert.Equal(("Start", null), (events.Take(), player.CurrentClip));
    }

    [Fact]
    public void Must_clips_play_in_turn_and_shut_out_plain_plays_until_cleared()
    {
        var (player, events) = Zombie();
        // Win is a loop, yet in the queue it plays a single pass, hence the one Cheer before
        // Attack.
        player.PlayMust("Win");
        player.PlayMust("Attack");
        for (var frame = 0; frame < 60; frame++)
        {
            player.Play("Idle");
            Host.Advance();
        }

        Assert.Equal("Cheer Start Hit2 Again End", events.Take());
        player.ClearMust();
        player.Play("Idle");
        Assert.Equal("Idle", player.CurrentClip?.Name);
    }

    [Fact]
    public void An_event_key_installs_its_own_events_once_for_the_agent_bound_last()
    {
        // Supplies one event named after the key, at the end of Idle, and none for other clips.
        Host.Get<ClipEventSource>().Lookup = (key, clip) => clip.Name == "Idle" ? [new ClipEvent(key, clip.Length)] : [];
        var (orc, formerAgent) = Zombie();
        var (goblin, goblinEvents) = Zombie();
        orc.Play("Idle");
        (orc.EventKey, goblin.EventKey, orc.EventKey) = ("orc", "goblin", "orc");
        goblin.Play("Idle");
        var agent = new EventLog();
        orc.Receiver = agent;
        Host.RunFor(1.5);
        // The orc's key was set twice but is heard once, and only by the receiver bound after
        // playing had begun.
        Assert.Equal(("orc", "", "goblin"), (agent.Take(), formerAgent.Take(), goblinEvents.Take()));
    }

    [Fact]
    public void Skin_tint_and_after_image_belong_to_one_copy()
    {
        var (boss, _) = Zombie();
        var (plain, _) = Zombie();
        boss.Texture = Host.Assets.Get<Texture>("crowned");
        boss.Tint = Color.Black;
        boss.Play("Ready");
        Assert.True(boss.StartAfterImage());
        Host.RunFor(0.5);
        AssertAt(new(1, 2, 1), boss.Object.Child("Hand"));
        // A box has 12 triangles: the stick's three boxes make 36 and the crown a fourth, 48. The
        // mesh after it is the after-image, told by its partial opacity.
        Assert.True(Drawn(boss.Object).Meshes is [{ Mesh.TriangleCount: 48 }, { Tint.W: < 1 }, ..]);
        Assert.True(Drawn(plain.Object).Meshes is [{ Mesh.TriangleCount: 36 }]);
        Assert.Equal((Color.Black, Color.White), (boss.Tint, plain.Tint));

        boss.Object.SetActive(false);
        boss.Texture = null;
        Assert.True(Drawn(boss.Object).Meshes is [{ Mesh.TriangleCount: 36 }]);
        // Switching the object off restores the tint and ends the after-image; the texture is
        // cleared by hand.
        Assert.Equal(Color.White, boss.Tint);
    }

    [Fact]
    public void A_crowd_animates_and_draws_without_allocating()
    {
        var crowd = Enumerable.Range(0, 70).Select(_ => Zombie().Player).ToList();
        var figures = crowd.ConvertAll(player => player.Object.Get<FigureRenderer>());
        figures.Add(Spawn<Animator>("soldier").Player.Object.Get<FigureRenderer>());
        var list = new DrawList();

        // Runs 30 frames of playing, advancing and drawing, and returns the bytes allocated on
        // this thread alone. The draw list is reused, so its growth is paid for once.
        long Frames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 30; frame++)
            {
                foreach (var player in crowd) player.Play("Ready");
                Host.Advance();
                list.Clear(default, Vector3.Right, Vector3.Up);
                foreach (var figure in figures) figure.Draw(list);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // A steady allocation shows in every pass; the runtime's own warm-up work on a busy machine shows in some only.
        Frames();
        // The bound is 30 × 70 = 2100 bytes, one byte for each player and frame, so even one small
        // object per player would exceed it.
        Assert.InRange(Enumerable.Range(0, 4).Min(_ => Frames()), 0, 30 * crowd.Count);
    }

    /// <summary>
    /// This player sends its events to the Receiver, which has to be set, unlike Animator, whose
    /// events reach the log unaided.
    /// </summary>
    private (InstancedAnimator Player, EventLog Events) Zombie()
    {
        var zombie = Spawn<InstancedAnimator>("zombie");
        zombie.Player.Receiver = zombie.Events;
        return zombie;
    }
}
