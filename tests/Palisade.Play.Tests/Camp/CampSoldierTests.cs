/*
 * Plays the life of soldiers in the camp through real pointer input: buying, landing, dragging,
 * swapping, merging, mining and being carried in by balloon. The tests wait for the landing before
 * they drag, then compare the roster, a list of slot and level pairs, with the one expected.
 * Soldiers out mining leave a ghost on their slot, registered in SoldierMaskController under the
 * soldier's Identify, and a drag may take hold of that ghost.
 */
using static Palisade.Play.Tests.CampPlay;

namespace Palisade.Play.Tests;

public sealed class CampSoldierTests
{
    [Fact]
    public void A_bought_soldier_comes_down_on_its_rope_and_fights()
    {
        using var game = GameDriver.Start(new GameSetup { Lessons = Lessons.All, Soldiers = [(0, 1)], Gold = 100_000 });
        game.WaitForLanding();
        var veteran = SoldierOn(0);
        game.Tap("btn_SoldierLevelUp");
        game.WaitUntil(() => Soldiers.Count == 2, 5);
        // Told apart from the veteran by reference, as the new soldier's slot is not known
        // beforehand.
        var recruit = Soldiers.Single(soldier => soldier != veteran);
        Assert.True(recruit.soldierAiData.FirstAirborne);
        game.WaitForLanding();
        // Attacking is not enough: the foe must have lost health, so the recruit or a comrade has
        // really hit it.
        game.WaitUntil(() => recruit.soldierAiData.Attack && recruit.ZombieAi is { } foe && foe.mHealthy < foe.m_MaxHealthy, 120);
    }

    [Fact]
    public void A_drag_moves_to_a_free_slot_and_swaps_unequal_soldiers()
    {
        using var game = GameDriver.AfterTutorial((1, 8), (2, 7));
        // The second row starts from the result of the first: 2 to 3 moves the level 7 to a free
        // slot, then 1 to 3 swaps levels 8 and 7 because they differ.
        foreach (var (from, to, roster) in new (int, int, (int, int)[])[] { (2, 3, [(1, 8), (3, 7)]), (1, 3, [(1, 7), (3, 8)]) })
        {
            game.WaitForLanding();
            game.Wait(1);
            game.Drag(from, to);
            Assert.Equal(roster, game.Roster);
        }
    }

    [Fact]
    public void A_soldier_held_past_the_top_of_the_window_stays_over_the_field_and_can_still_merge()
    {
        using var game = GameDriver.AfterTutorial((2, 7), (3, 7));
        game.WaitForLanding();
        var held = SoldierOn(2);
        // The target lies 600 above the upper edge of the window and is held for two seconds, so a
        // position that kept following the pointer would leave the field.
        game.Drag(game.PointOf(game.SlotPosition(2) + Vector3.Up), new Vector2(375, -600), holdSeconds: 2);
        Assert.InRange(held.Position.Z, -40, 80);
        game.Wait(3);

        Assert.Contains(held, Soldiers);
        // Picked up where it stands now rather than at its slot, since it may have ended up
        // elsewhere. The drop on slot 3 joins two soldiers of level 7 into one of level 8.
        game.Drag(game.PointOf(held.Position + Vector3.Up), game.PointOf(game.SlotPosition(3) + Vector3.Up / 2));
        Assert.Equal([(3, 8)], game.Roster);
    }

    [Fact]
    public void Equal_soldiers_merge_on_the_slot_of_the_drop()
    {
        using var game = GameDriver.AfterTutorial((1, 7), (2, 7), (3, 8));
        game.WaitForLanding();
        game.Drag(1, 2);
        Assert.Equal([(2, 8), (3, 8)], game.Roster);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_collector_mines_and_can_be_picked_up_by_its_ghost(int slot)
    {
        using var game = GameDriver.AfterTutorial((slot, 7), (2, 8));
        game.WaitForLanding();
        var miner = SoldierOn(slot);
        game.WaitUntil(() => miner.soldierAiData is { collect: true, isDispatch: true }, 120);
        Assert.True(SoldierMaskController.IsHaveSoldierMask(miner.SoldierInfo.Identify));
        // The miner has to be well away from its slot, so that the drag below can only take hold
        // of the ghost.
        Assert.True(Vector3.Distance(miner.Position, game.SlotPosition(slot)) > 2);

        game.Drag(slot, 3);

        Assert.Equal([(2, 8), (3, 7)], game.Roster);
        // Moving the soldier calls it back from its work, so its ghost has to be gone as well.
        Assert.False(SoldierMaskController.IsHaveSoldierMask(miner.SoldierInfo.Identify));
    }

    [Fact]
    public void A_lone_collector_turns_to_fight_when_zombies_near()
    {
        // With a single soldier nobody else can hold off the zombies, so the collector itself has
        // to stop mining.
        using var game = GameDriver.AfterTutorial((0, 8));
        game.WaitForLanding();
        game.WaitUntil(() => SoldierOn(0).soldierAiData.collect, 120);
        game.WaitUntil(() => SoldierOn(0).soldierAiData is { collect: false, Attack: true }, 120);
    }

    [Fact]
    public void A_drop_balloon_is_seen_only_while_it_holds_its_soldier_from_above()
    {
        int[] slots = [0, 5, 10];
        using var game = GameDriver.AfterTutorial(slots.Select(slot => (slot, 7)).ToArray());
        var carriers = slots.Select(slot => BattleService.sharedInstance.GetIndex(slot).FindDescendant("Carrier")!).ToArray();
        var seen = new bool[slots.Length];
        // Looks at each frame, because a balloon shown for a moment without its soldier would slip
        // through a check at the end.
        for (var frame = 0; frame < 300; frame++)
        {
            game.Frame();
            for (var i = 0; i < slots.Length; i++)
            {
                if (!carriers[i].IsActiveInScene) continue;

                seen[i] = true;
                var soldier = Soldiers.FirstOrDefault(soldier => soldier.SoldierInfo.Index == slots[i]);
                Assert.NotNull(soldier);
                // Once the soldier has left its first flight the balloon may still be in view, and
                // its height is no longer compared.
                if (!soldier.soldierAiData.FirstAirborne) continue;

                Assert.InRange(carriers[i].Position.Y - soldier.Position.Y, -0.8f, 0.8f);
            }
        }

        // Frames without a visible balloon are skipped above, so without this check the test would
        // pass if none had ever appeared.
        Assert.All(seen, Assert.True);
        Assert.All(carriers, carrier => Assert.False(carrier.IsActiveInScene));
    }
}
