/*
 * Lets the camp run by itself for long stretches and checks its own events: boss waves, the
 * balloon, night and weather, pay for an absence, the opening of slots and a restart. A test sets
 * up a roster, waits on the game clock until the event shows, and reads the outcome from the
 * shared services and the helpers of CampPlay and PanelPlay. The tests on absence and restart take
 * a snapshot first and compare it with the state after the second return or the restart.
 */
using static Palisade.Play.Tests.CampPlay;
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class CampLifeTests
{
    [Fact]
    public void Waves_end_in_a_boss_whose_death_brings_the_cheer_and_the_crystal_boost()
    {
        using var game = GameDriver.AfterTutorial((1, 8), (2, 8), (3, 8));
        game.WaitUntil(Zombies.IsBossOut, 900);
        // Read once the boss is out, so that the rise awaited next belongs to this boss and not to
        // an earlier one.
        var beaten = Player.KillBossTime;
        game.WaitUntil(() => Player.KillBossTime > beaten, 600);
        game.WaitUntil(() => Soldiers.Any(soldier => soldier.soldierAiData.IsWin), 5);
        game.WaitUntil(() => BufferService.sharedInstance.GetBossWork() is not null, 15);
    }

    [Fact]
    public void The_balloon_comes_and_goes()
    {
        using var game = GameDriver.AfterTutorial((1, 8), (2, 8));
        // The balloon has to be seen present first, as the second wait alone could be met by one
        // that had not come yet.
        game.WaitUntil(() => BalloonController.Instance is { IsLeave: false }, 600);
        game.WaitUntil(() => BalloonController.Instance is { IsLeave: true, Object.IsActive: false }, 90);
    }

    [Fact]
    public void Night_and_weather_follow_the_clock()
    {
        using var game = GameDriver.AfterTutorial((1, 8), (2, 8));
        game.Wait(50);
        Assert.True(WeatherCon.Instance is { CurTime: DayTime.Day, CurWeather: Weather.Normal });
        // Night has to fall between about 50 and 65 seconds after the start, and to bring a
        // weather other than the normal one.
        game.WaitUntil(() => WeatherCon.Instance is { CurTime: DayTime.Night, CurWeather: not Weather.Normal }, 15);
        game.WaitUntil(() => WeatherCon.Instance?.CurTime == DayTime.Day, 125);
        // The weathers are awaited in the order of the enum, each for up to 900 seconds counted
        // from the end of the wait before.
        foreach (var weather in Enum.GetValues<Weather>()) game.WaitUntil(() => WeatherCon.Instance?.CurWeather == weather, 900);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: exactly one minute earns nothing, one second
    /// more is paid.
    /// </summary>
    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void Only_an_absence_of_more_than_a_minute_is_paid_and_only_once(int seconds, bool paid)
    {
        using var game = GameDriver.AfterTutorial((2, 8));
        game.WaitForLanding();
        // Dividing by 60.0 keeps the fraction; in whole numbers 61 / 60 would be 1, the same
        // absence as the unpaid row.
        game.Away(seconds / 60.0);
        game.Wait(1);
        var (roster, earnings) = (game.Roster, SoldierDataService.sharedInstance.offlineEarnings);
        Assert.Equal(paid, earnings > 0);
        // A paid absence also adds soldiers: the game starts with one, so a longer roster shows
        // it.
        Assert.Equal(paid, roster.Length > 1);

        // A second return with no time away must neither pay again nor change the roster.
        game.Away(0);
        game.Wait(1);

        Assert.Equal(roster, game.Roster);
        Assert.Equal(earnings, SoldierDataService.sharedInstance.offlineEarnings);
    }

    [Fact]
    public void Each_level_up_opens_its_slot_in_place_of_its_padlock_and_hands_the_opening_effect_back()
    {
        using var game = GameDriver.Start(QuietCamp);
        var copies = new List<int>();
        foreach (var level in new[] { 2, 3, 4, 5 })
        {
            var slot = TableService.sharedInstance.CharacterTable.GetDataByLevel(level)?.Unlock ?? 0;
            var padlock = BattleService.sharedInstance.LockOf(slot);
            Assert.True(padlock?.IsActiveInScene, $"slot {slot} is shut but shows no padlock");
            Player.Level = level;

            // The level-up screen plays the opening once more when it is closed.
            Player.UnlockIndeces(false);
            // A deferred query: its name filter runs again at each use below, and copies that lie
            // inactive are counted too.
            var effects = game.Host.Scene.Objects.Where(item => item.Name.StartsWith("CylinderUnlock", StringComparison.Ordinal));
            game.Wait(0.3);

            // A copy taken back from the pool plays the whole opening again, not its last frame.
            var playing = effects.Where(effect => effect.IsActiveInScene).Select(effect => effect.Get<Animator>().GetState());
            // Two copies have to be running, one started by raising the level and one by the call
            // above.
            Assert.Equal(2, playing.Count(state => state is { Name: "ActorPosUnlock", NormalizedTime: > 0.1f and < 0.6f }));
            game.Wait(1.2);

            Assert.Equal(PlayerData.FreeSlot, Player.indices[slot]);
            Assert.True(BattleService.sharedInstance.GetIndex(slot).IsActiveInScene);
            Assert.False(padlock!.IsActiveInScene);
            Assert.DoesNotContain(effects, effect => effect.IsActiveInScene);
            copies.Add(effects.Count());
        }

        // The number of copies may not grow from one level to the next: 2, 2, 2, 2 would pass,
        // while 2, 4, 6, 8 would mean that finished copies are not used again.
        Assert.All(copies, count => Assert.Equal(copies[0], count));
    }

    [Fact]
    public void A_restart_keeps_roster_wallet_and_progress()
    {
        using var game = GameDriver.AfterTutorial((1, 7), (2, 7), (3, 8));
        game.WaitForLanding();
        // Merges the two soldiers of level 7 into one of level 8 on slot 2, so the restart has to
        // keep a roster that differs from the one set up.
        game.Drag(1, 2);
        game.Wait(20);

        // Half-way between two of the writes that the counters of the one-second tick make on their own.
        game.WaitUntil(() => Player.TotalOnlineTime % 20 == 10);
        var (roster, purse, played) = (game.Roster, Purse(), Player.TotalOnlineTime);

        game.Restart();

        Assert.Equal(roster, game.Roster);
        Assert.Equal(purse, Purse());
        // Played stands at 10 past a multiple of 20, so the upper bound ends at 19, just short of
        // the next multiple. The lower bound fails if the count fell back to an earlier write.
        Assert.InRange(Player.TotalOnlineTime, played, played + 9);

        static (BigInteger, int, int, int) Purse() => (Wallet.Gold(), Wallet.Gem, Player.Level, Player.UnlockLevel);
    }
}
