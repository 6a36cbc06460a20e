/*
 * Runs particle systems and trails in a real host and checks their timing, motion and clearing.
 * Start builds a host around one object, "fx", with the components under test, and the caller must
 * dispose of that host. Tests advance it by frames of 1/30 s or by a span of time, then read the
 * component's state or have it draw into a DrawList and measure the triangles.
 */
namespace Palisade.Engine.Tests;

public sealed class ParticleTests
{
    [Theory]
    [InlineData("{ burst: 5, life: 1 }", 1)]
    [InlineData("{ burst: 5, life: 1, delay: 2, simulationSpeed: 2 }", 1.5)]
    [InlineData("{ rate: 60, duration: 2, life: 0.5 }", 2.5)]
    [InlineData("{ bursts: { 1.5: 1 }, life: 0.5 }", 2)]
    [InlineData("{ burst: 1, life: 0.1 } }, children: { Smoke: { components: { ParticleSystem: { burst: 1, life: 2 } } }", 2)]
    public void A_system_starts_on_each_activation_and_reports_its_end(string settings, double seconds)
    {
        using var host = Start($"ParticleSystem: {settings}", out var effect);
        for (var use = 0; use < 2; use++)
        {
            // The end is bracketed by 0.1 s on both sides. It comes when the last particle dies: a
            // delay of 2 and a life of 1 at double speed give 1.5 s, and a burst at 1.5 with a
            // life of 0.5 gives 2 s. In the last case the parent's particle is gone after 0.1 s,
            // but the parent counts as playing until its child's has died.
            host.RunFor(seconds - 0.1);
            Assert.True(effect.Get<ParticleSystem>().IsPlaying);
            host.RunFor(0.2);
            Assert.True(effect.Get<ParticleSystem>().IsStopped);
            effect.SetActive(false);
            // Going off and on again must start the system afresh, so the second pass expects the
            // same times.
            effect.SetActive(true);
        }

        // The host's generator must still be at its first number: effects may not draw from it, or
        // they would change the sequence that other code gets.
        Assert.Equal(new Random(1).Next(), host.Random.Next());
    }

    [Fact]
    public void A_loop_bursts_once_a_round_until_it_is_stopped()
    {
        using var host = Start("ParticleSystem: { burst: 3, loop: true, duration: 0.5, life: 9 }", out var effect);
        var system = effect.Get<ParticleSystem>();
        // Activation has already started the system, so calling Play here and below must add no
        // burst.
        system.Play();
        host.RunFor(1.2);
        system.Play();
        host.RunFor(1);
        system.Stop();
        host.RunFor(1);
        // Bursts at 0, 0.5, 1, 1.5 and 2 s give 5 * 3 particles. Stop ends the bursts only;
        // particles that live 9 s are still there, so the system still counts as playing.
        Assert.Equal((15, true), (system.ParticleCount, system.IsPlaying));
        system.Clear();
        Assert.Equal((0, true), (system.ParticleCount, system.IsStopped));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 10)]
    public void A_particle_flies_its_arc_from_where_it_was_born_or_with_its_object(bool worldSpace, float x)
    {
        using var host = Start(
            $"ParticleSystem: {{ burst: 1, life: 2, direction: [0, 1, 1], speed: 2, gravity: 4, worldSpace: {worldSpace} }}",
            out var effect);
        // The particle has to be born at the origin before the object moves to x = 10.
        host.Advance();
        effect.Position = new Vector3(10, 0, 0);
        host.RunFor(29 / 30.0);

        var list = new DrawList();
        effect.Get<ParticleSystem>().Draw(list);
        // Two opposite corners of the particle's quad give its centre.
        var centre = (list.Triangles[0].Position + list.Triangles[2].Position) / 2;
        // Speed 2 along the diagonal is sqrt(2) both up and forward. After 1 s, gravity 4 has
        // taken off 4 / 2, so the height is sqrt(2) - 2.
        Assert.Equal(0, Vector3.Distance(new Vector3(x, MathF.Sqrt(2) - 2, MathF.Sqrt(2)), centre), 0.001);
    }

    [Fact]
    public void A_trail_covers_its_time_and_forgets_it_when_cleared()
    {
        using var host = Start("TrailRenderer: { time: 0.21 }", out var effect);
        for (var frame = 1; frame <= 30; frame++)
        {
            effect.Position = new Vector3(frame, 0, 5);
            host.Advance();
        }

        var (trail, list) = (effect.Get<TrailRenderer>(), new DrawList());
        trail.Draw(list);
        // The trail's head is at x = 30. Six frames of 1/30 s fit into 0.21 s and seven do not, so
        // its tail is at 24.
        Assert.Equal((24, 30), (list.Triangles.Min(v => v.Position.X), list.Triangles.Max(v => v.Position.X)));
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    private static Host Start(string components, out SceneObject effect)
    {
        var content = ContentLibrary.FromYaml($"objects: {{ fx: {{ components: {{ {components} }} }} }}");
        var host = new Host(new HostOptions { Content = content });
        host.Start();
        effect = host.Assets.Get<Template>("fx").Instantiate();
        return host;
    }
}
