/*
 * Plays what a player does at the stage board between fights: buying cards, taking offers, moving
 * soldiers and climbing the tower. Each test starts a game through AtStage, acts by taps and
 * drags, gives the game time to settle, then compares the screen with the wallet and the saved
 * progress. Saves written in the prepare action are there before the board is entered; whatever a
 * test changes after AtStage meets a board that already stands. The wallet, the progress and the
 * board are reached through static members, so a value to compare with must be read before the
 * action that changes it.
 */
using static Palisade.Play.Tests.PanelPlay;
using static Palisade.Play.Tests.StagePlay;

namespace Palisade.Play.Tests;

public sealed class StageBoardTests
{
    private const string Shop = WindowService.DEFINE_UIRankSoldierShop;

    /// <summary>Stands for the last stage that can be fought, whichever that is.</summary>
    private const int TheLast = 0;

    /// <summary>
    /// Both rows count the buy and the reselect together. A gold card costs 2000 gold and its
    /// reselect 10 gems, so 100 gems become 90; a gem card costs 20 gems and its reselect nothing,
    /// so 100 become 80.
    /// </summary>
    [Theory]
    [InlineData("SoldierBuy_Gold", "UseGemBtn", 2000, 10)]
    [InlineData("SoldierBuy_Gem", "ReselectBtn", 0, 20)]
    public void A_pick_allows_one_reselect_and_places_the_last_card(string buy, string reselect, int goldPaid, int gemsPaid)
    {
        using var game = AtStage(4);
        var (gold, gems) = (Wallet.Gold(), Wallet.Gem);
        // The buy, the reselect and the confirmation are double tapped, while the totals below
        // hold each price once. A second tap that paid again would show there.
        game.DoubleTap(buy);
        game.Wait(1);
        var cards = Assert.IsType<ListView>(game.Find("SoldierCardList")).Children.Cast<Card>().ToList();
        Assert.DoesNotContain(cards, card => card.Find<Widget>("IconCom")!.Shown);
        game.Flip(0);
        // One card is open already, so this tap must change nothing. Flip waits a second before it
        // taps, which gives the first card time to turn.
        game.Flip(1);
        Assert.Equal([true, false, false], cards.Select(card => card.IsOpen));
        Assert.Equal([true, false, false], cards.Select(card => card.Find<Widget>("IconCom")!.Shown));
        Assert.All(cards, card => Assert.Equal(Vector2.One, card.Find<Widget>("body")!.Scale));
        Assert.False(game.CanTap("BackMainBtn") || game.CanTap("Panel_Rank.StartBtn"));

        game.DoubleTap(reselect);
        game.WaitUntil(() => StageHud.OpenCardNum == 1);
        game.Flip(2);
        game.Wait(1);
        Assert.False(game.CanTap("ReselectBtn") || game.CanTap("UseGemBtn"));
        game.DoubleTap("ConfirmBtn");
        game.WaitForBoard();
        // The soldier comes from the third card, the one turned after the reselect, and
        // Assert.Single shows that the first card's soldier was not placed as well.
        Assert.Equal(cards[2].RankSoldierAttrData?.Id, Assert.Single(Progress.RankSoldierInfos.Values).SoldierId);
        Assert.Equal((gold - goldPaid, gems - gemsPaid), (Wallet.Gold(), Wallet.Gem));

        // A second buy must start afresh: cards left open from the first would let the player
        // confirm without choosing.
        game.Tap(buy);
        game.Wait(1);
        Assert.DoesNotContain(cards, card => card.IsOpen);
        Assert.False(game.CanTap("ConfirmBtn"));
    }

    [Theory]
    [InlineData("en", "Lv1")]
    [InlineData("ru", "Ур.1")]
    [InlineData("de", "Stufe 1")]
    public void Cards_and_offers_mark_the_level_in_the_players_language(string language, string mark)
    {
        using var game = AtStage(1, language: language);
        game.Open("FreeSoldierBtn", Shop);
        // The offer's text has only to start with the mark, since more may follow it; the card's
        // LevelText further down must be the mark and nothing else.
        Assert.StartsWith(mark, game.TextOf("surprise.txt_1"));
        game.Tap($"{Shop}.btn_Close");
        game.WaitUntilClosed(Shop);

        game.DoubleTap("SoldierBuy_Gold");
        game.Flip(0);
        game.Wait(1);
        Assert.Equal(mark, game.TextOf("LevelText"));
    }

    [Fact]
    public void A_pick_of_a_single_card_offers_no_second_flip()
    {
        using var game = AtStage(1);
        var gems = Wallet.Gem;
        game.DoubleTap("SoldierBuy_Gold");
        game.Flip(0);
        game.Wait(1);

        Assert.Single(Assert.IsType<ListView>(game.Find("SoldierCardList")).Children);
        Assert.False(game.CanTap("ReselectBtn") || game.CanTap("UseGemBtn"));
        game.DoubleTap("ConfirmBtn");
        game.WaitForBoard();
        // The gems are compared too, because a reselect of a gold card would have been paid with
        // them.
        Assert.Equal((Swordsman, gems), (Assert.Single(Progress.RankSoldierInfos.Values).SoldierId, Wallet.Gem));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    [InlineData(65)]
    [InlineData(70)]
    [InlineData(73)]
    [InlineData(TheLast)]
    public void The_boss_bars_stand_clear_of_the_strength_bars_and_of_each_other(int stage)
    {
        // An attribute takes constants only, so the row with TheLast is turned into a real stage
        // here, in a lambda that AtStage calls once the tables are loaded.
        using var game = AtStage(() => stage is TheLast ? StageSaves.LastStage : stage);
        var strength = Box(Assert.IsAssignableFrom<Widget>(game.Find("LevelDataCom")));
        var bars = UiRoot.Current.InScene.Children.Where(bar => bar is { Active: true, Visible: true }).Select(Box).ToList();

        // Assert.All passes on an empty list, so without this line a stage that shows no bar would
        // prove nothing.
        Assert.NotEmpty(bars);
        Assert.All(bars, bar => Assert.False(bar.Overlaps(strength), $"{bar} under {strength}"));
        // Each bar is paired with those after it, so no pair comes twice and no bar meets itself:
        // three bars give 0-1, 0-2 and 1-2, a single bar gives none.
        Assert.All(
            bars.SelectMany((bar, i) => bars.Skip(i + 1).Select(other => (bar, other))),
            pair => Assert.False(pair.bar.Overlaps(pair.other), $"{pair.bar} over {pair.other}"));

        // Both corners get a depth of 0, so that X and Y alone decide whether two boxes overlap.
        static Bounds Box(Widget widget) =>
            Bounds.Between(new(widget.LocalToRoot(Vector2.Zero), 0), new(widget.LocalToRoot(widget.Size), 0));
    }

    [Fact]
    public void Soldiers_are_moved_swapped_merged_and_discarded_and_a_skill_is_introduced()
    {
        using var game = AtStage(4, () =>
        {
            StageSaves.Place("100003", 0, 2);
            StageSaves.Place("100003", 0, 3);
            StageSaves.Place(Archer, 0, 4);
        });
        game.Drag(new BoardCell(0, 2), new BoardCell(1, 2));
        // The target cell is taken, and by another kind of soldier, so the two change places
        // instead of merging.
        game.Drag(new BoardCell(0, 3), new BoardCell(0, 4));
        Assert.Equal([$"03:{Archer}", "04:100003", "12:100003"], Placements);
        // A drag that starts on a soldier must not turn the camera as a swipe beside the soldiers
        // does.
        Assert.Equal(Quaternion.Identity, CameraMoveController.Instance?.Object.Rotation);

        // Two soldiers 100003 meet in cell 04 and become one 100004, whose skill window has to be
        // closed before the next drag. With the archer then discarded from 03, a single placement
        // is left.
        game.Drag(new BoardCell(1, 2), new BoardCell(0, 4));
        game.Wait(1.2);
        game.Tap(WindowService.DEFINE_RankSkillSoldier);
        game.WaitUntilClosed(WindowService.DEFINE_RankSkillSoldier);
        game.Discard(new BoardCell(0, 3));
        Assert.Equal(["04:100004"], Placements);
    }

    [Fact]
    public void The_closing_stage_cannot_be_fought_and_says_so()
    {
        using var game = AtStage(1, () =>
        {
            StageSaves.Reach(StageSaves.ClosingStage);
            StageSaves.Place(Swordsman, 0, 3);
        });
        game.Tap("Panel_Rank.StartBtn");
        game.Wait(0.5);
        var toast = TableService.sharedInstance.LanguageTable.GetString("25104");
        Assert.Contains(UiRoot.Current.Descendants.OfType<Label>(), label => label.OnScreen && label.Text == toast);
        // The wait gives a fight that starts late the time to show itself before the board is
        // checked.
        game.Wait(4);
        Assert.True(game.IsAtBoard);
    }

    [Fact]
    public void Too_few_gems_for_a_card_lead_to_the_shop_and_back()
    {
        using var game = AtStage(4);
        // One gem short of the price of 20.
        Wallet.Gem = 19;
        game.Open("SoldierBuy_Gem", WindowService.DEFINE_DIAMONDSHOP);
        game.Tap($"{WindowService.DEFINE_DIAMONDSHOP}.btn_Close");
        game.WaitForBoard();
        Assert.Equal((19, 0), (Wallet.Gem, Progress.PurchaseTimesByGem));
    }

    [Fact]
    public void A_swipe_beside_the_soldiers_turns_the_view()
    {
        using var game = AtStage(1);
        game.Drag(new Vector2(200, 500), new Vector2(520, 500));
        var ahead = game.Host.Scene.Get("CameraRoot").Forward;
        // The angle is measured from the Z axis. A swipe of 320 to the right turns the view by -32
        // degrees, a tenth of a degree for each unit.
        Assert.Equal(-32, float.RadiansToDegrees(MathF.Atan2(ahead.X, ahead.Z)), 0.1f);
    }

    [Fact]
    public void The_last_cell_is_kept_for_a_gift_on_its_way()
    {
        // The loop after this fills the board until one cell is idle, the cell that the gift and
        // the card will both want.
        using var game = AtStage(1);
        while (Board.GetIdleNum() > 1) Progress.Purchase(Swordsman, 1);
        var gold = Wallet.Gold();
        game.Open("FreeSoldierBtn", Shop);
        game.Tap("surprise.btn_Buy");
        // There is no wait after the gift is taken, so the card is asked for while the gift is
        // still on its way. It must be refused without taking gold.
        game.Tap("SoldierBuy_Gold");
        game.Wait(1);
        Assert.Equal((0, gold), (Board.GetIdleNum(), Wallet.Gold()));
        Assert.False(game.IsShown("BuyCardCom"));
    }

    [Fact]
    public void An_advert_brings_the_soldier_shown_and_the_offer_returns_after_two_hours()
    {
        using var game = AtStage(20);
        game.Open("FreeSoldierBtn", Shop);
        var shown = game.TextOf("third.txt_1");
        game.Tap("third.btn_Buy");
        game.WaitUntil(() => Placements.Length == 1);
        var offer = TableService.sharedInstance.RankSoldierShopTable["901002"];
        // The offer lists its soldiers and their descriptions in the same order, so the place of
        // the soldier received finds the text that should have been shown. That text follows a
        // level mark, hence EndsWith.
        var kind = offer.SoldierId.ToList().IndexOf(Progress.RankSoldierInfos.Values.Single().SoldierId);
        Assert.EndsWith(TableService.sharedInstance.LanguageTable.GetString(offer.Describe[kind]), shown);

        game.Open("FreeSoldierBtn", Shop);
        Assert.StartsWith("01:59:", game.TextOf("third.btn_Buy.txt_Free"));
        // Two hours are 7200 seconds; one more puts the clock past the end, and the wait lets the
        // button's text catch up.
        game.Clock.Advance(7201);
        game.Wait(2.5);
        Assert.Equal("Watch ad", game.TextOf("third.btn_Buy.txt_Free"));
    }

    [Fact]
    public void The_surprise_offer_names_its_button_even_when_first_built_waiting()
    {
        using var game = AtStage(4);
        // This comes before the shop is first opened, so the offer's row is built in this state
        // and not changed into it later.
        Progress.AdRefreshTimeDatas[0].CurTime = 0;
        game.Open("FreeSoldierBtn", Shop);
        var surprise = Assert.IsType<View>(game.Find("surprise"));

        Assert.Equal(TableService.sharedInstance.LanguageTable.GetString("26114"), surprise.Label("btn_Buy.txt_btn").Text);
    }

    [Fact]
    public void A_tower_chest_pays_once_and_the_current_floor_closes_the_tower()
    {
        using var game = AtStage(16);
        var gems = Wallet.Gem;
        Progress.LastLevelId = TableService.sharedInstance.RankLevelTable.Rows[14].Id;
        WindowService.sharedInstance.ShowWindow<UIRankeSelectController>(
            WindowService.Define_RANK, WindowService.DEfine_RankSelect, WindowAnimationType.None, true, tower =>
            {
                tower.ChestLayerIndexs.Add(1);
                tower.IsFristUnlock = true;
            });
        game.Wait(6);
        var floors = Assert.IsType<ListView>(game.Find("ShowList")).Children.Cast<RankSelectItem>().ToList();
        var cleared = floors.Single(floor => floor.State == FloorState.Chest);
        game.Tap(cleared);
        game.Tap("Panel_Chest");
        game.WaitUntil(() => game.IsShown("Panel_Chest.n14"), 3);
        game.Tap("Panel_Chest");
        game.Wait(1);
        // The same floor is tapped again after its chest was emptied. The sum below allows for one
        // Levelgem, so a second payment would break it.
        game.Tap(cleared);
        Assert.Equal(gems + cleared.RankLevelData?.Levelgem, Wallet.Gem);

        game.Tap(floors.Single(floor => floor.State == FloorState.Current));
        game.WaitUntilClosed(WindowService.DEfine_RankSelect);
    }
}
