/*
 * Watches a single soldier fight zombies that are changed after each frame so that the fight goes
 * as the test needs. StartWith puts the soldier on Slot, and the FrameEnded handlers set the
 * health and power of the zombies, which makes wounds measurable, defeat certain or the fight
 * endless. The waits then follow the soldier through charging, its special, being thrown, coming
 * home and moving to another slot.
 */
namespace Palisade.Play.Tests;

public sealed class SoldierFightTests
{
    private const int Slot = 2;
    private const int NewSlot = 3;
    /// <summary>
    /// Far beyond any wound a soldier deals here, yet small enough for a double to hold the
    /// difference after a hit.
    /// </summary>
    private const double Tough = 1e12;

    private static List<ZombieAI> Zombies => ZombieService.sharedInstance.zombieAis;

    /// <summary>
    /// Looked up at each use and valid only once a soldier exists, which StartWith waits for.
    /// </summary>
    private static SoldierAI Soldier => SoldierService.sharedInstance.soldierAis[0];

    public static TheoryData<int> FirstLevelOfEachWeapon => [.. Enumerable.Range(1, 8)];

    [Theory]
    [MemberData(nameof(FirstLevelOfEachWeapon))]
    public void Every_weapon_wounds_charges_up_and_wounds_with_its_special(int level)
    {
        using var game = StartWith(level);
        var (row, wounds) = (Soldier.SoldierAttributeData, new List<double>());
        game.FrameEnded += () =>
        {
            Soldier.ResetHealthy();
            foreach (var zombie in Zombies)
            {
                // Only a zombie raised to Tough after an earlier frame is measured; a new one
                // still has its own lower health, which would read as a giant wound. A raised
                // zombie left at Tough - 30 adds a wound of 30 and is then refilled.
                if (zombie.m_MaxHealthy == Tough && zombie.m_Healthy < Tough) wounds.Add(Tough - zombie.m_Healthy);
                zombie.m_MaxHealthy = zombie.m_Healthy = Tough;
            }
        };

        game.WaitUntil(() => wounds.Count > 0, 90);
        Assert.InRange(wounds[0], 1, row.Power);

        game.WaitUntil(Soldier.IsEnergyFull, 60);
        // The energy has to be seen full and then spent, and the list is emptied after that, so
        // older wounds cannot stand in for the special.
        game.WaitUntil(() => !Soldier.IsEnergyFull(), 10);
        wounds.Clear();
        // Looks for the exact value: two hits on one zombie within a frame would be added up and
        // not match.
        game.WaitUntil(() => wounds.Contains(row.SkillPower), 6);

        game.WaitUntil(() => !Soldier.IsInSkill, 6);
        game.WaitUntil(Soldier.IsEnergyFull, 60);
    }

    [Fact]
    public void A_beaten_melee_soldier_is_thrown_comes_home_and_goes_out_again()
    {
        using var game = StartWith(level: 1);
        // With this health no zombie falls, and with this power a single hit is enough to beat the
        // soldier.
        game.FrameEnded += () => Zombies.ForEach(zombie => (zombie.m_Healthy, zombie.m_Power) = (Tough, Tough));

        game.WaitUntil(() => Soldier.m_Healthy <= 0, 90);
        // It has to be beaten out in the field, more than 2 in front of its slot, so that the way
        // home is a real one.
        Assert.True(Soldier.Position.Z < game.SlotPosition(Slot).Z - 2);
        game.WaitUntil(() => Soldier.soldierAnimatorController.AnimationType == SoldierAnimationType.AttackFly, 1);

        game.WaitUntil(() => Vector3.Distance(Soldier.Position, game.SlotPosition(Slot)) < 0.5f, 8);
        // The soldier itself is back on the slot, so no ghost may be left there.
        Assert.False(SoldierMaskController.TryGetSoldierMask(Soldier.SoldierInfo.Identify, out _));
        game.WaitUntil(() => Soldier.IsOutFighting, 10);
        Assert.Equal(Soldier.m_MaxHealthy, Soldier.m_Healthy);
    }

    [Fact]
    public void A_soldier_moved_during_a_fight_leaves_its_ghost_on_the_new_slot()
    {
        using var game = StartWith(level: 1);
        // Zombies that neither fall nor do harm keep the soldier out in the field for as long as
        // the test needs.
        game.FrameEnded += () => Zombies.ForEach(zombie => (zombie.m_Healthy, zombie.m_Power) = (Tough, 0));
        game.WaitUntil(() => Soldier.IsOutFighting && Soldier.Position.Z < 0, 90);

        game.Drag(Slot, NewSlot);
        Assert.Equal(NewSlot, Soldier.SoldierInfo.Index);
        game.Wait(1);
        game.WaitUntil(() => Soldier.IsOutFighting && Soldier.Position.Z < 0);

        Assert.True(SoldierMaskController.TryGetSoldierMask(Soldier.SoldierInfo.Identify, out var ghost));
        // The soldier is out again, so the ghost must stand within 0.05 of the new slot, not on
        // the one it left.
        Assert.Equal(0, (ghost.Object.Position - game.SlotPosition(NewSlot)).Flat.Length(), 0.05);
    }

    private static GameDriver StartWith(int level)
    {
        var game = GameDriver.Start(new GameSetup { Lessons = Lessons.All, Soldiers = [(Slot, level)], PlayerLevel = 10 });
        game.WaitUntil(() => SoldierService.sharedInstance.soldierAis.Count > 0);
        return game;
    }
}
