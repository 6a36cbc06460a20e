/*
 * Checks what carries over from one stage or run to the next: prices, bought soldiers, the stage
 * reached, open cells and saved offers, along with the order in which cells open and the camera
 * view that goes with them. Tests prepare state through Progress or StageSaves, act through the
 * services, and often call Restart to see what a newly booted game reads back. Enter without
 * soldiers just brings the field up on the save as it is.
 */
namespace Palisade.Game.Tests.Stage;

public class StageProgressTests : StageTest
{
    [Theory]
    [InlineData(0, 100)]
    [InlineData(5, 200)]
    [InlineData(10, 300)]
    [InlineData(11, 320)]
    [InlineData(20, 500)]
    [InlineData(21, 525)]
    [InlineData(45, 1005)]
    public void The_gold_price_climbs_between_steps_and_beyond_them_whatever_was_asked_before(int bought, int price)
    {
        // The expected prices fit a whole rise of 20 per purchase: 205 over 10 loses its fraction.
        // Purchase 20 still counts from the second step, 300 + 10 * 20 = 500; 21 counts from the
        // third, 505 + 20 = 525, and the same rise goes on past it, 505 + 25 * 20 = 1005.
        Tables.RankpriceTable = new(new() { Data = [Step("1", "100", "2"), Step("2", "300", "3"), Step("3", "505", "0")] });
        Progress.PurchaesTimes = bought;

        Assert.Equal(price, Progress.GetRankSoldierPrice());

        // Rows are chained by NextId; "0" names no row here, so the third step is the last.
        static rankpriceData Step(string id, string price, string next) =>
            new() { Id = id, Intervalnumber = 10, rankprice = price, NextId = next };
    }

    [Fact]
    public void The_gem_price_grows_with_the_purchases_of_the_day() =>
        Assert.Equal([20, 21, 24, 26, 60], new[] { 0, 1, 2, 3, 10 }.Select(bought =>
        {
            Progress.PurchaseTimesByGem = bought;
            return Progress.GetRankSoldierGemValue();
        }));

    [Fact]
    public void An_offer_is_saved_without_its_readiness()
    {
        var offer = Progress.AdRefreshTimeData_1;
        Assert.Equal((1, 4), (offer.CurTime, offer.MaxTime));
        (offer.MaxTime, offer.LastRefreshTime) = (3, 77);
        Progress.SaveAdRefreshTimeData(1);

        Restart();

        Assert.Equal("""{"MaxTime":3,"LastRefreshTime":77}""", Run.Store.GetString("AdRefreshTimeData_1", ""));
        // CurTime was 1 before the save and is now 0, as the JSON does not hold it. The offer is
        // fetched anew because the earlier object belongs to the run that ended.
        Assert.Equal((0, 3), (Progress.AdRefreshTimeData_1.CurTime, Progress.AdRefreshTimeData_1.MaxTime));
    }

    [Fact]
    public void Cards_fill_the_open_cells_row_by_row_and_are_there_after_a_restart()
    {
        Enter();
        for (var card = 0; card < 7; card++) Progress.Purchase(card == 3 ? Sword2 : Sword, 1);
        Restart();
        Enter();

        Assert.Equal(["02:100000", "03:100000", "04:100000", "12:100001", "13:100000", "14:100000"], Placements);
        // The seventh card finds no cell. Six placements still make seven units, as the merged
        // Sword2 brings two, so the army's count is not the number of taken cells.
        Assert.Equal((null, 0, 7), (Board.GetIdleIndex(), Board.GetIdleNum(), Army.RankSoldierAis.Count));
    }

    [Fact]
    public void What_the_tables_do_not_know_is_passed_over_but_stays_in_the_save()
    {
        // Three entries that cannot be used: an unknown stage, an unknown soldier on a real cell,
        // and a known soldier on a cell off the board.
        Progress.RankLevel = "gone";
        StageSaves.Place("gone", 1, 4);
        StageSaves.Place(Sword, 9, 9);
        Restart();

        Enter();
        Progress.Purchase(Sword, 1);

        Assert.Equal("101001", Flow.RankLevelData.Id);
        Assert.Equal(["02:100000"], Placements);
        Assert.Equal("gone", LocalDataTool.GetSecretString("RankLevel"));
        Assert.Contains("gone", LocalDataTool.GetSecretString("RankSoldierInfos"));
    }

    [Fact]
    public void A_win_opens_the_stage_s_cells_one_by_one_and_saves_the_next_stage()
    {
        StageSaves.Reach(2);
        Enter(Sword5);
        var announced = 0;
        EventDispatchService.sharedInstance.Register(CustomEventType.CanBuyCard, _ => announced++);

        for (var stage = 2; stage <= 3; stage++)
        {
            // Loads the stage that the previous win made current; the loop variable only counts
            // the rounds.
            Flow.InitLevel();
            Field.StartFight();
            Assert.True(Field.FightOut());
        }

        // Three cells opened make nine, and Sword5 stands on one of them, which leaves eight idle.
        Assert.Equal((3, 8), (announced, Board.GetIdleNum()));
        Restart();
        Assert.Equal(("101004", 9), (Progress.RankLevel, Board.UnlockIndex.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_without_new_cells_opens_none_and_the_last_stage_stays_current(bool atClosing)
    {
        var stages = Tables.RankLevelTable.Rows;
        var next = stages[atClosing ? ^1 : 1].Id;
        StageSaves.Reach(atClosing ? StageSaves.ClosingStage : 1);
        // Has to follow Reach, because Oppose replaces the layout of whatever stage is current
        // when it runs.
        Oppose(0, Shambler);
        Enter(Sword5);
        // Copied into a string, since UnlockIndex is a live list that would otherwise be compared
        // with itself.
        var cells = string.Join(' ', Board.UnlockIndex);
        var announced = 0;
        EventDispatchService.sharedInstance.Register(CustomEventType.CanBuyCard, _ => announced++);

        Field.StartFight();
        Assert.True(Field.FightOut());
        Flow.InitLevel();

        Assert.Equal((next, next, 0, cells), (Progress.RankLevel, Flow.RankLevelData.Id, announced, string.Join(' ', Board.UnlockIndex)));
        Restart();
        Assert.Equal(next, Progress.RankLevel);
    }

    /// <summary>The close view of a square of two cells a side, the wide view of the whole board, and beyond.</summary>
    [Theory]
    [InlineData(1, 43.027)]
    [InlineData(4, 45.030)]
    [InlineData(9, 47.034)]
    [InlineData(49, 55.048)]
    public void The_board_view_widens_with_the_side_of_the_open_square(int cells, double view)
    {
        Enter();
        var camera = CameraMoveController.Instance;
        Assert.NotNull(camera);
        // Cells are taken in board order, not in the order they open, so it is their number that
        // stands for the square: 49 cells make a side of 7. Each step of the side adds about 2.003
        // to the view.
        Board.UnlockIndex.Clear();
        Board.UnlockIndex.AddRange(BoardCell.All.Take(cells).Select(cell => cell.Key));

        Assert.Equal(view, camera.CountCameraFov(), precision: 3);
    }

    /// <summary>
    /// Step n completes a square with a side of n - 1, so steps 2 to 5 add 1, 3, 5 and 7 cells.
    /// Step 3 adds column 2 on the left, step 4 column 4 on the right, step 5 column 1 on the left
    /// again.
    /// </summary>
    [Fact]
    public void The_square_of_open_cells_grows_left_and_right_by_turns() => Assert.Equal(
        ["", "03", "02 12 13", "04 14 24 23 22", "01 11 21 31 32 33 34"],
        Enumerable.Range(1, 5).Select(step => string.Join(' ', Board.GetUnlockIndex(step).Select(cell => cell.Key))));
}
