/*
 * Plays through the places where currencies change hands: the gem store, the meat trade, the popup
 * that covers a shortfall, the energy panel and the chest. Panels are opened by their button or,
 * with Show, directly; both wait for the entrance, after which taps are expected to count. Double
 * taps stand for an impatient player and must buy once. Trades take effect some time after their
 * confirmation, so those tests act in between and then wait.
 */
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class StoreTests
{
    private const string Store = "Panel_DiamondShop";

    [Fact]
    public void Gold_and_potions_cost_and_bring_what_their_rows_show_once()
    {
        // The first gold row and the first potion row cost 40 gems each, so 120 go to 80 and then
        // to 40.
        using var game = GameDriver.Start(QuietCamp with { Prepare = () => Wallet.Gem = 120 });
        game.Open("Money", Store);
        var gains = game.WatchGold();

        var can = FirstRow(page: 2);
        game.DoubleTap(can.Child("btn_Buy"));
        // The largest gain of a single frame is taken as the purchase, which keeps it apart from
        // the zombies' coins.
        Assert.Equal((80, can.Label("txt_Num").Text), (Wallet.Gem, "x" + StringHelper.SetNum(gains.Max())));
        // The notice of the first purchase has to be gone before the next row is tapped.
        game.WaitUntilClosed("Panel_BuyTipForShop");

        var (potions, held) = (FirstRow(page: 3), Wallet.SlaveNum);
        game.DoubleTap(potions.Child("btn_Buy"));
        Assert.Equal((40, potions.Label("txt_Num").Text), (Wallet.Gem, "x" + StringHelper.SetNum(Wallet.SlaveNum - held)));
    }

    [Fact]
    public void Nothing_is_sold_without_the_gems_or_for_money()
    {
        // One gem less than the price of 40, so the refusal is tested right at its limit.
        using var game = GameDriver.Start(QuietCamp with { Prepare = () => Wallet.Gem = 39 });
        game.Open("Money", Store);
        game.Tap(FirstRow(page: 2).Child("btn_Buy"));
        game.Tap($"{Store}.btn_Close");
        game.WaitUntilClosed(Store);

        game.Show<UIDiamondShopController>(Store);
        game.Tap("btn_OffBuy");
        game.Tap("btn_GemsBuy");
        // The two offers for money leave the gems as they are, and the store is still the topmost
        // screen.
        Assert.Equal((39, Store), (Wallet.Gem, game.Screens.Last()));
    }

    [Fact]
    public void In_its_first_half_second_the_store_ignores_taps_on_the_gem_amount_the_close_and_the_starter_bag_and_stays()
    {
        using var game = GameDriver.Start(QuietCamp);
        // A plain tap is used instead of Open, whose extra half second would let the lock run out
        // before the test begins.
        game.Tap("Money");
        game.WaitUntil(() => game.Find($"{Store}.btn_Close") is { Touchable: false }, what: "the store's close is locked");
        foreach (var locked in new[] { "btn_Diamond", "btn_Close", "btn_OffBuy" })
        {
            // The tap goes to the point on the screen, since the widget itself does not take taps
            // yet.
            game.TapAt(game.Find($"{Store}.{locked}")!.CenterOnRoot);
        }

        Assert.Contains(Store, game.Screens);
        game.Wait(0.5);
        game.Tap($"{Store}.btn_Close");
        game.WaitUntilClosed(Store);
    }

    [Fact]
    public void A_price_that_the_gems_do_not_reach_is_grey_and_still_answers_a_tap()
    {
        using var game = GameDriver.Start(QuietCamp with { Prepare = () => Wallet.Gem = 39 });
        game.Open("Money", Store);
        var (can, potions) = (FirstRow(page: 2).Child("btn_Buy"), FirstRow(page: 3).Child("btn_Buy"));
        Assert.Equal((true, true, true), (can.Grayed, potions.Grayed, UiRoot.Current.TapPointOf(can) is not null));

        // With 40 gems the price is exactly reached, which must be enough to clear the grey once
        // the change is announced.
        Wallet.Gem = 40;
        CustomEventType.GemChange.Raise();
        Assert.Equal((false, false), (can.Grayed, potions.Grayed));
    }

    [Fact]
    public void Meat_is_traded_in_the_amount_that_was_confirmed()
    {
        // One piece of meat costs 10,000 gold, so btn_Max gives 4 for 45,000, and btn_Sub makes it
        // 3.
        using var game = GameDriver.Start(QuietCamp with { Gold = 45_000 });
        var shop = game.Show<UIBatteryShopController>("Panel_BatteryShop");
        game.Tap("btn_Max");
        game.Tap("btn_Sub");
        shop.mainView.Child("txt_Num").Text = "-5";
        // Setting the text from code is no typing, so the change is reported by hand. The negative
        // number must not get through: the trade stays at 3 pieces for 30,000.
        shop.TxtChange();
        Assert.Equal("30,000", game.TextOf("txt_GetNum"));

        game.Tap("btn_Change");
        // This tap comes after the confirmation and must not change the running trade, which still
        // brings 3.
        game.Tap("btn_Add");
        Assert.False(game.CanTap("btn_Change"));
        game.Wait(1.5);
        Assert.Equal(3, Wallet.Meat);

        // About 15,000 gold is left, less than three pieces cost, so a second confirmation brings
        // nothing.
        game.Tap("btn_Change");
        game.Wait(1.5);
        Assert.Equal(3, Wallet.Meat);
    }

    [Fact]
    public void A_trade_that_buys_nothing_or_that_the_gold_does_not_reach_is_grey_and_still_answers_a_tap()
    {
        using var game = GameDriver.Start(QuietCamp with { Gold = 25_000 });
        var shop = game.Show<UIBatteryShopController>("Panel_BatteryShop");
        var trade = game.Find("btn_Change") ?? throw new PlayException("No trade.");
        // An amount of zero costs nothing but also buys nothing, and so it is grey too.
        shop.CurrentNum = 0;
        Assert.Equal((true, true), (trade.Grayed, UiRoot.Current.TapPointOf(trade) is not null));

        game.Tap("btn_Max");
        Assert.False(trade.Grayed);
        // The maximum for 25,000 gold is 2; a third piece would cost 30,000 and turns the button
        // grey.
        game.Tap("btn_Add");
        Assert.True(trade.Grayed);

        // The new gold brings the balance to 30,000, and the button must follow without a tap on
        // the panel.
        Wallet.AddGold(5_000, true);
        Assert.False(trade.Grayed);
    }

    [Fact]
    public void A_confirmed_trade_is_booked_though_the_player_leaves_for_the_store()
    {
        using var game = GameDriver.Start(QuietCamp with { Gold = 25_000 });
        game.Show<UIBatteryShopController>("Panel_BatteryShop");
        game.Tap("btn_Max");
        game.Tap("btn_Change");
        // Leaving right after the confirmation comes before the trade has run its course; both
        // pieces must still arrive.
        game.Tap("Panel_BatteryShop.btn_Diamond");
        game.Wait(2);
        Assert.Equal((2, Store), (Wallet.Meat, game.Screens.Last()));
    }

    [Fact]
    public void A_shortfall_is_priced_by_the_smallest_offers_and_sold_once_unless_it_has_no_price()
    {
        using var game = GameDriver.Start(QuietCamp with { Prepare = () => Wallet.Gem = 10 });
        // A price of 0 and a missing price are different answers: null means that the amount
        // cannot be sold at all, as with a number of 40 digits.
        Assert.Equal(0, UICurrencyConversion.GetGemValue(PropEnum.Food, "1"));
        Assert.Null(UICurrencyConversion.GetGemValue(PropEnum.Food, new string('9', 40)));

        var held = Wallet.SlaveNum;
        game.Show<UICurrencyConversion>("Panel_popup").InitData(PropEnum.Slave, "1", default);
        game.DoubleTap("Buybtn");
        // The missing potion costs one gem. Ten gems would have paid for a second one, so a double
        // sale would show.
        Assert.Equal((9, held + 1), (Wallet.Gem, Wallet.SlaveNum));

        SoldierDataService.sharedInstance.soldiers.Clear();
        // Without soldiers even an amount of 1000 has no price.
        Assert.Null(UICurrencyConversion.GetGemValue(PropEnum.Food, "1000"));
    }

    [Fact]
    public void Energy_costs_five_gems_and_the_mask_of_its_advert_button_can_be_closed()
    {
        // Five gems buy 50 energy. The wallet holds enough for two purchases, so that a second
        // charge from the double tap would be noticed.
        using var game = GameDriver.Start(QuietCamp with { Prepare = () => (Wallet.Gem, Wallet.Energy) = (10, 850) });
        game.Show<UIEnergyBuy>("Panel_EnergyBuy");
        game.Tap("Panel_EnergyBuy.btn_AD");
        game.Wait(2);
        game.Tap("Panel_ADMask.backdrop");
        game.WaitUntilClosed("Panel_ADMask");

        game.DoubleTap("Panel_EnergyBuy.btn_Buy");
        Assert.Equal((5, 900), (Wallet.Gem, Wallet.Energy));
    }

    /// <summary>While the chest still holds its items, the slate below it shows the place where each of them will come out.</summary>
    [Fact]
    public void The_chest_shows_a_socket_for_each_item_it_holds()
    {
        using var game = GameDriver.Start(QuietCamp);
        var items = game.Show<UIChestController>("Panel_Chest").mainView.List("ItemList").Children;

        Assert.All(items, item => Assert.False(item.Visible));
        // Positions are rounded to whole units before they are compared. A missing socket gives
        // the default position, which does not match that of its item.
        Assert.Equal(
            items.Select(item => Vector2.Round(item.CenterOnRoot)),
            items.Select((_, index) => game.Find($"Panel_Chest.socket{index}") is { } socket ? Vector2.Round(socket.CenterOnRoot) : default));
    }

    [Fact]
    public void The_chest_gives_its_items_in_turn_and_a_chest_closed_early_goes_on_where_it_stopped()
    {
        using var game = GameDriver.Start(QuietCamp);
        // Three taps open the chest and give items 0 to 2; the next opening gives 3 to 9 and then no more.
        foreach (var (taps, given) in ((int, int[])[])[(3, [0, 1, 2]), (12, [3, 4, 5, 6, 7, 8, 9])])
        {
            var chest = game.Show<UIChestController>("Panel_Chest");
            for (var tap = 0; tap < taps; tap++)
            {
                // Each double tap gives a single item, and the half second lets it come out before
                // the next.
                game.DoubleTap("ChestIcon");
                game.Wait(0.5);
            }

            var items = chest.mainView.List("ItemList").Children;
            // Just the items given during this opening are visible, so the second chest starts at
            // 3. Its twelve rounds are five more than the seven items left.
            Assert.Equal(given, Enumerable.Range(0, items.Count).Where(index => items[index].Visible));
            game.Tap("CloseBtn");
            game.WaitUntilClosed("Panel_Chest");
        }
    }

    /// <summary>
    /// Needs the store to be open, as First throws when no list is on the screen. The outer list
    /// holds the pages and each page has a list of its own; page 2 sells gold and page 3 potions,
    /// counted from 0.
    /// </summary>
    private static View FirstRow(int page)
    {
        var pages = ((View)UiRoot.Current.FindOnScreen("list_Diamond").First()).List("list");
        return (View)((View)pages.Children[page]).List("list").Children[0];
    }
}
