/*
 * Checks ZombieService's wave clock, zombie levels, sorting and choice of targets, and how
 * BattleService switches its orders as the leading zombie moves. Apart from the wave and level
 * tests, figures are placed by hand with AddZombie, which puts them in the shared zombieAis list.
 * A larger Z is nearer the camp, so 0 is closer than -30.
 */
using static Palisade.Game.Tests.Battle.BareBattle;

namespace Palisade.Game.Tests.Battle;

public sealed class ZombieServiceTests
{
    private static ZombieService Zombies => ZombieService.sharedInstance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_endless_wave_comes_after_80_seconds_and_calls_its_boss_14_seconds_later(bool levelMode)
    {
        using var battle = new BareBattle(levelMode);
        Zombies.PauseForDragon = true;
        Zombies.StartSpawnZombie();

        // The checks straddle both moments: no wave at 79 s but one at 82 s, no boss at 93 s but
        // one at 97 s, when the wave flag is off again. In level mode none of this happens.
        battle.Run(79);
        Assert.False(Zombies.IsZombieWave);

        battle.Run(3);
        Assert.Equal(!levelMode, Zombies.IsZombieWave);
        Assert.Equal(levelMode ? 0 : 1, Player.ZombieWaveTimes);

        battle.Run(11);
        Assert.False(Zombies.IsBossOut());

        battle.Run(4);
        Assert.Equal(!levelMode, Zombies.IsBossOut());
        Assert.False(Zombies.IsZombieWave);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(12, 7)]
    public void An_empty_camp_meets_zombies_five_levels_below_the_best_soldier(int unlocked, int expected)
    {
        using var battle = new BareBattle();
        Player.UnlockLevel = unlocked;

        // The level is drawn at random. With 12 unlocked nearly all draws give 12 - 5 = 7 and at
        // most 30 in 1000 may give 12; with 1 unlocked the level stays at 1 instead of going below
        // it.
        var levels = Enumerable.Range(0, 1000).Select(_ => Zombies.GetZombieLevel()).ToList();

        Assert.All(levels, level => Assert.Contains(level, new[] { expected, unlocked }));
        Assert.InRange(levels.Count(level => level == expected), 970, 1000);
    }

    [Fact]
    public void Sorting_brings_the_zombie_nearest_the_camp_to_the_front()
    {
        using var battle = new BareBattle();
        for (var count = 1; count <= 40; count++)
        {
            // Zombies arrive one at a time at random depths, so Sort is tried on every size from 1
            // to 40. Only the front place is checked, not the order behind it.
            AddZombie(0, Dice.Range(-30f, 6f));
            Zombies.Sort();
            Assert.Equal(Zombies.zombieAis.Max(zombie => zombie.Position.Z), Zombies.zombieAis[0].Position.Z);
        }
    }

    [Fact]
    public void A_melee_soldier_takes_the_closest_band_and_otherwise_the_nearest_zombie()
    {
        using var battle = new BareBattle();
        var seeker = new SceneObject("soldier");
        AddZombie(0, -1, targetable: false);
        // The only zombie cannot be targeted, so there is no target at all.
        Assert.Null(Zombies.CloseFindTarget(seeker));

        AddZombie(0, -30);
        // Neither this zombie nor the one at -30 is in a close band, so the nearer of the two is
        // taken.
        var beyondTheLine = AddZombie(0, -20);
        Assert.Same(beyondTheLine, Zombies.CloseFindTarget(seeker));

        AddZombie(0, -12);
        // At distances of 3 and 8 from the seeker these two share a band and either may be picked,
        // while the one at -12 is left out.
        ZombieAI[] near = [AddZombie(3, 0), AddZombie(0, -8)];
        Assert.Equal(near.ToHashSet<ZombieAI?>(), Picks());

        // At a distance of 1 it falls in a closer band, which rules out the two above.
        var touching = AddZombie(1, 0);
        Assert.Same(touching, Assert.Single(Picks()));

        // The pick within a band varies, so it is repeated 50 times to make missing a candidate
        // very unlikely.
        HashSet<ZombieAI?> Picks() => [.. Enumerable.Range(0, 50).Select(_ => Zombies.CloseFindTarget(seeker))];
    }

    [Fact]
    public void Volleys_alternate_between_the_halves_of_the_field_but_never_miss_a_lone_zombie()
    {
        using var battle = new BareBattle();
        var first = AddZombie(0, 0);
        Assert.Equal([first], Zombies.GetAttackRangeZombie());
        // The second call belongs to the other half, which is empty, yet it must still return the
        // lone zombie.
        Assert.Equal([first], Zombies.GetAttackRangeZombie());

        var (second, third) = (AddZombie(0, -5), AddZombie(0, -10));
        // Too far off to be in either volley. Of the other three, the first and third come in one
        // call and the second in the next.
        AddZombie(0, -33);
        Assert.Equal([first, third], Zombies.GetAttackRangeZombie());
        Assert.Equal([second], Zombies.GetAttackRangeZombie());
    }

    [Fact]
    public void Miners_and_melee_soldiers_change_their_minds_only_across_a_gap()
    {
        using var battle = new BareBattle();
        var field = BattleService.sharedInstance;
        var leader = AddZombie(0, -30);
        (float Depth, bool Mining, bool AtHome)[] walk =
        [
            (-30, true, true), (-14, true, true), (-12, true, false), (-2, true, false), (-1, false, false),
            (-5, false, false), (-7, true, false), (-17, true, false), (-19, true, true),
        ];

        // The stops build on each other, because the answer depends on the state before. Mining
        // holds at -2, ends at -1, and is still off at -5 until it resumes at -7. Soldiers are
        // home at -14, out at -12, still out at -17 and home again at -19.
        foreach (var stop in walk)
        {
            leader.Position = new Vector3(0, 0, stop.Depth);
            field.CollectAndDefensive();
            // A CollectDis of -1 is read as mining, and a SoldierIsOutOrBack of 1 as being at
            // home.
            Assert.Equal(stop, (stop.Depth, field.CollectDis == -1, field.SoldierIsOutOrBack() == 1));
        }
    }
}
