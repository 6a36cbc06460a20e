/*
 * Plays through the ways a soldier joins the camp: bought in the shop, given for an advert, taken
 * with an upgrade offer, or merged by dragging one onto another. Tests prepare the camp through
 * GameSetup, act by taps and drags, and compare shown prices and rewards with the wallet. Levels
 * reduces the camp to a sorted list of levels, while Row and BuyButton find a shop row by soldier
 * level and need the shop to be open. Merges to certain levels also bring up a rating prompt,
 * which is followed to its close.
 */
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class RecruitingTests
{
    private const string Shop = "Panel_SoldierShop";
    private const string Offer = "Panel_SoldierLevelUp";
    private const string MergeResult = "Panel_SoldierFromAD";

    private static SoldierDataService Roster => SoldierDataService.sharedInstance;

    /// <summary>
    /// The words are the buyType of the rows from level 1 upwards. With a best level of 8, levels 1
    /// to 4 go for cans, 5 and 6 for diamonds, 7 and 8 are "unlock" and 9 is "unknow".
    /// </summary>
    [Theory]
    [InlineData(2, "can diamond diamond unknow unknow")]
    [InlineData(5, "can diamond diamond unlock unlock unknow")]
    [InlineData(8, "can can can can diamond diamond unlock unlock unknow")]
    public void The_best_level_decides_how_each_soldier_is_sold(int best, string expected)
    {
        using var game = GameDriver.Start(QuietCamp with { Soldiers = [(2, best)] });
        game.Open("btn_SoldierShop", Shop);

        // The number of expected words sets how many rows are read. Each buyType is taken right
        // after Row has scrolled to its row, before the next scroll can reuse the widget.
        Assert.Equal(expected, string.Join(' ', expected.Split(' ').Select((_, index) => Row(game, index + 1).buyType)));
    }

    [Fact]
    public void A_row_takes_the_price_that_it_shows()
    {
        using var game = GameDriver.Start(QuietCamp with { Gold = 5000, Gems = 500 });
        game.Open("btn_SoldierShop", Shop);
        for (var purchase = 0; purchase < 2; purchase++)
        {
            // Balance and label are read anew for each purchase, so the second has to take the
            // price shown at that time, even if the first one changed it.
            var (gold, price) = (Wallet.Gold(), BuyButton(game, 1).Label("txt_Num").Text);
            game.Tap(BuyButton(game, 1));
            // The label holds a formatted number, so the gold that was taken goes through the same
            // SetNum before the two are compared.
            Assert.Equal(price, StringHelper.SetNum(gold - Wallet.Gold()));
        }

        // With a best level of 8, row 6 is sold for gems, so this purchase is measured against the
        // 500 gems of the start.
        var gemPrice = BuyButton(game, 6).Label("txt_Num").Text;
        game.Tap(BuyButton(game, 6));

        Assert.Equal(gemPrice, $"{500 - Wallet.Gem}");
        Assert.Equal($"{Wallet.Gem}", game.TextOf($"{Shop}.btn_Diamond.txt_Num"));
        // Two purchases of level 1 and one of level 6 join the level 8 soldier of the setup.
        Assert.Equal([1, 1, 6, 8], Levels(game));
        game.Tap($"{Shop}.btn_Close");
        game.WaitUntilClosed(Shop);
    }

    /// <summary>
    /// A null text means that the badge stays hidden, as it does without an upgrade. The other
    /// texts put the number and the percent sign in the order of their language, and the German one
    /// keeps them together with a non-breaking space.
    /// </summary>
    [Theory]
    [InlineData("en", 0, null)]
    [InlineData("en", 1, "{0}% Off")]
    [InlineData("tr", 2, "%{0} indirim")]
    [InlineData("de", 1, "{0}\u00a0% Rabatt")]
    public void The_discount_badge_shows_the_science_discount(
        string language, int upgrades, string? expected)
    {
        using var game = GameDriver.Start(QuietCamp with
        {
            Language = language,
            Prepare = () =>
            {
                for (var upgrade = 0; upgrade < upgrades; upgrade++)
                    ScienceDataService.sharedInstance.UpgradeByEX(ScienceAdditionType.ReduceSoldierPrice);
            },
        });
        game.Open("btn_SoldierShop", Shop);

        var badge = Row(game, 1).Nested("soldier_Item.image_Off");
        // The addition is the percentage that is still paid, so the discount is what is missing to
        // 100: an addition of 95 would show as 5.
        var off = 100 - ScienceDataService.sharedInstance.GetAddition(ScienceAdditionType.ReduceSoldierPrice);
        Assert.Equal(expected is not null, badge.Visible);
        if (expected is not null) Assert.Equal(expected.Fmt(off), badge.Label("txt_Off").Text);
    }

    [Fact]
    public void The_advertised_soldier_is_given_once_and_presented()
    {
        using var game = GameDriver.Start(QuietCamp with { Soldiers = [(2, 12)], Prepare = () => Player.FreeADSoldier = true });
        // The Advertising value of the best soldier's table row is the key of the soldier that the
        // advert gives, and the level of that second row is the one to look for.
        var gift = TableService.sharedInstance.SoldierAttributeTable[Soldier(12).Advertising].Level;
        game.Open("btn_SoldierShop", Shop);

        Assert.True(game.IsShown("btn_Buy.txt_Free"));
        // The second tap must not bring another soldier: the camp is later expected to hold the
        // gift and the 12 and nothing else.
        game.DoubleTap(BuyButton(game, gift));
        game.WaitUntil(() => game.IsShown("Panel_SoldierNew"));
        game.Wait(0.5);
        game.Tap("Panel_SoldierNew.btn_Close");
        game.WaitUntilClosed("Panel_SoldierNew");

        Assert.Equal([gift, 12], Levels(game));
        Assert.False(Player.FreeADSoldier || game.IsShown("btn_Buy.txt_Free"));
    }

    /// <summary>
    /// Closing the offer still buys the level 1 soldier that was asked for, giving 1 and 8.
    /// Watching the advert adds a level 2 soldier, and the closing purchase follows all the same,
    /// giving 1, 2 and 8.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 8 })]
    [InlineData(true, new[] { 1, 2, 8 })]
    public void The_upgrade_offer_ends_in_one_plain_purchase(bool watch, int[] levels)
    {
        using var game = GameDriver.Start(
            QuietCamp with { Gold = 5000, Prepare = () => Roster.SetAdLevelUpNumber(GapType.three, 99) });
        game.Open("btn_SoldierShop", Shop);
        game.Tap(BuyButton(game, 1));
        // The tap on the buy button has brought up the offer and the purchase is held back, so the
        // camp is still unchanged.
        Assert.Equal([8], Levels(game));

        if (watch)
        {
            game.DoubleTap($"{Offer}.btn_AD");
            // The advert button disappears once its reward is settled; closing before that would
            // mix the two outcomes.
            game.WaitUntil(() => !game.IsShown($"{Offer}.btn_AD"));
        }

        game.WaitUntil(() => game.CanTap($"{Offer}.btn_Close"));
        // The expected balance is worked out before the tap, while the price is still the one of
        // this purchase.
        var left = Wallet.Gold() - Roster.PriceForEachSoldier(Soldier(1).Id);
        game.DoubleTap($"{Offer}.btn_Close");
        // The charge is checked before the panel has closed: the gold goes with the tap, and the
        // second tap takes nothing more.
        Assert.Equal(left, Wallet.Gold());
        game.WaitUntilClosed(Offer);

        Assert.Equal(levels, Levels(game));
    }

    /// <summary>The offer comes up with both soldiers, their figures and its buttons, rather than building itself after it.</summary>
    [Fact]
    public void The_promotion_card_comes_up_with_its_figures_and_buttons()
    {
        using var game = GameDriver.Start(QuietCamp);
        WindowService.sharedInstance.ShowWindow<UISoldierLevelUp>(
            "Zombie", Offer, WindowAnimationType.Scale, canOverlap: false, it => it.DataInit(Soldier(1), Soldier(4)));
        game.WaitUntil(() => game.IsShown(Offer));
        game.Wait(0.2);

        Assert.Empty(game.Unseen(Offer, "before", "arrow", "after", "txt_EarningsBuff", "txt_AttackBuff", "btn_AD", "btn_Close"));
        Assert.All(new[] { game.TextOf("txt_EarningsBuff"), game.TextOf("txt_AttackBuff") }, text => Assert.Matches("[0-9]", text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_soldier_from_an_advert_waits_for_room_in_a_full_camp(bool isGift)
    {
        // Free level 1 soldiers fill the camp until GetIdleIndex returns -1. That leaves no slot
        // for the advertised soldier and provides the pair that is merged later.
        using var game = GameDriver.Start(QuietCamp with { Soldiers = [(2, 12)], Gold = 1_000_000 });
        while (Player.GetIdleIndex() != -1) Roster.Purchase(Soldier(1).Id, PurchaseType.Free);
        // A gift has the level named by the Advertising row of the best soldier; the upgrade offer
        // promises the second soldier passed to DataInit, here level 4.
        var level = isGift ? TableService.sharedInstance.SoldierAttributeTable[Soldier(12).Advertising].Level : 4;
        if (isGift)
        {
            Player.FreeADSoldier = true;
            game.Open("btn_SoldierShop", Shop);
            game.Tap(BuyButton(game, level));
        }
        else
        {
            WindowService.sharedInstance.ShowWindow<UISoldierLevelUp>(
                "Zombie", Offer, WindowAnimationType.Scale, canOverlap: true, it => it.DataInit(Soldier(1), Soldier(level)));
            game.Tap($"{Offer}.btn_AD");
        }

        game.Wait(10);
        Assert.DoesNotContain(level, Levels(game));
        // The soldier that is still owed has to survive the restart, so it must be part of what
        // the game saves.
        game.Restart();
        game.Wait(5);
        // Merging two level 1 soldiers frees one slot, and the waiting soldier is expected to take
        // it without a further tap.
        var recruits = Array.FindAll(game.Roster, soldier => soldier.Level == 1);
        game.Drag(from: recruits[0].Slot, to: recruits[1].Slot);
        game.Wait(5);

        Assert.Single(Levels(game), level);
    }

    [Fact]
    public void A_new_best_level_pays_its_bonus_once()
    {
        // Two soldiers of level 3 merge into level 4, one above the best level so far, which is
        // what earns the bonus.
        using var game = GameDriver.Start(QuietCamp with { Soldiers = [(1, 3), (2, 3)], PlayerLevel = 20 });
        game.Wait(4);
        var (bonus, gains) = (Soldier(4).BonusGold.ToBigInteger(), game.WatchGold());
        game.Drag(from: 1, to: 2);
        game.WaitUntil(() => game.IsShown(MergeResult));
        game.Wait(0.5);
        // Half a second after the panel shows, its close button is still locked, so an early tap
        // cannot skip the reward.
        Assert.False(game.CanTap($"{MergeResult}.btn_Close"));

        game.WaitUntil(() => game.CanTap($"{MergeResult}.btn_Close"));
        // The texts are read before the close, as the panel's widgets cannot be looked up on the
        // screen afterwards.
        var shown = (game.TextOf("reward_Can.txt_CanNum"), game.TextOf("Reward_Gem.txt_GemNum"));
        game.DoubleTap($"{MergeResult}.btn_Close");
        game.WaitUntilClosed(MergeResult);

        // One frame alone may gain as much as the bonus; a second payment for the double tap would
        // make Assert.Single fail.
        Assert.Equal(shown, (StringHelper.SetNum(Assert.Single(gains, gain => gain >= bonus)), $"{Wallet.Gem}"));
        Assert.Equal(Soldier(4).BonusGem, Wallet.Gem);
    }

    /// <summary>
    /// Reaching level 10 asks even a player who has rated, while level 15 asks only one who has
    /// not. A null answer stands for no prompt, and a tap on the backdrop closes the prompt and
    /// leaves IsRate false.
    /// </summary>
    [Theory]
    [InlineData(10, true, "btn_RateUs", true)]
    [InlineData(15, false, "btn_RateUs", true)]
    [InlineData(15, false, "backdrop", false)]
    [InlineData(15, true, null, true)]
    public void Two_levels_ask_for_a_rating(int level, bool hasRated, string? answer, bool isRatedAfter)
    {
        using var game = GameDriver.Start(QuietCamp with
        {
            Soldiers = [(1, level - 1), (2, level - 1)],
            Prepare = () => Player.IsRate = hasRated,
        });
        game.Wait(4);
        game.Drag(from: 1, to: 2);
        game.WaitUntil(() => game.IsShown(MergeResult));
        game.Wait(0.5);
        game.Tap($"{MergeResult}.btn_Close");
        // The prompt follows the close of the merge result with a delay. The case without a prompt
        // waits just as long, so that its absence means something.
        game.Wait(1.5);
        Assert.Equal(answer is not null, game.IsShown("Panel_Evaluate"));

        if (answer is not null) game.Tap($"Panel_Evaluate.{answer}");
        // This also passes when no prompt came up, since a panel that is not among the screens
        // counts as closed.
        game.WaitUntilClosed("Panel_Evaluate");

        Assert.Equal(isRatedAfter, Player.IsRate);
    }

    [Fact]
    public void A_second_rating_prompt_waits_for_its_entrance_before_a_tap_closes_it()
    {
        // Slots 1 and 2 merge into level 10 and slots 3 and 4 into level 15, the two levels that
        // ask, so the prompt opens twice in one game.
        using var game = GameDriver.Start(QuietCamp with { Soldiers = [(1, 9), (2, 9), (3, 14), (4, 14)], UnlockLevel = 9 });
        game.Wait(4);
        foreach (var (from, to) in new[] { (1, 2), (3, 4) })
        {
            game.Drag(from, to);
            game.WaitUntil(() => game.IsShown(MergeResult));
            game.Wait(0.5);
            game.Tap($"{MergeResult}.btn_Close");
            game.WaitUntil(() => game.IsShown("Panel_Evaluate"));

            // This tap falls into the entrance and must be ignored, on the second opening as on
            // the first. The same tap closes the prompt once the entrance is over.
            game.Tap("Panel_Evaluate.backdrop");
            game.Wait(0.5);
            Assert.True(game.IsShown("Panel_Evaluate"));

            game.Wait(1.5);
            game.Tap("Panel_Evaluate.backdrop");
            game.WaitUntilClosed("Panel_Evaluate");
        }
    }

    /// <summary>
    /// Sorting makes the comparison independent of the slots in which the soldiers stand.
    /// </summary>
    private static IEnumerable<int> Levels(GameDriver game) => game.Roster.Select(soldier => soldier.Level).Order();

    private static Button BuyButton(GameDriver game, int level) => Row(game, level).Button("soldier_Item.btn_Buy");

    /// <summary>
    /// Levels count from 1 and list items from 0, hence the subtraction. The list is scrolled first
    /// so that rows outside its visible part can be read and tapped too; fetch a row again after
    /// another scroll instead of keeping it.
    /// </summary>
    private static UISoldierItem Row(GameDriver game, int level)
    {
        var list = Assert.IsType<ListView>(game.Find($"{Shop}.list_Soldiers.list"));
        list.ScrollToItem(level - 1);
        return Assert.IsType<UISoldierItem>(list.ItemAt(level - 1));
    }
}
