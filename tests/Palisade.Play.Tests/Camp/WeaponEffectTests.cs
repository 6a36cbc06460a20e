/*
 * Plays weapon effects one at a time and compares how many particles they show, so that a finer
 * tier of a weapon never looks weaker than the one before. The theory gathers the bullets of one
 * weapon type in order of level, PooledEffects names their effects, and PeakParticles measures
 * each and checks that it ended by itself.
 */
using static Palisade.Game.BattleServices;

namespace Palisade.Play.Tests;

public sealed class WeaponEffectTests
{
    // The longest blow lasts under two seconds, and the pool looks for finished effects once a second.
    private const double Played = 3.5;

    public static TheoryData<int> FirstLevelOfEachWeapon => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(FirstLevelOfEachWeapon))]
    public void Each_finer_tier_of_a_weapon_strikes_with_more_and_every_strike_goes_back_to_the_pool(int level)
    {
        using var game = GameDriver.Start(new GameSetup { Lessons = Lessons.All });
        var kind = Tables.SoldierAttributeTable.Rows.Single(row => row.Level == level).WeaponType;
        // DistinctBy keeps the first row of each bullet, so levels that share a bullet count as
        // one tier, at its lowest level.
        var tiers = Tables.SoldierAttributeTable.Rows.Where(row => row.WeaponType == kind).OrderBy(row => row.Level)
            .Select(row => (row.BulletId, Pooled: PooledEffects(row))).DistinctBy(tier => tier.BulletId).ToList();
        Assert.True(tiers.Count > 1, $"{kind} has a single tier");

        var peaks = tiers.Select(tier => tier.Pooled.Select(name => PeakParticles(game, name)).ToList()).ToList();
        for (var tier = 1; tier < tiers.Count; tier++)
        {
            // Effects are compared by position, normal blow with normal blow and special with
            // special, so PooledEffects must keep one order.
            for (var effect = 0; effect < peaks[tier].Count; effect++)
            {
                Assert.True(peaks[tier][effect] > peaks[tier - 1][effect],
                    $"{tiers[tier].Pooled[effect]} shows {peaks[tier][effect]} particles at most, " +
                    $"{tiers[tier - 1].Pooled[effect]} {peaks[tier - 1][effect]}");
            }
        }
    }

    // What the soldier's weapon shows as effects that end by themselves: a melee weapon its blows, save the big sword's
    // spin that the soldier holds, and a shot where it lands.
    private static List<string> PooledEffects(SoldierAttributeData row)
    {
        var bullet = Tables.BulletTable[row.BulletId];
        if (row.AttackType == AttackType.Shoot) return [bullet.HitEffect];
        return row.WeaponType == SoldierAnimatorType.BigSword ? [bullet.NormalSource] : [bullet.NormalSource, bullet.SpecialSource];
    }

    private static int PeakParticles(GameDriver game, string name)
    {
        var effect = ParticleService.sharedInstance.ShowParticle(name, AssetsBundles.Unit, new Vector3(0, 2, 0));
        Assert.NotNull(effect);
        var peak = 0;
        // Counting once a frame catches a short burst that a look at the end would miss. The
        // handler comes off again before the next effect is measured.
        game.FrameEnded += Count;
        game.Wait(Played);
        game.FrameEnded -= Count;
        Assert.False(effect.IsActive, $"{name} is still out after {Played} s");
        return peak;

        void Count()
        {
            if (effect.IsActive) peak = Math.Max(peak, effect.AllInChildren<ParticleSystem>().Sum(system => system.ParticleCount));
        }
    }
}
