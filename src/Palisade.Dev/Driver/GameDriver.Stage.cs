namespace Palisade.Dev;

// The way into the stage mode and out of it, and the board's gestures.
public sealed partial class GameDriver
{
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

    public void Drag(BoardCell from, BoardCell to) => Drag(PointOf(PositionOf(from)), PointOf(PositionOf(to)));

    /// <summary>Drops the soldier of a cell down the hatch.</summary>
    public void Discard(BoardCell cell) => Drag(PointOf(PositionOf(cell)), PointOf(Host.Scene.Get("DiscardArea").Position));

    private static Vector3 PositionOf(BoardCell cell) => RankSoldierController.sharedInstance.GetPos(cell);
}
