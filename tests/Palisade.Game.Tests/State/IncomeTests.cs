/*
 * Checks what a roster of soldiers earns while the game runs and during an absence, with a fresh
 * saved game for each case. ReturnAfter simulates the absence by moving the game's clock between a
 * leaving time and a login time.
 */
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

public sealed class IncomeTests : IDisposable
{
    private const int Hour = 3600;

    private readonly SavedGame _game = new();

    // The two best earn 30 and 20 a second.
    public IncomeTests() => Own(1, 3, 2, 2);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Income_follows_science_and_the_earning_buff()
    {
        Assert.Equal(500, Player.CountTenGold(10));
        Science.UpgradeByEX(ScienceAdditionType.PlacedEarningEfficiency);
        Assert.Equal(750, Player.CountTenGold(10));
        Buffs.Add(BufferService.EarningRate);
        // The buff adds to the science bonus instead of multiplying it: 750 plus five times the
        // base of 500 gives 3250.
        Assert.Equal(3250, Player.CountTenGold(10));
    }

    /// <summary>
    /// Each two-hour stretch pays half the rate of the one before, so three hours give 270000 and
    /// then 67500. The total stays below 540000 however long the absence.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(Hour, 135000, 450)]
    [InlineData(3 * Hour, 337500, 1125)]
    [InlineData(4 * Hour, 405000, 1350)]
    [InlineData(5 * Hour, 438750, 1462)]
    [InlineData(1000 * Hour, 539993, 1800)]
    public void Time_away_pays_half_as_much_for_every_two_hours(int seconds, int gold, int potions)
    {
        Assert.Equal(gold, ReturnAfter(seconds));
        Assert.Equal(potions, Roster.OffLineSlaveNum);
        Assert.Equal(gold, Roster.OfflineEarnings());
    }

    [Fact]
    public void A_second_absence_adds_to_what_was_not_collected()
    {
        ReturnAfter(Hour);
        Science.UpgradeByEX(ScienceAdditionType.OffLineEarningMultiple);

        // Gold triples but potions only double, so the upgrade leaves potions alone.
        Assert.Equal(3 * 135000, ReturnAfter(Hour));
        Assert.Equal(900, Roster.OffLineSlaveNum);
    }

    [Theory]
    [InlineData(70, 30)]
    [InlineData(101, null)]
    public void The_earning_buff_runs_down_while_away(int seconds, int? left)
    {
        Buffs.Add(BufferService.EarningRate);
        ReturnAfter(seconds);
        Assert.Equal(left, Buffs.GetEarningRate()?.LeftTime);
    }

    [Fact]
    public void Half_a_potion_rounds_to_even() =>
        Assert.Equal((2, 4), (Roster.GetOnLineSlaveNum(5), Roster.GetOnLineSlaveNum(7)));

    private BigInteger ReturnAfter(int seconds)
    {
        // The clock must move between the two stamps, because their difference is the absence.
        Player.lastOfflineTime = TimeHelper.ClientNowSeconds();
        _game.Clock.Advance(seconds);
        Player.loginTime = TimeHelper.ClientNowSeconds();
        Player.offEarning = true;
        return Roster.OfflineEarnings();
    }
}
