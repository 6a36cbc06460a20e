using System.Globalization;
using static Palisade.Game.BattleServices;
using static Palisade.Game.StageServices;

namespace Palisade.Game;

/// <summary>Carries one attempt at a stage from its set-up to the win, the loss or the retreat.</summary>
public sealed class RankLevelService : Singleton<RankLevelService>
{
    private const float CameraAimZ = -10;
    private const string DiscardArea = "DiscardArea";

    /// <summary>The attempt has ended and its result is showing.</summary>
    public bool IsLevelover { get; set; }

    /// <summary>The attempt was lost or given up.</summary>
    public bool IsLose { get; set; }

    /// <summary>The stage that is set up on the field; after a win the saved stage is already the next one.</summary>
    public RankLevelData RankLevelData { get => field ??= SavedStage; private set; }

    /// <summary>How many level-1 cards the placements are worth.</summary>
    public int BoardStrength =>
        Progress.RankSoldierInfos.Values.Sum(placement => 1 << (Tables.RankSoldierAttrTable[placement.SoldierId].Level - 1));

    private static RankLevelData SavedStage => Tables.RankLevelTable[Progress.RankLevel];

    private string StageNumber => RankLevelData.LevelNum.ToString(CultureInfo.InvariantCulture);

    public void InitLevel()
    {
        RankLevelData = SavedStage;
        ShowBoard(true);
        Board.ResetBattle();
    }

    public void StartLevel()
    {
        TrackEvent.StartLevel(StageNumber);
        Board.IsFighting = true;
        ShowBoard(false);
        StageCamera?.ViweChange();

        var strength = BoardStrength;
        var target = Tables.RankLevelZombieTable.GetData(RankLevelData.ZombieLevelDataID).TargetSoldierNum;
        Army.StartFight(strength, target);
        Horde.StartFight(strength, target);

        var fronts = Horde.MustFrontZombieAi?.Position.Z + Army.MustFrontSoldier?.Position.Z;
        StageCamera?.MoveToCenter(new Vector3(0, 0, (fronts ?? 0) + CameraAimZ));
    }

    // The discard hatch is part of the board, which takes no input in a fight, so it leaves the field with the cell frames.
    private static void ShowBoard(bool shown)
    {
        Board.FrameParent?.SetActive(shown);
        Scene.Current.Find(DiscardArea)?.SetActive(shown);
    }

    /// <summary>Ends a running fight once one side is gone.</summary>
    public void LevelComplete()
    {
        if (!Board.IsFighting) return;

        Board.IsFighting = false;
        if (Horde.RankZombieAis.Count == 0) Win();
        else if (Army.RankSoldierAis.Count == 0) Lose();
    }

    public void Win()
    {
        Sounds.PlayEffect("win");
        Army.AllWinAni();

        var stage = RankLevelData;
        if (stage.UnlockIndex != 0) Board.UnlockNextIndex(stage.UnlockIndex, isStart: false);
        TrackEvent.FinishLevel(StageNumber);
        StageHud?.OpenCompleteCom(stage);
        Progress.LastLevelId = stage.Id;
        Progress.RankLevel = stage.NextLevelId.Length > 0 ? stage.NextLevelId : stage.Id;
        StageCamera?.StopAutoRotation();
        EndAttempt();
    }

    public void WinTest() => Win();

    public void Lose()
    {
        if (IsLose) return;

        Fail(shown: null);
        TrackEvent.FailLevel(StageNumber);
    }

    /// <summary>Gives up a running fight and goes back to the board.</summary>
    public void RunAway()
    {
        if (IsLose || !Board.IsFighting) return;

        Board.IsFighting = false;
        Fail(shown: () => StageHud.Present().Clickcontinue());
    }

    private void Fail(Action? shown)
    {
        Sounds.PlayEffect("fail");
        IsLose = true;
        EndAttempt();
        StageHud?.FallOut.Play(shown);
    }

    private void EndAttempt()
    {
        IsLevelover = true;
        StageHud?.IsRotate = false;
        StageHud?.IsStop = true;
        Shots.RecycleAll();
        Particles.RecycleAll();
    }
}
