/*
 * Checks how zombies walk to the fence, avoid each other, fight soldiers and die, by running an
 * Arena until a position, a health or a count shows the result.
 */
namespace Palisade.Game.Tests.Agents;

public sealed class ZombieTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_zombie_walks_at_its_speed_to_the_fence_and_strikes_it()
    {
        var zombie = _arena.Zombie(0, -13.5f, speed: 2);
        var fence = Scene.Current.Get("MiddleAges_prop_005").Get<Renderer>().Material;

        // From -13.5 to 6.5 is 20 units, which takes 10 seconds at speed 2.
        Assert.InRange(_arena.Until(() => zombie.Position.Z > 6.5f), 9.8, 10.3);
        _arena.Until(() => fence?.GetColor("_Color") != Color.White, atMost: 1);
    }

    [Fact]
    public void A_zombie_steers_round_one_that_blocks_the_fence()
    {
        _arena.Zombie(0, 6.6f);
        var follower = _arena.Zombie(0, 0, speed: 2);

        _arena.Until(() => follower.Position.Z > 6.5f);

        Assert.InRange(MathF.Abs(follower.Position.X), 0.5f, 4);
    }

    [Fact]
    public void A_stray_starts_over_at_the_far_end()
    {
        // The two stand on either side of the limit: 12.75 counts as astray, 12.74 does not.
        var (stray, edge) = (_arena.Zombie(12.75f, 0), _arena.Zombie(12.74f, 0));
        _arena.Wait(0.1);

        Assert.Equal((-34, 0), (stray.Position.Z, edge.Position.Z));
        // The stray was made first, yet now comes after the other in the list.
        Assert.Same(edge, _arena.Zombies[0]);
    }

    [Fact]
    public void A_zombie_fights_a_soldier_in_its_way_until_that_one_is_home()
    {
        var soldier = _arena.SoldierOutside(new Vector3(0.5f, 0, -5));
        var zombie = _arena.Zombie(0, -10, speed: 2);
        zombie.m_Power = 3;

        // Two hits of 3 make the loss of 6.
        _arena.Until(() => soldier.m_Healthy == soldier.m_MaxHealthy - 6);
        Assert.Same(zombie, soldier.ZombieAi);

        soldier.soldierAiData.IsOutSideAttack = OutsideState.Home;
        _arena.Until(() => zombie.Position.Z > 0);
        Assert.Equal(soldier.m_MaxHealthy - 6, soldier.m_Healthy);
    }

    [Fact]
    public void Most_zombies_burst_and_the_rest_sink_and_each_is_counted_once()
    {
        // How a zombie dies varies, so fifty are killed and the share that sinks is only held to a
        // range.
        var zombies = Enumerable.Range(0, 50).Select(_ => _arena.Zombie(0, -20)).ToList();
        zombies.ForEach(zombie => zombie.SubtractHealthy());
        _arena.Wait(6);
        Assert.InRange(zombies.Count(zombie => zombie is { HasModel: true, Position.Y: < -2 }), 3, 20);

        // By 7.2 seconds both kinds of death must have removed the model, and the count must be
        // exactly 50.
        _arena.Wait(1.2);
        Assert.DoesNotContain(zombies, zombie => zombie.HasModel);
        Assert.Equal(50, LocalStoreService.sharedInstance.PlayerData.KillZombieNumber);
    }
}
