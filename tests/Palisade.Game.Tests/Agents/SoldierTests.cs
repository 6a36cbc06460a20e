/*
 * Drives soldiers through simulated time in an Arena and checks how they land, fight, rage, mine,
 * cheer, get thrown and come home. A test places soldiers and zombies, often sets a state on
 * soldierAiData directly instead of playing up to it, and then lets time run with Wait or Until.
 * Until runs until its condition holds and returns the seconds that this took, so it serves both
 * as a step and as a measurement. xUnit makes a new instance for each test, so no test sees the
 * Arena of another.
 */
using static Palisade.Game.Table.SoldierAnimatorType;

namespace Palisade.Game.Tests.Agents;

public sealed class SoldierTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void A_bought_soldier_falls_from_the_rope_and_lands_on_its_slot_facing_the_road()
    {
        var soldier = _arena.Soldier(Arrow, slot: 7, SoldierService.Bought);
        Assert.InRange(soldier.Position.Y, 33, 35);

        Assert.InRange(_arena.Until(() => !soldier.soldierAiData.FirstAirborne), 1, 3);

        // The comparison is exact, so the landing has to put the soldier on the slot itself and
        // not merely near it.
        Assert.Equal(Slots.PositionOf(7), soldier.Position);
        Assert.True(Global.Vec3Equals(Vector3.Back, soldier.m_Self.Forward));
    }

    [Theory]
    [InlineData(SwordShield)]
    [InlineData(Arrow)]
    [InlineData(Axe)]
    [InlineData(Javelin)]
    [InlineData(BigHammer)]
    [InlineData(FireGun)]
    [InlineData(BigSword)]
    [InlineData(Magic)]
    public void Each_weapon_hits_then_fires_its_special_and_fights_on(SoldierAnimatorType weapon)
    {
        var soldier = _arena.Soldier(weapon);
        var row = soldier.SoldierAttributeData;
        var zombie = _arena.Zombie(1, -4);

        // Magic takes half of the row's Power with an ordinary hit, the other weapons the whole.
        Assert.Equal(row.Power / (weapon == Magic ? 2 : 1), NextHit());

        // Energy that was full and no longer is marks the start of the special. NextHit runs the
        // arena itself, so each check of the outer condition uses up one hit, and ordinary hits
        // that land before the special are passed over.
        _arena.Until(soldier.IsEnergyFull);
        _arena.Until(() => !soldier.IsEnergyFull());
        _arena.Until(() => NextHit() == row.SkillPower, atMost: 5);

        _arena.Until(() => !soldier.IsInSkill, atMost: 5);
        // Energy filling up a second time shows that the soldier fights on after its special.
        _arena.Until(soldier.IsEnergyFull);
        Assert.False(soldier.soldierAiData.IsInvincible);

        // Gives the health lost by the first step in which it drops; hits that land within one
        // step count as one.
        double NextHit()
        {
            var before = zombie.m_Healthy;
            _arena.Until(() => zombie.m_Healthy < before);
            return before - zombie.m_Healthy;
        }
    }

    [Fact]
    public void A_rage_outranks_buffs_adds_up_holds_back_the_special_and_gives_way_to_the_buff()
    {
        var soldier = _arena.Soldier(Arrow);
        _arena.Zombie(0, 0);
        // The first argument is the seconds and the second the pace. The seconds add up, 5 + 2 =
        // 7, while the pace stays at the higher 5, so the rage still holds at 6.8 seconds and is
        // over at 7.2.
        soldier.EneryStatus(5, 5);
        soldier.EneryStatus(2, 3);
        BufferService.sharedInstance.Add(BufferService.AttackRate);
        _arena.Wait(6.8);
        Assert.Equal((5, true, true), (soldier.timeScale, soldier.soldierAnimatorController.IsCrazy, soldier.IsEnergyFull()));

        // With the rage over, the AttackRate buff shows through, doubling the power and setting
        // the pace to 2.
        _arena.Wait(0.4);
        Assert.Equal((2, soldier.SoldierAttributeData.Power * 2), (soldier.timeScale, soldier.GetPower(false)));

        // The step is long enough to end the buff, after which the soldier and its animator must
        // both be back at the plain pace of 1.4.
        BufferService.sharedInstance.Update(100_000);
        Assert.Equal((1.4f, 1.4f), (soldier.timeScale, soldier.soldierAnimatorController.AniSpeed));
    }

    [Fact]
    public void The_pace_that_an_axe_fury_gives_ends_with_it()
    {
        var soldier = _arena.Soldier(Axe);
        soldier.DoSpecial();
        // Applying the buffs again in the middle of the fury must not take its pace of 2 away.
        soldier.BuffStatus(false);
        Assert.Equal(2, soldier.timeScale);

        _arena.Until(() => !soldier.IsInSkill, atMost: 3.1);
        Assert.Equal(1.4f, soldier.timeScale);
    }

    [Fact]
    public void A_miner_announces_its_work_once_and_follows_only_the_boss_work_buff()
    {
        List<string> announced = [];
        EventDispatchService.sharedInstance.Register(CustomEventType.LEFTCOLLECTSTSTUS, args => announced.Add(args.message));
        var miner = _arena.Soldier(SwordShield, slot: 0);
        miner.soldierAiData.collect = true;
        // This buff gives a fighting soldier a pace of 2, as the rage test shows, but the miner
        // must stay at 1.4.
        BufferService.sharedInstance.Add(BufferService.AttackRate);
        _arena.Wait(2);
        Assert.Equal(["1"], announced);
        Assert.Equal((SoldierAnimationType.Work, 1.4f), (miner.soldierAnimatorController.AnimationType, miner.timeScale));

        BufferService.sharedInstance.Add(BufferService.BossWork);
        miner.BuffStatus(true);
        Assert.Equal(5, miner.timeScale);
    }

    [Fact]
    public void A_cheer_lasts_to_the_first_clip_end_after_five_seconds()
    {
        var soldier = _arena.Soldier(Arrow);
        _arena.Wait(1);
        soldier.soldierAiData.IsWin = true;

        // The cheer ends only where a clip does, so the range leaves room beyond the five seconds
        // for the clip then playing.
        Assert.InRange(_arena.Until(() => !soldier.soldierAiData.IsWin), 5, 5.9);
    }

    [Fact]
    public void A_beaten_soldier_is_thrown_returns_to_its_slot_heals_and_goes_out_again()
    {
        var soldier = _arena.Soldier(SwordShield);
        var zombie = _arena.Zombie(0, -2, speed: 2);
        // Two hits of half the full health are enough to beat the soldier.
        zombie.m_Power = soldier.m_MaxHealthy / 2;

        _arena.Until(() => soldier.soldierAiData.IsAttackFly == KnockState.OutOfHealth);
        Assert.True(SoldierMaskController.IsHaveSoldierMask(soldier.SoldierInfo.Identify));

        // Slot 2 is the one that the arena gives when a test names none. The mask lasts only while
        // the soldier is away from it.
        _arena.Until(() => soldier.Position == Slots.PositionOf(2), atMost: 2);
        Assert.False(SoldierMaskController.IsHaveSoldierMask(soldier.SoldierInfo.Identify));
        Assert.InRange(_arena.Until(() => soldier.m_Healthy == soldier.m_MaxHealthy), 1.9, 2.3);

        var before = zombie.m_Healthy;
        _arena.Until(() => zombie.m_Healthy < before);
    }

    [Fact]
    public void After_a_lost_boss_fight_a_soldier_gets_up_and_walks_home()
    {
        var soldier = _arena.SoldierOutside(new Vector3(0, 0, -5));
        soldier.soldierAiData.Idle = false;
        soldier.soldierAiData.IsAttackFly = KnockState.BossFightLost;

        _arena.Until(() => soldier.Position == Slots.PositionOf(2), atMost: 10);
    }

    [Fact]
    public void Grabbing_a_departing_soldier_cancels_its_return_even_while_it_was_healing()
    {
        var soldier = _arena.Soldier(SwordShield);
        var state = soldier.soldierAiData;
        (soldier.m_Healthy, state.WaitHp) = (soldier.m_MaxHealthy * 0.8, RefillState.Asked);
        _arena.Wait(0.2);
        state.IsAttackFly = KnockState.OutOfHealth;
        _arena.Until(() => soldier.m_Self.FindChild("soldier_Transmit_Up") is not null);

        // The effect on the model shows that the return has begun. Three seconds are more than a
        // beaten soldier needs to get home, so a return still pending would have moved it by then.
        var held = soldier.Position;
        state.IsAttackFly = KnockState.Grabbed;
        _arena.Wait(3);

        Assert.Equal((held, KnockState.None, RefillState.None), (soldier.Position, state.IsAttackFly, state.WaitHp));
        Assert.Null(soldier.m_Self.FindChild("soldier_Transmit_Up"));
    }

    [Fact]
    public void A_flight_without_an_end_times_out_and_the_next_one_still_starts()
    {
        var soldier = _arena.Soldier(SwordShield);
        var animation = soldier.soldierAnimatorController;
        soldier.soldierAiData.IsAttackFly = KnockState.OutOfHealth;
        _arena.Wait(0.2);
        // Without this callback nothing reports the end of the flight, which leaves only the
        // timeout of about 20 seconds to reset the state.
        animation.AttackFlyEndEvent = null;
        Assert.InRange(_arena.Until(() => soldier.soldierAiData.IsAttackFly == KnockState.None), 19, 21);

        soldier.SubtractHealthy(1, isBoss: true);
        _arena.Until(() => animation.AnimationType == SoldierAnimationType.AttackFly1, atMost: 1);
    }

    [Fact]
    public void Dropping_a_soldier_in_mid_swing_does_not_stop_it_for_good()
    {
        var soldier = _arena.Soldier(SwordShield);
        var zombie = _arena.Zombie(0, -2);
        var state = soldier.soldierAiData;
        _arena.Until(() => soldier.soldierAnimatorController.IsInAttack);
        // The soldier is picked up during a swing and dropped before that swing could finish.
        state.Struggle = true;
        _arena.Wait(0.07);
        (state.Struggle, state.Airborne, state.Target) = (false, true, soldier.Position);

        // The loss must exceed one hit, since the interrupted swing may still land; only a second
        // hit proves that the soldier attacks again.
        _arena.Until(() => zombie.m_Healthy < zombie.m_MaxHealthy - soldier.SoldierAttributeData.Power, atMost: 5);
    }

    [Fact]
    public void An_ended_soldier_frees_its_stand_point_and_leaves_its_reused_model_alone()
    {
        var first = _arena.Soldier(SwordShield);
        var zombie = _arena.Zombie(0, -2, health: 1);
        _arena.Until(() => StandPoints.Current.Taken.Count == 1);
        Assert.False(zombie.IsStanding);
        // The rage of one second and the return are both still running when the soldier is
        // deleted.
        first.EneryStatus(1, 5);
        first.soldierAiData.IsAttackFly = KnockState.OutOfHealth;
        _arena.Until(() => first.m_Self.FindChild("soldier_Transmit_Up") is not null);

        SoldierService.sharedInstance.Delete(first.SoldierInfo.Identify);
        var second = _arena.Soldier(SwordShield, slot: 6);
        second.EneryStatus(9, 4);
        // Two seconds outlast the first soldier's rage. If its end or the return still acted, it
        // would change the pace or the place of the model, which the second soldier now uses.
        _arena.Wait(2);

        Assert.Empty(StandPoints.Current.Taken);
        Assert.Same(first.m_Self, second.m_Self);
        Assert.Equal((Slots.PositionOf(6), 4), (second.Position, second.soldierAnimatorController.AniSpeed));
        Assert.Equal("Idle", second.soldierAnimatorController.Animator.GetState().Name);
    }

    [Fact]
    public void Table_events_are_added_once_for_all_soldiers_of_a_controller()
    {
        // Both soldiers share one controller and its clips, so events added for each of them would
        // appear twice in the lists below.
        _arena.Soldier(Arrow, slot: 1);
        var clips = _arena.Soldier(Arrow).soldierAnimatorController.Animator.Controller.Clips;

        Assert.Equal(
            [new("StartSpecialAttack", 0.3f), new("PlayEvent", 0.5f), new ClipEvent("SpecialAttackDecrease", 0.9f)],
            clips.Single(clip => clip.Name == "Attack_1").Events);
        Assert.Single(clips.Single(clip => clip.Name == "Win").Events);
    }
}
