/*
 * Tests the bosses from their entrance through their skills to death or victory, each test in an
 * arena of its own. Arena.Boss places a boss before its entrance, and Entered also waits until it
 * can be found, which the skill and death tests need before they strike. Time passes only through
 * the arena's Wait and Until, so orders given between two such calls fall in the same frame. Tests
 * that run over Models cover both the plain and the special bosses.
 */
namespace Palisade.Game.Tests.Agents;

public sealed class BossTests : IDisposable
{
    private const int Dead = 300002;
    private const int Goblin = 301002;
    private const int Orc = 302002;
    private const int Stone = 303002;

    private readonly Arena _arena = new();

    public static TheoryData<int> Models => [300001, Dead, 301001, Goblin, 302000, Orc, 303001, Stone];

    public void Dispose() => _arena.Dispose();

    [Theory]
    [MemberData(nameof(Models))]
    public void A_boss_enters_unhurt_fights_and_after_winning_scatters_the_soldiers_and_leaves(int model)
    {
        GameController.Instance.IsLevel = true;
        var boss = _arena.Boss(model);
        _arena.Until(() =>
        {
            // Until checks its condition before every frame, so this deals a blow of 1 a frame
            // during the entrance. At most one of them may count.
            if (!boss.CanBeFind) boss.SubtractHealthy(1);
            return boss.CanBeFind;
        });
        Assert.InRange(boss.m_MaxHealthy - boss.m_Healthy, 0, 1);
        Assert.InRange(boss.Position.Z, -11.5f, -7.5f);

        var soldier = _arena.SoldierOutside(new Vector3(0, 0, -4));
        _arena.Until(() => soldier.soldierAiData.IsAttackFly == KnockState.HitByBoss);
        // Placed only after the fight has begun, and on its slot instead of the road, to show that
        // the lost fight also throws soldiers who stayed behind.
        var archer = _arena.Soldier(SoldierAnimatorType.Arrow, slot: 6);

        boss.WinAni();
        var health = boss.m_Healthy;
        _arena.Until(() => archer.soldierAiData.IsAttackFly == KnockState.BossFightLost, atMost: 3);
        // Until counts from its own start, so these two seconds run from the moment the archer is
        // thrown, not from WinAni.
        Assert.InRange(_arena.Until(() => boss.IsMoveBack), 1.9, 2.1);
        _arena.Until(() => !boss.HasModel);
        // Unchanged health shows that the boss walked off and was not killed.
        Assert.Equal(health, boss.m_Healthy);
        Assert.DoesNotContain(boss, _arena.Zombies);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void A_killed_boss_leaves_the_field_after_its_death_show(int model)
    {
        var boss = Entered(model);
        boss.SubtractHealthy(boss.m_MaxHealthy);

        Assert.InRange(_arena.Until(() => !boss.HasModel), 3, 8.2);
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void A_boss_killed_by_a_blow_loses_the_blow_s_flash(int model)
    {
        var boss = Entered(model);
        boss.ChangeColor();
        boss.SubtractHealthy(boss.m_MaxHealthy);
        _arena.Wait(1);

        // The plain tint must be back one second after the blow, even though the boss died in the
        // same frame.
        Assert.Equal(Color.Grey(0.755f), boss.Animation.Tint);
    }

    [Fact]
    public void The_ring_is_a_hexagon_then_its_gaps_and_freed_places_are_reused()
    {
        var ring = new BossRing();
        // Turns the place a soldier is given into whole degrees; the remainder folds 360 into 0.
        float Bearing(string soldier) => MathF.Round(Quaternion.Facing(ring.Take(soldier, Vector3.Forward)).Angles.Y) % 360;

        // The first six soldiers stand 60 degrees apart, the seventh gets the gap at 330, and b,
        // asking again, keeps its 60.
        Assert.Equal([0, 60, 120, 180, 240, 300, 330, 60], "abcdefgb".Select(soldier => Bearing($"{soldier}")));
        ring.Free("c");
        // The place that c gave up goes to the newcomer before any further gap is used.
        Assert.Equal(120, Bearing("h"));
    }

    [Fact]
    public void The_goblin_raises_five_minions_in_a_half_circle()
    {
        var goblin = Entered(Goblin);
        // The goblin must stand still, because the minions' places are measured from it
        // afterwards.
        goblin.m_MoveSpeed = 0;
        goblin.PlayEvent(2);
        // Six are the goblin and its five minions.
        _arena.Until(() => _arena.Zombies.Count == 6, atMost: 1.7);
        var minions = _arena.Zombies.OfType<SummonedAi>().ToList();

        Assert.All(minions, minion => Assert.False(minion.CanBeFind));
        // The third and the fifth minion lie 5 away and a quarter turn apart, which fixes the
        // middle and one end of the half circle.
        Assert.True(Global.Vec3Equals(new Vector3(0, 0, -5), (minions[2].Position - goblin.Position).Flat));
        Assert.True(Global.Vec3Equals(new Vector3(5, 0, 0), (minions[4].Position - goblin.Position).Flat));
        _arena.Until(() => minions.All(minion => minion.CanBeFind), atMost: 2);
    }

    [Fact]
    public void A_goblin_killed_as_it_begins_its_summons_raises_no_minion_and_marks_no_ground()
    {
        var goblin = Entered(Goblin);
        goblin.PlayEvent(2);
        goblin.SubtractHealthy(goblin.m_MaxHealthy);
        var marks = 0;
        for (var end = Time.Now + 2; Time.Now < end; _arena.Wait(0.1))
        {
            // A mark may come and go, so the highest count over two seconds of samples is kept.
            marks = Math.Max(marks, Host.Current.Scene.Objects.Count(found =>
                found.IsActiveInScene && found.Name.StartsWith(GoblinSummons.MarkEffect, StringComparison.Ordinal)));
        }

        Assert.Equal(0, marks);
        Assert.DoesNotContain(_arena.Zombies, zombie => zombie is SummonedAi);
    }

    [Fact]
    public void A_stone_meant_for_a_soldier_that_was_merged_or_sent_away_meanwhile_does_not_fall()
    {
        var boss = Entered(Stone);
        var (hit, merged) = (_arena.SoldierOutside(new Vector3(6, 0, 0)), _arena.SoldierOutside(new Vector3(-6, 0, 0), slot: 3));
        var leaving = _arena.SoldierOutside(new Vector3(3, 0, 0), slot: 6);

        boss.Skill0(2);
        // Both soldiers drop out after the skill has begun but before any frame has run, so the
        // stones are still to fall.
        SoldierService.sharedInstance.Delete(merged.SoldierInfo.Identify);
        leaving.soldierAiData.discard = true;
        _arena.Wait(1);

        Assert.Equal(hit.m_MaxHealthy - boss.GetPower(2), hit.m_Healthy);
        Assert.Equal(merged.m_MaxHealthy, merged.m_Healthy);
        Assert.Equal(KnockState.None, leaving.soldierAiData.IsAttackFly);
    }

    [Theory]
    [InlineData(Orc, 5)]
    [InlineData(Dead, 8)]
    public void A_pulsing_skill_hits_those_within_four_on_every_pulse(int model, int pulses)
    {
        var boss = Entered(model);
        boss.m_MoveSpeed = 0;
        // 3.5 is inside the reach of four. The other soldier stands at the origin, at least 7.5
        // from a boss that has entered.
        var near = _arena.SoldierOutside(boss.Position + Vector3.Left * 3.5f);
        var far = _arena.SoldierOutside(Vector3.Zero, slot: 3);
        if (boss is OrcBossAi orc) orc.Skill0();
        else boss.Skill0(2);

        // Clears the knock every 0.1 s, so that each pulse meets a soldier who isn't already
        // flying.
        for (var end = Time.Now + 4.5; Time.Now < end; _arena.Wait(0.1)) near.soldierAiData.IsAttackFly = KnockState.None;

        Assert.Equal(pulses * boss.GetPower(2), near.m_MaxHealthy - near.m_Healthy, precision: 3);
        Assert.Equal(far.m_MaxHealthy, far.m_Healthy);
    }

    private NormalBossAi Entered(int model)
    {
        var boss = _arena.Boss(model);
        _arena.Until(() => boss.CanBeFind);
        return boss;
    }
}
