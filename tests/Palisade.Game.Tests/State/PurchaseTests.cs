/*
 * Each test starts from a fresh SavedGame, whose 500 gold the constructor raises to 10000, with
 * slots built in the scene and the tutorial ended so that slot 0 may be filled. Tests then buy
 * through Roster and compare Wallet, Tasks and Camp, which lists each soldier's id and slot.
 * SavedGame's Dispose also fails a test that left an error in the log.
 */
using static Palisade.Game.Tests.SavedGame;

namespace Palisade.Game.Tests;

/// <summary>Purchases that go through, onto slots that are no more than ropes. No clock runs, so nobody lands.</summary>
public sealed class PurchaseTests : IDisposable
{
    private const string Slot = """
        objects:
          Slot:
            components:
              ClipPlayer: { controller: { clips: { Rope_start: { length: 1 } } } }
              RopeAnimationController:
        """;

    private readonly SavedGame _game = new();

    public PurchaseTests()
    {
        var camp = new SceneObject("camp") { Tag = TagAndLayerHelper.TAG_POINT };
        var slot = new Template(ContentLibrary.FromYaml(Slot, typeof(GameBoot).Assembly).Get("objects", "Slot"));
        for (var index = 0; index < PlayerData.SlotCount; index++) slot.Instantiate(camp);
        ResourcesService.sharedInstance.LoadBundle(AssetsBundles.Sound);
        Tutorial.isCompleted = true;
        Wallet.GoldModify(9500);
    }

    private static IEnumerable<(string, int)> Camp =>
        Roster.soldiers.Values.Select(soldier => (soldier.SoldierId, soldier.Index));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Only_gold_purchases_raise_the_price_and_the_discount_does_not_compound()
    {
        // The discount takes the first price from 1000 to 799. The next is 80% of 1200, so 960:
        // the rise builds on the undiscounted 1000. The gem and free purchases between leave the
        // price alone, and the undiscounted price ends at 1200 × 1.2 = 1440.
        Science.UpgradeByEX(ScienceAdditionType.ReduceSoldierPrice);
        Wallet.Gem = 5;
        foreach (var type in new[] { PurchaseType.Gold, PurchaseType.Gems, PurchaseType.Free, PurchaseType.Gold })
            Roster.Purchase(Id(1), type);

        _game.Restart();
        Assert.Equal((10000 - 799 - 960, 0, 4), ((int)Wallet.Gold(), Wallet.Gem, Tasks.SoldierCount));
        Assert.Equal(1440, Roster.PriceForEachSoldierNoCount(Id(1)));
        Assert.Equal([(Id(1), 0), (Id(1), 1), (Id(1), 2), (Id(1), 3)], Camp);
    }

    [Fact]
    public void An_upgrade_brings_the_better_soldier_for_the_price_of_the_plain_one()
    {
        Assert.True(Roster.LevelUpPurchase(Id(2), 3));
        Assert.Equal([(Id(5), 0)], Camp);
        // Level 2 costs 2000 and its own price rises to 2400, though a level 5 soldier arrived.
        Assert.Equal((8000, 2400), ((int)Wallet.Gold(), (int)Roster.PriceForEachSoldier(Id(2))));
    }

    [Fact]
    public void A_full_camp_takes_no_gold()
    {
        for (var attempt = 0; attempt < 5; attempt++) Roster.Purchase(Id(1), PurchaseType.Free);
        Roster.Purchase(Id(1), PurchaseType.Gold);
        Assert.Equal((5, 10000), (Camp.Count(), (int)Wallet.Gold()));
    }

    [Fact]
    public void Every_level_gives_real_soldiers_for_free()
    {
        for (var draw = 0; draw < 440; draw++)
        {
            Player.UnlockLevel = draw / 10 + 1;
            Roster.UnlockLevelPurchaseSoldier(0);
            // Discarding frees the slot for the next draw; ten draws are made at each unlock level
            // from 1 to 44.
            Roster.Discard(Assert.Single(Roster.soldiers.Keys));
        }

        Assert.Equal(0, Player.GetIdleIndex());
    }
}
