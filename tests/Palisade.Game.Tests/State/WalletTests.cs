/*
 * Tests currencies, energy, buffs and science on the small tables of SavedGame, where a new game
 * holds 500 gold. Tests set a balance directly, make one or more calls, and compare what was taken
 * with what was given. Refused calls matter as much as successful ones: they must leave balances
 * and levels as they were. Restarts show that spent gold and converted science are really saved.
 */
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

public sealed class WalletTests : IDisposable
{
    private readonly SavedGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_what_is_held_can_be_spent_and_spent_gold_stays_spent()
    {
        var heard = Listen(CustomEventType.GoldChange);
        Wallet.Meat = 5;
        // Meat is refused here even though 5 are held. Food is the gold balance, so 501 is one
        // more than there is.
        Assert.False(Wallet.UseCurr(PropEnum.Meat, 1));
        Assert.False(Wallet.UseCurr(PropEnum.Food, 501));
        Assert.Empty(heard);

        Assert.True(Wallet.UseCurr(PropEnum.Food, 500));
        Assert.Single(heard);
        _game.Restart();
        Assert.Equal(0, Wallet.Gold());
    }

    /// <summary>
    /// One meat costs 10000 gold. Of 20500, two leave 500; three would need 30000, and nothing is
    /// bought, not even the two that could be paid. A negative count gives no gold back.
    /// </summary>
    [Theory]
    [InlineData(2, 500, 2)]
    [InlineData(3, 20500, 0)]
    [InlineData(-1, 20500, 0)]
    public void Meat_comes_only_for_gold_paid(int count, int gold, int meat)
    {
        Wallet.GoldModify(20000);
        Wallet.ExchangeMeat(count);
        Assert.Equal((gold, meat), ((int)Wallet.Gold(), (int)Wallet.Meat));
    }

    /// <summary>
    /// From 300, winning 1 adds 2, or 3 with the buff, and winning 25 adds 37. From 398 the same
    /// win stops at 399, while 800, already above the limit, gains nothing and is not cut down.
    /// </summary>
    [Theory]
    [InlineData(300, 1, false, 302)]
    [InlineData(300, 1, true, 303)]
    [InlineData(300, 25, false, 337)]
    [InlineData(398, 1, false, 399)]
    [InlineData(800, 25, false, 800)]
    public void Energy_from_play_has_its_own_limit(int energy, int won, bool buffed, int expected)
    {
        Wallet.Energy = energy;
        if (buffed) Buffs.Add(BufferService.EnergyRate);
        Wallet.AutoAddEnergy(won);
        Assert.Equal(expected, Wallet.Energy);
    }

    [Fact]
    public void Buffs_stack_in_time_end_one_per_tick_and_work_buffs_wait_for_a_collector()
    {
        foreach (var id in new[] { BufferService.AttackRate, BufferService.EnergyRate, BufferService.BossWork }) Buffs.Add(id);
        // The second AttackRate adds its 100 to the first, so after 99 it has 101 left and
        // EnergyRate 1. BossWork stays at its full 5, the RageWorkTime figure, as no collector is
        // there.
        Buffs.Add(BufferService.AttackRate);
        Buffs.Update(99);
        Assert.Equal([101, 1, 5], Buffs.Buffer.Values.Select(buff => buff.LeftTime));

        // This uses up both running buffs, but only the first is removed; EnergyRate goes with the
        // next update.
        Buffs.Update(101);
        Assert.Equal([BufferService.EnergyRate, BufferService.BossWork], Buffs.Buffer.Keys);
        Buffs.Update(1);
        Assert.Equal([BufferService.BossWork], Buffs.Buffer.Keys);
    }

    [Fact]
    public void Science_takes_gems_only_for_a_level_that_it_gives()
    {
        const ScienceAdditionType track = ScienceAdditionType.ReduceSoldierPrice;
        Wallet.Gem = 19;
        Assert.False(Science.Upgrade(track));

        Wallet.Gem = 45;
        Assert.True(Science.Upgrade(track));
        // Gems would suffice, since 25 are left and a level costs 20, but the track has only
        // levels 0 and 1.
        Assert.False(Science.Upgrade(track));
        Assert.Equal((25, 80f), (Wallet.Gem, Science.GetAddition(track)));
    }

    [Fact]
    public void Science_whose_next_level_has_no_row_takes_nothing_and_gives_nothing()
    {
        const ScienceAdditionType track = ScienceAdditionType.RankCrit;
        var tables = TableService.sharedInstance;
        // Promises levels up to 3 but has a row for level 0 only, so the rise to level 1 finds
        // nothing.
        NewScienceData cut = new()
        {
            ScienceId = "cut0",
            ScienceType = track,
            Level = 0,
            MaxLevel = 3,
            Addition = 5,
            ConsumeId = PropEnum.Gem,
            ConsumeNum = 20,
        };
        tables.NewScienceTable = new(new NewScienceInfo { Data = [.. tables.NewScienceTable.Rows, cut] });
        Wallet.Gem = 45;

        Assert.False(Science.Upgrade(track));
        Assert.False(Science.UpgradeByEX(track));
        Assert.False(Science.CheckLevelisUpgrade(track), "the potions' draw picks no track that cannot rise");
        Assert.False(Science.CheckUpgrade_1(track));
        Assert.Equal((45, 0), (Wallet.Gem, Science.GetScienceAttributeData(track)!.Level));
        Assert.All(_game.Host.Log.TakeProblems(), problem => Assert.Contains("by level 1", problem));
    }

    [Fact]
    public void Retired_science_is_converted_once()
    {
        // Written before the test first uses Science, which then reads these levels and converts
        // them: 400 is level 3 of its track and 200 is level 2.
        LocalDataTool.SetSecretString(ScienceDataService.StoreKey, """{"400004":{"Level":25},"400000":{"Level":5}}""");
        Assert.Equal(400, Science.GetAddition(ScienceAdditionType.OffLineEarningMultiple));
        Assert.Equal(200, Science.GetAddition(ScienceAdditionType.PlacedEarningEfficiency));

        // Raises the track from 200 to 250. The restart must not convert the old levels over it
        // again.
        Science.UpgradeByEX(ScienceAdditionType.PlacedEarningEfficiency);
        _game.Restart();
        Assert.Equal(250, Science.GetAddition(ScienceAdditionType.PlacedEarningEfficiency));
    }
}
