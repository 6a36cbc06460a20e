/*
 * Tests prices, purchases, merges and moves of soldiers on the tables of SavedGame. Most put
 * soldiers on the slots with Own, act through Roster, and then read Roster, Player and Wallet,
 * where Player.indices maps each slot to the identity on it. A test that expects a logged error
 * must take it from the log, or disposing SavedGame fails it.
 */
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

public sealed class RosterTests : IDisposable
{
    private readonly SavedGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A first purchase costs 1000 times the level, and a later one normally 1.2 times the last
    /// price. At unlock level 20 the factor is 1.2 for level 14, 1.185 for level 13, 1.11 for level
    /// 8 and 1.2 again for level 7.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, false, 1000)]
    [InlineData(1, 1, 0, true, 799)]
    [InlineData(1, 1, 1000, false, 1200)]
    [InlineData(1, 1, 1000, true, 960)]
    [InlineData(15, 8, 1000000, false, 1200000)]
    [InlineData(20, 14, 1000000, false, 1200000)]
    [InlineData(20, 13, 1000000, false, 1185000)]
    [InlineData(20, 8, 1000000, false, 1110000)]
    [InlineData(20, 7, 1000000, false, 1200000)]
    public void Prices_are_right_to_the_unit(int unlockLevel, int level, int lastPrice, bool discounted, int price)
    {
        Player.UnlockLevel = unlockLevel;
        if (lastPrice > 0) Roster.SetLastPurchasePrice(Id(level), lastPrice);
        if (discounted) Science.UpgradeByEX(ScienceAdditionType.ReduceSoldierPrice);

        Assert.Equal(price, Roster.PriceForEachSoldier(Id(level)));
    }

    [Fact]
    public void A_save_that_kept_only_the_purchase_count_gets_its_price_back()
    {
        // With no last price stored, it is rebuilt from the count and the table's PriceAddition:
        // 1000 × 1.5³ = 3375. The next price is 1.2 times that, 4050.
        Roster.SetPurchaseNumber(Id(1), 3);
        Assert.Equal(4050, Roster.PriceForEachSoldier(Id(1)));
        Assert.Equal(3375, Roster.GetLastPurchasePrice(Id(1)));
    }

    [Fact]
    public void A_purchase_that_cannot_be_paid_or_delivered_changes_nothing()
    {
        Own(1);
        Wallet.Gem = 4;
        Roster.Purchase(Id(1), PurchaseType.Gold);
        Roster.Purchase(Id(1), PurchaseType.Gems);
        // True does not mean sold: 500 gold cannot pay the 1000, and the call still returns true.
        // Only the full camp below gives false.
        Assert.True(Roster.LevelUpPurchase(Id(1), 2));

        Wallet.GoldModify(99500);
        Assert.True(Roster.LevelUpPurchase(Id(Player.maxLevel), 1));
        Assert.Single(_game.Host.Log.TakeProblems());
        Assert.Single(Roster.soldiers);

        // Five soldiers fill the open slots; "s0" is overwritten, not added.
        Own(1, 1, 1, 1, 1);
        Assert.False(Roster.LevelUpPurchase(Id(1), 2));
        Assert.Equal((100000, 4, 0), ((int)Wallet.Gold(), Wallet.Gem, Roster.GetPurchaseNumber(Id(1))));
    }

    [Fact]
    public void The_upgrade_offer_comes_at_its_threshold_even_when_that_sinks_past_the_counter()
    {
        Own(10);
        // The twelfth call makes the offer, level 7 for a level 6 soldier, and the thirteenth is
        // back to -1.
        Assert.Equal([.. Enumerable.Repeat(-1, 11), 7, -1], Enumerable.Range(0, 13).Select(_ => Roster.PurchaseADLevelUp(Id(6))));

        Roster.SetAdLevelUpNumber(GapType.one, 11);
        Player.UnlockLevel = 11;
        Assert.Equal(8, Roster.PurchaseADLevelUp(Id(7)));
    }

    [Fact]
    public void A_merge_to_a_new_level_takes_the_second_slot_and_opens_its_feature()
    {
        Own(6, 1, 6);
        var heard = Listen(CustomEventType.SoldierUnlock, CustomEventType.UnlockRank);
        var merged = Roster.Combine("s0", "s2");

        Assert.NotNull(merged);
        Assert.Equal((Id(7), 2, false), (merged.SoldierId, merged.Index, merged.CanOut));
        // "0" marks an open, empty slot: the first soldier's slot is freed and the merged one
        // stands where the second stood.
        Assert.Equal(["0", "s1", merged.Identify], Player.indices.Values.Take(3));
        // No clock has run, so the 15 experience is still whole, though the first player level
        // costs 10.
        Assert.Equal((7, 10 + 5), (Player.UnlockLevel, Wallet.Experience));
        Assert.Equal([CustomEventType.SoldierUnlock, CustomEventType.UnlockRank], heard);
    }

    [Fact]
    public void Two_quick_merges_do_not_buy_the_second_player_level_at_the_price_of_the_first()
    {
        // The level 2 soldier makes level 2 already reached, so neither merge is to a new level.
        // Two merges bring 20 experience; the first player level takes 10, and the 10 left are
        // short of the 20 that the second costs.
        Own(1, 1, 1, 1, 2);
        Roster.Combine("s0", "s1");
        Roster.Combine("s2", "s3");
        RunClocks(1);

        Assert.Equal((2, 10), (Player.Level, Wallet.Experience));
    }

    [Fact]
    public void A_merge_past_the_last_soldier_keeps_both()
    {
        Own(Player.maxLevel, Player.maxLevel);
        Assert.Null(Roster.Combine("s0", "s1"));
        Assert.Equal(2, Roster.soldiers.Count);
        Assert.Single(_game.Host.Log.TakeProblems());
    }

    [Fact]
    public void A_new_identity_never_replaces_a_soldier_of_an_earlier_run()
    {
        Own(1, 1, 1, 1, 2);
        var first = Roster.Combine("s0", "s1");
        _game.Restart();
        var second = Roster.Combine("s2", "s3");

        Assert.NotEqual(first?.Identify, second?.Identify);
        // Two merged soldiers and "s4" remain. A repeated identity would overwrite its namesake in
        // the dictionary and leave two.
        Assert.Equal(3, Roster.soldiers.Count);
    }

    [Fact]
    public void Only_a_move_that_touches_a_collecting_slot_is_announced()
    {
        Own(1, 2);
        var heard = Listen(CustomEventType.SoldierChangeIndex);
        Roster.Move("s1", 3);
        Assert.Empty(heard);

        Roster.Exchange("s0", "s1");
        Assert.Single(heard);
        // The exchange puts "s1" on slot 0, a collecting slot, and "s0" on slot 3. The sixth
        // entry, -1, is a slot that is not open yet.
        Assert.Equal(["s1", "0", "0", "s0", "0", "-1"], Player.indices.Values.Take(6));
        Assert.Equal("s0", Roster.GetWithIndex(3)?.Identify);
    }

    [Fact]
    public void The_tutorial_keeps_new_soldiers_off_the_collecting_slots()
    {
        Assert.Equal(1, Player.GetIdleIndex());
        Tutorial.isCompleted = true;
        Assert.Equal(0, Player.GetIdleIndex());
    }
}
