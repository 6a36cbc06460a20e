/*
 * Tests the area blows of CloseAttackService by standing motionless zombies at chosen distances
 * and counting the blows each has taken. The hammer's wave is sampled between its pulses, while
 * the circle is checked straight after the call.
 */
namespace Palisade.Game.Tests.Agents;

public sealed class AreaBlowTests : IDisposable
{
    /// <summary>
    /// A zombie has 1e12 health, so it survives many such blows, and the lost health divided by
    /// this gives their number.
    /// </summary>
    private const double Power = 1e9;
    private static readonly Vector3 Centre = new(0, 0, -20);

    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_hammer_wave_rolls_ahead_widening_and_strikes_each_zombie_once()
    {
        var hammer = _arena.Soldier(SoldierAnimatorType.BigHammer);
        var ahead = hammer.m_Self.Forward;

        // A reach of 4 gives pulses 0, 2.5 and 5 ahead with radii 4, 4.8 and 5.6, 0.2 s apart.
        var zombies = new[] { 0f, 6f, 9f, 11f }.Select(distance => StandingBy(Centre + ahead * distance)).ToList();
        CloseAttackService.sharedInstance.HammerAttack(hammer, 1, Centre, 4, Power);

        var blows = new List<int[]>();
        // Looks at 0.1, 0.3, 0.5 and 1 s, between the pulses at 0, 0.2 and 0.4 s and well after
        // the last.
        foreach (var wait in new[] { 0.1, 0.2, 0.2, 0.5 })
        {
            _arena.Wait(wait);
            blows.Add([.. zombies.Select(Blows)]);
        }

        // The pulses reach 4, 2.5 + 4.8 = 7.3 and 5 + 5.6 = 10.6 ahead, so the zombies at 6 and 9
        // are struck by the second and third, and the one at 11 by none.
        Assert.Equal([[1, 0, 0, 0], [1, 1, 0, 0], [1, 1, 1, 0], [1, 1, 1, 0]], blows);
    }

    [Fact]
    public void A_circle_strikes_only_what_lies_inside_its_edge()
    {
        var axe = _arena.Soldier(SoldierAnimatorType.Axe);
        var zombies = new[] { 4.99f, 5f }.Select(distance => StandingBy(Centre + Vector3.Back * distance)).ToList();

        CloseAttackService.sharedInstance.CircleAttack(axe, 1, Centre, 5, Power);

        Assert.Equal([1, 0], zombies.Select(Blows));
    }

    private ZombieAI StandingBy(Vector3 place) => _arena.Zombie(place.X, place.Z);

    /// <summary>The blows under test, each far above what a soldier's own weapon takes off meanwhile.</summary>
    private static int Blows(ZombieAI zombie) => (int)Math.Round((zombie.m_MaxHealthy - zombie.m_Healthy) / Power);
}
