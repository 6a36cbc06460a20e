/*
 * Drives the board as a player does, by pointer presses and drags, and checks where the soldiers
 * end up. Enter puts its first soldier on Middle and its second on Right; Hold presses and drags,
 * and LetGo drops. Results are read from Placements, whose entries are a cell key (row digit, then
 * column digit) and a soldier id, as in "04:100001". Further tests cover the mapping between
 * points and cells, the rebuilding of models and the room left by the HUD.
 */
namespace Palisade.Game.Tests.Stage;

public class BoardInputTests : StageTest
{
    /// <summary>About how tall a soldier stands at the scale of one.</summary>
    private const float FigureHeight = 3.3f;

    private static readonly BoardCell Middle = new(0, 3), Right = new(0, 4);

    /// <summary>
    /// In order: a move to an open empty cell, a return from a cell that takes nobody, a merge of
    /// equals into the next id, a swap of unlike soldiers, and two of 100007, which do not merge.
    /// </summary>
    [Theory]
    [InlineData(Sword, Sword, 1, 2, "04:100000 12:100000")]
    [InlineData(Sword, Sword, 5, 5, "03:100000 04:100000")]
    [InlineData(Sword, Sword, 0, 4, "04:100001")]
    [InlineData(Sword2, Archer, 0, 4, "03:101000 04:100001")]
    [InlineData("100007", "100007", 0, 4, "03:100007 04:100007")]
    public void A_drop_moves_returns_merges_or_swaps(string held, string other, int row, int column, string board)
    {
        Enter(held, other);

        Hold(Middle, BoardInput.GetPos(new BoardCell(row, column)));
        LetGo();

        Assert.Equal(board.Split(' '), Placements);
        // Six cells are open here, so placed and idle ones add up to 6.
        Assert.Equal(6 - Placements.Length, Board.GetIdleNum());
        // The figures must stand where the records say, not only the records be right.
        Assert.All(Army.RankSoldierAis, unit =>
            Assert.Equal(unit.RankSoldierInfo.GetPos(), BoardInput.GetRowColumn(unit.Position)));
        // The result must also come back from the save.
        Restart();
        Assert.Equal(board.Split(' '), Placements);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_soldier_is_taken_from_and_lands_on_the_cell_under_the_pointer(bool atTheLastStage)
    {
        // The last stage has more open cells than the first, so both sizes of the board are tried.
        StageSaves.Reach(atTheLastStage ? StageSaves.LastStage : 1);
        Enter(Sword);
        var from = Middle;

        // Each drop is the start of the next hold, so a cell serves first as the target and then
        // as the source.
        foreach (var cell in BoardCell.All.Where(Board.IsIndexUnlock).ToList())
        {
            Hold(from, BoardInput.GetPos(cell));
            LetGo();
            Assert.Equal([$"{cell.Key}:{Sword}"], Placements);
            from = cell;
        }
    }

    /// <summary>The middle of an empty cell and points near its corners.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, -2)]
    [InlineData(2, 2)]
    [InlineData(-2, 2)]
    [InlineData(2, -2)]
    public void A_drop_lands_on_the_empty_cell_under_the_pointer(float x, float z)
    {
        Enter(Sword, Archer);

        Hold(Right, BoardInput.GetPos(new BoardCell(1, 4)) + new Vector3(x, 0, z));
        LetGo();

        Assert.Equal(["03:100000", "14:101000"], Placements);
    }

    /// <summary>Points on the board, just before its first row or column, and beyond its last ones.</summary>
    [Theory]
    [InlineData(0, -30, 2, 3, 2, 3)]
    [InlineData(-18, -14, 0, 0, 0, 0)]
    [InlineData(-16, -17.5f, 0, 0, 0, 0)]
    [InlineData(20, -60, 9, 7, 6, 6)]
    [InlineData(-30, -10, -1, -2, 0, 0)]
    public void A_point_maps_to_its_cell_and_one_just_before_the_board_to_the_edge_cell(
        float x, float z, int row, int column, int clampedRow, int clampedColumn)
    {
        // Columns grow with x and rows with falling z: (0, -30) is row 2, column 3. The clamped
        // form keeps both between 0 and 6, so row 9, column 7 becomes 6, 6.
        var point = new Vector3(x, 0, z);

        Assert.Equal(
            (new BoardCell(row, column), new BoardCell(clampedRow, clampedColumn)),
            (BoardInput.GetRowColumn(point), BoardInput.GetRowColumnClamp(point)));
    }

    /// <summary>From the feet to the head of the figure of a cell whose ground lies partly hidden behind it.</summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void A_press_and_a_drop_take_the_figure_under_the_pointer_at_any_height(float height)
    {
        // Places Sword on both 12 and 13, so the first drop merges them into 100001 on 12; the
        // second swaps that soldier with the archer on 14.
        Enter(Sword2, Archer5, Sword2, Sword, Archer, Sword);
        BoardCell left = new(1, 2), right = new(1, 4);

        Hold(new BoardCell(1, 3), OnFigure(left));
        LetGo();
        Assert.Equal(["02:100001", "03:100001", "04:101004", "12:100001", "14:101000"], Placements);

        Hold(OnFigure(left), OnFigure(right));
        LetGo();
        Assert.Equal(["02:100001", "03:100001", "04:101004", "12:101000", "14:100001"], Placements);

        Vector3 OnFigure(BoardCell cell)
        {
            // Looked up at each call, because the first drop changes who stands on the cell.
            var figure = Army.GetRankSoldierAi(cell)[0];
            return figure.Position + Vector3.Up * (FigureHeight * figure.ModelScale * height);
        }
    }

    [Fact]
    public void A_discard_frees_the_cell_and_says_so()
    {
        Enter(Sword2);
        var announced = false;
        EventDispatchService.sharedInstance.Register(CustomEventType.CanBuyCard, _ => announced = true);

        // The discard area is no cell, so its position comes from the scene.
        Hold(Middle, Run.Scene.Get("DiscardArea").Position);
        LetGo();

        Assert.Equal((0, 0, 6, true), (Placements.Length, Army.RankSoldierAis.Count, Board.GetIdleNum(), announced));
    }

    [Fact]
    public void Partners_are_marked_while_a_soldier_is_held_and_losing_the_focus_puts_it_back()
    {
        Enter(Sword, Sword, Archer);

        // Only Right is marked: it has the same soldier as the one held, while the archer is no
        // partner.
        Hold(Middle, BoardInput.GetPos(Right));
        Assert.Equal([Right], Markers());
        // The pointer is never released here, so the loss of focus alone has to end the hold.
        Run.SetFocus(false);
        Run.SetFocus(true);
        Field.Wait(0.1);

        Assert.Empty(Markers());
        Assert.Equal((3, false), (Placements.Length, BoardInput.BoardCube.IsActive));

        // Evaluated afresh at each call, so the same function serves while the soldier is held and
        // after.
        IEnumerable<BoardCell> Markers() => Run.Scene.Objects.Where(item => item is { Name: "rank_Box009", IsActive: true })
            .Select(marker => BoardInput.GetRowColumn(marker.Position));
    }

    [Fact]
    public void A_model_change_rebuilds_the_placements_that_are_still_there()
    {
        Enter(Sword, Sword, Archer);
        var archer = Army.RankSoldierAis.Single(unit => unit.IsShooter);
        var swordsman = Army.GetRankSoldierAi(Middle)[0];
        Tables.SoldierAttributeTable.WillLevelUpWeaponTypes.Add("SwordShield");

        // Starts the rebuilding, and the lines below remove one placement before it gets to
        // finish. That one must not come back.
        Army.CheckIsHaveLevelUpData();
        Army.DeleteSoldier(Right);
        Progress.Delete(Right.Key);
        Field.Wait(1);

        // The swordsman's old figure was replaced and recycled; the archer's weapon is not on the
        // list, so its figure stays.
        Assert.Equal((2, true, false), (Army.RankSoldierAis.Count, swordsman.IsRecycled, archer.IsRecycled));
    }

    [Fact]
    public void The_open_cells_and_the_discard_area_are_clear_of_the_HUD_at_every_size_of_the_board()
    {
        // Only the stages that unlock a cell change the board, so these and the first stage cover
        // its sizes.
        var growing = Tables.RankLevelTable.Rows.Where(row => row.UnlockIndex != 0).Select(row => row.LevelNum);
        foreach (var stage in growing.Prepend(1))
        {
            Restart();
            StageSaves.Reach(stage);
            Enter();
            var cells = BoardCell.All.Where(Board.IsIndexUnlock).ToList();
            var points = cells.Select(BoardInput.GetPos).Append(Run.Scene.Get("DiscardArea").Position);

            Assert.All(points.Select(PositionHelper.WorldToUiPoint), point =>
                Assert.True(point is { X: > 50 and < 700, Y: > 300 and < 1100 }, $"{point} at stage {stage}"));
        }
    }

    /// <summary>
    /// Presses on the cell's ground point and drags to the target.
    /// </summary>
    private void Hold(BoardCell from, Vector3 to) => Hold(BoardInput.GetPos(from), to);

    /// <summary>
    /// The first point is the press; the others are drags, since the pointer stays down. The wait
    /// after each lets the game see it before the next arrives.
    /// </summary>
    private void Hold(params Vector3[] points)
    {
        foreach (var point in points)
        {
            Run.Input.ReportPointer(Screen.FlipY(PositionHelper.WorldToUiPoint(point)), down: true);
            Field.Wait(0.1);
        }
    }

    /// <summary>
    /// Releases at the last reported place, so a Hold has to come first.
    /// </summary>
    private void LetGo()
    {
        Run.Input.ReportPointer(Run.Input.Pointer, down: false);
        Field.Wait(0.1);
    }
}
