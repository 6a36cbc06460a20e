/*
 * Plays through the dragon station: its guide, hatching and hurrying, feeding, evolving, and
 * choosing between two dragons. Most tests start from With at a given page, enter the station, act
 * by taps and then compare the page, the model, the purse or the stored text. Several leave or
 * restart halfway, because a change under way has to survive that.
 */
using static Palisade.Play.Tests.DragonPlay;
using static Palisade.Play.Tests.PanelPlay;

namespace Palisade.Play.Tests;

public sealed class DragonStationTests
{
    /// <summary>
    /// Looked up at each use, so no test goes on reading data it fetched before a restart.
    /// </summary>
    private static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    [Fact]
    public void The_guide_leads_from_the_first_egg_to_the_first_skill()
    {
        using var game = GameDriver.Start(new GameSetup
        {
            Lessons = Lessons.All & ~Lessons.Dragon,
            Soldiers = [(2, 12)],
            Gems = 100,
        });
        game.FollowGuideUntil(() => game.IsShown("RapidBtn"));
        game.Tap("RapidBtn");
        game.FollowGuideUntil(() => Tutorial.DragonFeedProgress.Count == 1);
        Assert.Equal(100, Dragons.GetFeedValue(Fire));

        game.LeaveStation();
        game.Tap("txt_Close", patience: 15);
        game.WaitUntil(() => Tutorial.DragonFeedProgress.Count == 2);
        game.Restart();

        // The first feeding gave 100, so these 900 bring the dragon to exactly 1000.
        Wallet.AddDragonFood(900);
        game.EnterStation();
        var button = Station.mainView.Button("FeedBtn").CenterOnRoot;
        // A drag that ends where it began is a long press, which feeds for as long as it is held.
        game.Drag(button, button, holdSeconds: 5);
        Assert.Equal(1000, Dragons.GetFeedValue(Fire));
        game.FollowGuideUntil(() => Dragons.IsEquip);
        // Equipping the first dragon has to bring the second one in.
        Assert.Equal([Fire, Wind], Dragons.DragonAisDic.Keys);
        Assert.True(game.CanTap("NextBtn"));

        game.LeaveStation();
        game.FollowGuideUntil(() => DragonSkillService.sharedInstance.IsInSkill);
        Assert.Equal([1, 2, 3, 4], Tutorial.DragonEvolutionProgress);
        Assert.DoesNotContain("Panel_Guidelines", game.Screens);
    }

    /// <summary>The station comes up with its dragon's name on the ribbon; the other dragon's name comes in when it is shown.</summary>
    [Fact]
    public void The_ribbon_names_the_dragon_in_the_first_frame_of_the_station()
    {
        const string Name = $"{Panel}.DragonName";
        using var game = GameDriver.Start(With(DragonPage.Equipped, DragonPage.Cracked));
        game.Tap("DragonEgg");
        // Stops at the first frame in which the panel has its content and is no longer filling, so
        // a name set a moment later would show up as a difference below.
        game.WaitUntil(() => UiRoot.Current.Children.OfType<Window>().Any(window => window.Content?.Name == Panel && !window.IsFilling));
        var first = game.TextOf(Name);
        game.Wait(1);
        // Two facts in one comparison: the text is the same a second later, and it was not empty
        // at first.
        Assert.Equal((game.TextOf(Name), true), (first, first != ""));

        game.Tap("NextBtn");
        game.WaitUntil(() => game.TextOf(Name) != first, 2);
    }

    [Theory]
    [InlineData(DragonPage.Fed, 0)]
    [InlineData(DragonPage.Adult, 1)]
    public void A_lesson_that_was_cut_short_goes_on_at_the_next_visit(DragonPage page, int stepsDone)
    {
        using var game = GameDriver.Start(With(page));
        // Set before the station opens, so the panel meets the unfinished lesson. No steps done
        // gives an empty list, one step gives [1].
        Tutorial.DragonEvolutionProgress = [.. Enumerable.Range(1, stepsDone)];
        game.EnterStation();
        game.FollowGuideUntil(() => Dragons.IsEquip);
        Assert.Equal([1, 2], Tutorial.DragonEvolutionProgress);
    }

    [Fact]
    public void A_hint_for_what_is_already_done_does_not_lock_the_panel()
    {
        using var game = GameDriver.Start(new GameSetup { Lessons = Lessons.All & ~Lessons.Dragon, Soldiers = [(2, 12)] });
        game.FollowGuideUntil(() => game.IsShown(Panel));
        game.Tap("HatchBtn");
        // The pause lets a hint for the tap just made come up, and leaving must still work with it
        // there.
        game.Wait(3);
        game.LeaveStation();
    }

    [Theory]
    [InlineData(9, DragonPage.Hatching, 9)]
    [InlineData(25, DragonPage.Cracked, 15)]
    public void Hurrying_costs_the_share_of_the_hatch_that_is_left(int gems, DragonPage page, int gemsLeft)
    {
        using var game = GameDriver.Start(With(DragonPage.Egg));
        game.EnterStation();
        // An egg takes ten minutes and 20 gems, so after five minutes away hurrying costs 10. With
        // 9 gems nothing happens, and 25 leave 15.
        Wallet.Gem = gems;
        game.DoubleTap("HatchBtn");
        game.Restart(minutesAway: 5);
        game.Wait(3);
        // The offline panel may or may not come up after so short an absence, and it would cover
        // the camp's buttons.
        if (game.IsShown("Panel_OffLine")) game.Tap("Panel_OffLine.btn_Close");

        game.EnterStation();
        Assert.Equal("10", game.TextOf("GemNumText"));
        game.DoubleTap("RapidBtn");
        game.Wait(1.5);
        Assert.Equal((page, gemsLeft), (Station.Page, Wallet.Gem));
    }

    [Fact]
    public void An_egg_whose_row_lost_its_hatch_time_costs_nothing_to_hurry()
    {
        using var game = GameDriver.Start(With(DragonPage.Egg));
        game.EnterStation();
        game.DoubleTap("HatchBtn");
        game.Wait(1);
        game.LeaveStation();

        var tables = TableService.sharedInstance;
        // The table is swapped while the egg is already hatching, so the panel must work out a
        // share of a duration of zero. It has to come to a full bar and a price of 0.
        tables.DragonTable = new(new DragonInfo { Data = [.. tables.DragonTable.Rows.Select(row => row with { HatchTime = 0 })] });
        game.EnterStation();
        game.Wait(1.5);
        Assert.Equal("0", game.TextOf("GemNumText"));
        Assert.Equal(1, Station.mainView.Bar("Hatch_pb").Value);
    }

    // Four of the egg's ten minutes pass with the panel open: the price drops from 20 to 12 gems. The button
    // follows it within a second, and a tap that comes before it did still states what it charged.
    [Theory]
    [InlineData(1.5, "12")]
    [InlineData(0, "20")]
    public void Hurrying_an_open_panel_charges_the_price_on_the_button(double secondsWatched, string priceSeen)
    {
        using var game = GameDriver.Start(With(DragonPage.Egg));
        game.EnterStation();
        game.DoubleTap("HatchBtn");
        game.Wait(1);
        Assert.Equal("20", game.TextOf("GemNumText"));

        // Both rows end with 30 - 12 = 18 gems. The one that taps at once sees 20 on the button
        // but pays what is due at the tap.
        Wallet.Gem = 30;
        game.Clock.Advance(4 * 60);
        game.Wait(secondsWatched);
        Assert.Equal(priceSeen, PriceOnButton());
        game.Tap("RapidBtn");
        Assert.Equal((18, "12"), (Wallet.Gem, PriceOnButton()));
        game.Wait(1.5);
        Assert.Equal(DragonPage.Cracked, Station.Page);

        // Reads the label inside the button itself, the one the player sees when tapping.
        static string PriceOnButton() => Station.mainView.Button("RapidBtn").Label("GemNumText").Text;
    }

    [Fact]
    public void A_change_goes_to_the_dragon_that_was_tapped()
    {
        using var game = GameDriver.Start(With(DragonPage.Equipped, DragonPage.Cracked));
        game.EnterStation();
        game.Tap("NextBtn");
        game.DoubleTap("PipBtn");
        // Goes back to Fire while Wind's change is still under way. After five seconds Fire must
        // be as it was, and Wind must have become a baby.
        game.Tap("LastBtn");
        game.Wait(5);
        Assert.Equal(DragonPage.Equipped, Station.Page);

        game.Tap("IconList.wind");
        Assert.Equal(DragonPage.Feeding, Station.Page);
        Assert.Equal(("DragonBaby_01", new Vector3(1.2f)), (ModelOf(Wind).Name, ModelOf(Wind).LocalScale));
        // The second literal starts with a space because a quote right after the opening quotes
        // would be taken as part of them. Trim applies to that literal alone, before the two are
        // joined.
        Assert.Equal(
            """{"200001":{"Level":2,"CurFeedValue":1000,"DragonSkillsDic":{"1":{"SkillMaxCd":120,"CurSkillCd":0}}},"""
            + """ "200002":{"Level":1,"CurFeedValue":0,"DragonSkillsDic":{"1":{"SkillMaxCd":150,"CurSkillCd":0}}}}""".Trim(),
            LocalDataTool.GetString("DragonDataDic"));
    }

    [Fact]
    public void Leaving_during_an_evolution_loses_neither_the_page_nor_the_model()
    {
        using var game = GameDriver.Start(With(DragonPage.Fed));
        game.EnterStation();
        game.DoubleTap("EvolutionBtn");
        game.LeaveStation();
        // Long enough for an evolution that went on after the panel closed to finish or to spoil
        // the model.
        game.Wait(4);

        game.EnterStation();
        Assert.True(game.CanTap("SelectBtn"));
        Assert.Equal(("DragonAdult_00", Vector3.Zero), (ModelOf(Fire).Name, ModelOf(Fire).LocalPosition));
    }

    [Fact]
    public void The_equipped_dragon_is_the_one_shown_after_the_stages_and_after_a_restart()
    {
        using var game = GameDriver.Start(With(DragonPage.Equipped, DragonPage.Adult));
        game.EnterStation();
        game.Tap("NextBtn");
        game.Tap("SelectBtn");
        game.Tap("LastBtn");
        // Selecting Wind takes the place of Fire, whose page falls back from Equipped to Adult.
        Assert.Equal(DragonPage.Adult, Station.Page);
        game.LeaveStation();

        game.EnterBoard();
        game.LeaveStage();
        AssertWindIsShown();
        game.Restart();
        AssertWindIsShown();

        void AssertWindIsShown()
        {
            game.EnterStation();
            Assert.Equal((Wind, Wind, DragonPage.Equipped), (Dragons.SaveDragonData.Id, Station.ShowId, Station.Page));
            // The model itself must stand in the middle of the view, not just be named by the
            // station's state.
            Assert.InRange(game.PointOf(ModelOf(Wind).Position).X, 300, 450);
            Assert.Equal("DragonAdult_00", ModelOf(Fire).Name);
        }
    }

    [Theory]
    [InlineData(DragonPage.Egg)]
    [InlineData(DragonPage.Feeding)]
    public void An_egg_answers_a_touch_and_a_baby_turns_with_a_swipe(DragonPage page)
    {
        using var game = GameDriver.Start(With(page));
        game.EnterStation();
        // Aims above the model's origin, to land on its body.
        var middle = game.PointOf(ModelOf(Fire).Position + Vector3.Up * 3);
        game.Drag(middle, middle + new Vector2(90, 0));

        var stirs = TableService.sharedInstance.LanguageTable.GetString("24016");
        var toasts = UiRoot.Current.Descendants.OfType<Label>().Count(label => label.OnScreen && label.Text == stirs);
        Assert.Equal(page == DragonPage.Egg ? 1 : 0, toasts);
        // The swipe of 90 to the right turns a baby by about -90 degrees, which reads as 270. An
        // egg stays at 0 and shows the toast instead.
        Assert.Equal(page == DragonPage.Egg ? 0 : 270, ModelOf(Fire).LocalAngles.Y, tolerance: 15f);
    }

    [Fact]
    public void A_game_restored_from_the_cloud_gets_its_first_egg()
    {
        using var game = GameDriver.Start(new GameSetup { Lessons = Lessons.All & ~Lessons.Dragon, Soldiers = [(2, 3)] });
        var cloud = CloudSaveService.sharedInstance;
        (cloud.CloudVariables.Level, cloud.CloudVariables.UnlockLevel, cloud.CloudVariables.GuideCompleted) = (5, 14, true);
        cloud.RestoreFromCloud();
        game.WaitForCamp();

        game.FollowGuideUntil(() => game.IsShown("RapidBtn"));
        Assert.Equal("DragonEgg_00", ModelOf(Fire).Name);
    }
}
