/*
 * Checks the signals the camp gives: merge marks and hints, the gate, music and coins around a
 * boss, the coin burst and the warning about weak graphics. The tests cause the signal by pointer,
 * by service call or by the device they set up, then look at active scene objects, service flags
 * or open screens at set times. Two of them repeat their steps after the camp has been left or
 * reloaded, to show that the signal still works then.
 */
using static Palisade.Play.Tests.CampPlay;
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

/// <summary>What the camp shows and sounds to tell the player what is going on.</summary>
public sealed class CampSignalTests
{
    /// <summary>
    /// Finds the marks by the active effect objects hanging below each soldier, and sorts the slots
    /// so that the order of the soldier list does not matter.
    /// </summary>
    private static int[] MarkedSlots =>
    [
        .. Soldiers
            .Where(soldier => soldier.m_Self.Children.Any(child => child.IsActive && child.Name.StartsWith("fx_hcts_01", StringComparison.Ordinal)))
            .Select(soldier => soldier.SoldierInfo.Index)
            .Order(),
    ];

    [Fact]
    public void A_drag_marks_the_partners_and_a_pause_brings_a_hint_at_the_lowest_pair()
    {
        using var game = GameDriver.AfterTutorial((1, 8), (2, 8), (3, 7), (5, 7));
        game.WaitForLanding();
        var point = game.PointOf(game.SlotPosition(1) + Vector3.Up);
        // Pressed and held without moving: only the other soldier of level 8, on slot 2, may be
        // marked, not the pair of level 7.
        game.Point(point, down: true);
        game.Wait(0.2);
        Assert.Equal([2], MarkedSlots);

        game.Point(point, down: false);
        // Counted from the release, there is no hint at 4.5 seconds, one at 5.5 and none again at
        // 8.5. It marks slots 3 and 5, the pair of level 7, and passes over the higher pair on
        // slots 1 and 2.
        game.Wait(4.5);
        Assert.Empty(MarkedSlots);
        game.Wait(1);
        Assert.Equal([3, 5], MarkedSlots);
        game.Wait(3);
        Assert.Empty(MarkedSlots);
    }

    [Fact]
    public void The_gate_sinks_for_a_miner_and_rises_for_the_defence_also_after_a_trip_to_the_stage()
    {
        using var game = GameDriver.AfterTutorial((0, 12), (2, 12));
        game.WaitForLanding();
        for (var visit = 0; visit < 2; visit++)
        {
            // Looked up anew in each round, as the trip to the stage lies between the two.
            var gate = game.Host.Scene.Get("LeftDoor").GetInChildren<DoorAnimationController>().Object;
            game.WaitUntil(() => SoldierOn(0).soldierAiData.isDispatch && gate.Position.Y < -1.9f, 60);
            Assert.True(SoldierMaskController.TryGetSoldierMask(SoldierOn(0).SoldierInfo.Identify, out var ghost));
            Assert.True(ghost.IsAlive());

            // Calling the defence while the miner is out has to bring the gate back from below
            // -1.9 to nearly 0.
            LevelService.sharedInstance.MustDefensive = true;
            game.WaitUntil(() => gate.Position.Y > -0.1f, 30);
            if (visit > 0) break;

            game.EnterStage();
            game.LeaveStage();
            game.WaitForLanding();
        }
    }

    [Fact]
    public void A_wave_boss_stops_the_camp_music_and_its_coins_are_paid()
    {
        using var game = GameDriver.AfterTutorial((2, 8));
        game.WaitForLanding();
        var (sounds, pickups) = (SoundService.sharedInstance, GoldService.sharedInstance.GoldAis);
        // The boss is created directly instead of waiting for its wave, and the music has to be
        // off before another frame runs.
        var boss = Zombies.CreateNormalBoss(ZombieService.RowOfLevel(8).Id);
        Assert.False(sounds.IsPlayBgm);

        boss.SubtractHealthy();
        game.WaitUntil(() => pickups.Count >= 40 && sounds.IsPlayBgm, 15);
        // Recording starts when the coins already lie on the field, so the gains are those made
        // while they are picked up. At least ten separate ones are asked for, which a single lump
        // sum would not meet.
        var gains = game.WatchGold();
        game.WaitUntil(() => pickups.Count == 0, 15);
        Assert.True(gains.Count(gain => gain > 0) >= 10);
    }

    [Fact]
    public void The_coin_burst_plays_out_and_pays_nothing_also_after_a_reload()
    {
        using var game = GameDriver.Start(QuietCamp);
        for (var visit = 0; visit < 2; visit++)
        {
            var gold = Wallet.Gold();
            GetGoldShow.sharedInstance.Init(new Vector2(300, 600), new Vector2(100, 50));
            // A holder that is already gone gives an empty list, which then fails the count of 25
            // instead of throwing here.
            var coins = Assert.IsType<Shape>(game.Find("GoldBurst")).Holder?.Target?.Children ?? [];
            game.Wait(0.4);
            Assert.Equal(25, coins.Count(coin => coin.IsActive && !coin.IsDestroyed));
            // Together with the 0.4 seconds before, the burst has 2.1 seconds to put its coins
            // away.
            game.Wait(1.7);
            Assert.DoesNotContain(coins, coin => coin.IsActive);
            Assert.Equal(gold, Wallet.Gold());

            GameController.Instance.ReloadIdleScene();
            game.WaitForCamp();
        }
    }

    [Fact]
    public void A_new_player_with_weak_graphics_is_warned()
    {
        // No lessons are set as done and the device reports an old graphics interface; together
        // these make up the case under test.
        using var game = GameDriver.Start(new GameSetup { Device = new DeviceInfo { GraphicsInterface = "OpenGL ES 2" } });
        game.Wait(1.5);
        Assert.Contains(WindowService.DEFINE_LOWTIP, game.Screens);
        game.Tap("btn_Close");
        game.WaitUntil(() => !game.Screens.Contains(WindowService.DEFINE_LOWTIP), 5);
    }
}
