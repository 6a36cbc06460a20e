/*
 * Tests whom each kind of shot hurts and when it ends. Fire takes an idle shot, places it at a
 * fixed start and aims it at a zombie; Fly then moves it frame by frame until it is spent, and the
 * tests compare the zombies' lost health or the time taken.
 */
using static Palisade.Game.Table.SoldierAnimatorType;

namespace Palisade.Game.Tests.Agents;

public sealed class ProjectileTests : IDisposable
{
    private const double Power = 7;

    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The zombies are the target, one 4.5 to its right, one 15 farther back and one 5 to its left.
    /// Only the special arrow also hurts the right neighbour, and only the special javelin the one
    /// behind.
    /// </summary>
    [Theory]
    [InlineData(Arrow, false, new[] { 1, 0, 0, 0 })]
    [InlineData(Magic, false, new[] { 1, 0, 0, 0 })]
    [InlineData(FireGun, true, new[] { 1, 0, 0, 0 })]
    [InlineData(Magic, true, new[] { 1, 0, 0, 0 })]
    [InlineData(Arrow, true, new[] { 1, 1, 0, 0 })]
    [InlineData(Javelin, true, new[] { 1, 0, 1, 0 })]
    public void Each_kind_hits_its_own_set_of_zombies_once(SoldierAnimatorType weapon, bool special, int[] hits)
    {
        ZombieAI[] zombies = [_arena.Zombie(0, -10), _arena.Zombie(4.5f, -10), _arena.Zombie(2.5f, -25), _arena.Zombie(-5, -10)];

        var shot = Fire(weapon, special, zombies[0]);
        Fly(shot);

        Assert.Equal(hits, zombies.Select(zombie => (int)((zombie.m_MaxHealthy - zombie.m_Healthy) / Power)));
    }

    [Theory]
    [InlineData(Arrow)]
    [InlineData(Magic)]
    public void A_shot_whose_target_leaves_the_field_hurts_nobody(SoldierAnimatorType weapon)
    {
        var target = _arena.Zombie(0, -20);
        var shot = Fire(weapon, special: false, target);
        // The target leaves both the list of zombies and its scene object, while the shot still
        // holds a reference to it.
        _arena.Zombies.Clear();
        target.gameObject = null;

        Fly(shot);

        Assert.Equal(target.m_MaxHealthy, target.m_Healthy);
    }

    [Theory]
    [InlineData(Arrow, false, 20, 12)]
    [InlineData(Arrow, false, 0, 30)]
    [InlineData(Javelin, true, 20, 12)]
    [InlineData(Javelin, true, 0, 30)]
    public void A_straight_shot_that_misses_ends_on_every_side(SoldierAnimatorType weapon, bool special, float x, float z)
    {
        var target = _arena.Zombie(x, z);
        var shot = Fire(weapon, special, target);
        // Moved away after the shot is aimed, so that nothing stands in its path. The aims lead to
        // the side and to the back of the start at z 12.
        target.Position = new Vector3(-10, 0, -20);

        Assert.InRange(Fly(shot), 0.5, 2);
    }

    private static BulletAI Fire(SoldierAnimatorType weapon, bool special, ZombieAI target)
    {
        var bulletId = TableService.sharedInstance.SoldierAttributeTable.Rows.First(row => row.WeaponType == weapon).BulletId;
        var shot = BulletService.sharedInstance.GetIdle(weapon, special, bulletId);
        // Set before NorInit, so that the shot is already at its start when it gets its target.
        shot.Position = new Vector3(0, 1.8f, 12);
        shot.NorInit("nobody", bulletId, Power, target, width: 0);
        return shot;
    }

    /// <summary>
    /// IsHit also turns true for a shot that ends without hurting anyone, which the tests of missed
    /// shots rely on. A shot that never ends fails at Until's limit of 30 s.
    /// </summary>
    private double Fly(BulletAI shot) => _arena.Until(() =>
    {
        shot.Move();
        return shot.IsHit;
    });
}
