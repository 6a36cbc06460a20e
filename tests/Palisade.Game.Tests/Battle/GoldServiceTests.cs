/*
 * Drops coins and boss loot through GoldService and checks what reaches the balances in
 * CurrencyDataService. A drop fills GoldAis; Updata, passed to BareBattle.Run as the step, moves
 * the pickups on, and gold is credited when they arrive. Balances are compared with a reading
 * taken earlier, so the starting amounts do not matter.
 */
using static Palisade.Game.Tests.Battle.BareBattle;

namespace Palisade.Game.Tests.Battle;

public sealed class GoldServiceTests
{
    private static GoldService Pickups => GoldService.sharedInstance;
    private static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;

    [Fact]
    public void Coins_come_to_rest_and_are_credited_once_when_they_have_flown_in()
    {
        using var battle = new BareBattle(levelMode: true);
        Player.UnlockLevel = 10;
        LevelService.sharedInstance.CountOneZombieGold();
        // Three coins carry a third each in whole numbers, so the remainder is lost: 100 gold
        // would pay 33 a coin and 99 in all. The last assertion therefore expects three shares,
        // not OneZombieGold.
        var (before, share) = (Wallet.Gold(), LevelService.sharedInstance.OneZombieGold / 3);
        Assert.True(share > 0);
        Pickups.GoldOut(new Vector3(0, 1, 0), 3);

        battle.Run(19, Pickups.Updata);
        Assert.All(Pickups.GoldAis, coin => Assert.True(coin.IsGround && coin.Self.Position.Y is > 0 and <= 0.5f));
        // After 19 s the coins lie on the ground and nothing has been paid; the next 3 s bring
        // them in.
        Assert.Equal(before, Wallet.Gold());

        battle.Run(3, Pickups.Updata);
        Assert.Empty(Pickups.GoldAis);
        Assert.Equal(before + 3 * share, Wallet.Gold());
    }

    [Fact]
    public void Coins_leave_in_small_batches_and_later_drops_stay_behind()
    {
        using var battle = new BareBattle();
        Pickups.GoldOut(Vector3.UnitY, 40);
        // Recording starts after the drop, so the count holds only what is announced from the
        // flight onwards.
        var arrivals = Record(CustomEventType.GoldChange);
        Pickups.AllGoldFly();
        // Dropped after the call that sends the coins off, so this one is still in GoldAis when
        // the other 40 have arrived.
        Pickups.GoldOut(Vector3.UnitY, 1);

        battle.Run(0.8, Pickups.Updata);
        Assert.InRange(arrivals.Count, 1, 20);

        battle.Run(6, Pickups.Updata);
        Assert.Equal((40, 1), (arrivals.Count, Pickups.GoldAis.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_wave_boss_pays_its_potions_only_while_the_daily_allowance_lasts(int allowance)
    {
        using var battle = new BareBattle();
        Wallet.GetSlaveTimes = allowance;
        var before = Wallet.SlaveNum;

        Pickups.NormalGoldBossOut(Vector3.UnitY);
        battle.Run(13, Pickups.Updata);

        // With an allowance of 0 the product is zero and the balance must not move; with 1 it
        // grows by one boss's BossDieSlave.
        Assert.Equal(before + allowance * TableService.sharedInstance.WavebossTable.GetData(1).BossDieSlave, Wallet.SlaveNum);
        Assert.Equal(0, Wallet.GetSlaveTimes);
        Assert.Empty(Pickups.GoldAis);
    }

    [Fact]
    public void A_level_boss_burst_is_only_for_show()
    {
        using var battle = new BareBattle(levelMode: true);
        var before = (Wallet.Gold(), Wallet.Gem, Wallet.SlaveNum);

        Pickups.LevelGoldBossOut1(Vector3.UnitY);
        battle.Run(2, Pickups.Updata);
        // Proves that the burst did appear, since otherwise the empty list and the unchanged
        // balances below would prove nothing.
        Assert.True(Pickups.GoldAis.Count >= 43);

        battle.Run(11, Pickups.Updata);
        Assert.Empty(Pickups.GoldAis);
        Assert.Equal(before, (Wallet.Gold(), Wallet.Gem, Wallet.SlaveNum));
    }
}
