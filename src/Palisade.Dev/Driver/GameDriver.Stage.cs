namespace Palisade.Dev;

// The way into the stage mode and out of it, and the board's gestures.
public sealed partial class GameDriver
{
    /// <summary>The height of a stage soldier's chest at the scale of one.</summary>
    private const float FigureChest = 2.4f;

    /// <summary>Towards the enemy, away from the figures of the cell in front.</summary>
    private static readonly Vector3 FarGround = new(0, 0, 1.2f);

    /// <summary>Whether the board's buttons are up and no sequence is running.</summary>
    public bool IsAtBoard => CanTap("Panel_Rank.StartBtn") && UIRankController.Instance is { IsReturn: false };

    /// <summary>Taps the camp's stage button and waits for the stage HUD and whatever greets the player.</summary>
    public void EnterStage()
    {
        Tap("Rank_btn");
        WaitUntil(() => IsShown("Panel_Rank") && !IsShown(WindowService.DEFINE_LOADING));
        Wait(1);
    }

    /// <summary>Enters the stage mode and taps away the news of better models.</summary>
    public void EnterBoard()
    {
        EnterStage();
        for (var taps = 0; taps < 20 && !TryWaitUntil(() => IsAtBoard, 1.5); taps++) Tap(WindowService.DEFINE_SoldierModelChange);
    }

    public void LeaveStage()
    {
        Tap("BackMainBtn");
        WaitForCamp();
    }

    /// <summary>Taps the start button and waits out the warning.</summary>
    public void StartFight()
    {
        WaitUntil(() => IsAtBoard);
        Tap("Panel_Rank.StartBtn");
        WaitUntil(() => RankBattleService.sharedInstance.IsFighting, 10);
    }

    public void Drag(BoardCell from, BoardCell to) => Drag(PointShowing(from), PointShowing(to));

    /// <summary>Drops the soldier of a cell down the hatch.</summary>
    public void Discard(BoardCell cell) => Drag(PointShowing(cell), PointOf(Host.Scene.Get("DiscardArea").Position));

    /// <summary>
    /// Where a player would point at a cell: its middle, unless the heads of the figures in front hide it, then one of its
    /// own figures or the far part of its ground.
    /// </summary>
    public Vector2 PointShowing(BoardCell cell)
    {
        var board = RankSoldierController.sharedInstance;
        var middle = board.GetPos(cell);
        var figures = RankSoldierService.sharedInstance.GetRankSoldierAi(cell)
            .Select(unit => unit.Position + Vector3.Up * (FigureChest * unit.ModelScale));
        Vector3[] places = [middle, .. figures, middle + FarGround, middle + FarGround * 2];
        var points = places.Select(PointOf).ToList();
        return points.Where(point => board.CellSeenAt(Screen.FlipY(point)) == cell).Cast<Vector2?>().FirstOrDefault() ?? points[0];
    }
}
