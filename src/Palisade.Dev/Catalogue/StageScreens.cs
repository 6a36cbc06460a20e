/*
 * Lists the stage screens, from the board through the fight to its outcome. OnBoard enters the
 * board before running a sample's own steps and gives it the Early setup, which some samples
 * replace using with. The two samples built without it start from the camp, as they take another
 * way in. Saved progress comes from At, which passes a stage and a strength to StageSaves.Par; the
 * strength decides whether a sample can count on winning.
 */
namespace Palisade.Dev;

/// <summary>The stage HUD in each phase, and the screens that open over it.</summary>
public sealed class StageScreens : IScreenCatalogue
{
    private const int BossStage = 15;

    /// <summary>
    /// The strength is looked up for the same stage, so this prepares Par(4, TargetOf(4)), while
    /// Strong ignores the stage and prepares Par(15, 200).
    /// </summary>
    private static GameSetup Early { get; } = At(4, StageSaves.TargetOf);
    private static GameSetup Strong { get; } = At(BossStage, _ => 200);

    private static GameSetup FirstVisit { get; } =
        ScreenSample.Veteran with { Prepare = () => LocalStoreService.sharedInstance.GuideData.RankGuideProgress = [0] };

    /// <summary>
    /// Defeat and clouds play the same retreat and differ only in Settle: 1.3 stops at the one
    /// moment, 1.9 at the later one.
    /// </summary>
    public IEnumerable<ScreenSample> Samples =>
    [
        OnBoard("board", _ => { }),
        OnBoard("board-37", _ => { }) with { Setup = At(37, StageSaves.TargetOf) },
        OnBoard("board-75", _ => { }) with { Setup = At(75, StageSaves.TargetOf) },
        OnBoard("cards", game =>
        {
            game.Tap("SoldierBuy_Gem");
            game.Tap("SoldierCardList.Card");
        }) with { Setup = Strong },
        OnBoard("volunteers", game => game.Tap("FreeSoldierBtn")),
        OnBoard("warning", game => game.Tap("Panel_Rank.StartBtn")),
        OnBoard("fight", game => game.StartFight()) with { Setup = Strong, Settle = 4 },
        OnBoard("defeat", Retreat) with { Settle = 1.3 },
        OnBoard("clouds", Retreat) with { Settle = 1.9 },
        OnBoard("wheel", game =>
        {
            // The wheel's button comes up only in the course of the fight, hence the long limit of
            // 120 on the wait.
            game.StartFight();
            game.WaitUntil(() => game.CanTap("ADbtn"), 120);
        }) with { Setup = Strong, Settle = 0.8 },
        OnBoard("skill", _ => WindowService.sharedInstance.ShowWindow<UIRankSkillSoldierController>(
            "Zombie", WindowService.DEFINE_RankSkillSoldier, WindowAnimationType.Scale, true,
            panel => panel.SetSoldierId("101004"))),
        OnBoard("tower", _ => WindowService.sharedInstance.ShowWindow<UIRankeSelectController>(
            WindowService.Define_RANK, WindowService.DEfine_RankSelect, WindowAnimationType.None, true)) with
        {
            Setup = At(20, StageSaves.TargetOf),
        },
        new("Stage-lesson", game =>
        {
            // Enters by EnterStage and not through OnBoard, because on a first visit the guide
            // takes over and its steps have to be followed.
            game.EnterStage();
            game.ObeyGuide();
        }) { Setup = FirstVisit },
        OnBoard("unlock", game =>
        {
            // The fight must be won for the victory panel to come up, so the setup gives stage 2 a
            // strength of 20, and the tap has patience enough for the whole fight.
            game.StartFight();
            game.Tap("Panel_RankVictory.BackBtn", patience: 120);
            game.WaitUntil(() => game.IsShown("UnlockShowItem"));
        }) with { Setup = At(2, _ => 20) },
        OnBoard("full", _ => { }) with { Setup = ScreenSample.Veteran with { Prepare = () => StageSaves.Full(StageSaves.LastStage) } },
        new("Stage-promotion", game =>
        {
            // Here the tap on the stage button is followed by the model change window, so the
            // sample waits for that window and not for the board.
            game.Tap("Rank_btn");
            game.WaitUntil(() => game.IsShown(WindowService.DEFINE_SoldierModelChange));
        }) { Setup = ScreenSample.Veteran with { UnlockLevel = 17, Prepare = () => StageSaves.Promote(from: 9, to: 17) } },
    ];

    private static GameSetup At(int stage, Func<int, int> strength) =>
        ScreenSample.Veteran with { Prepare = () => StageSaves.Par(stage, strength(stage)) };

    /// <summary>
    /// Setup is Early unless the caller replaces it; the copy made by with still enters the board
    /// first.
    /// </summary>
    private static ScreenSample OnBoard(string name, Action<GameDriver> open) => new($"Stage-{name}", game =>
    {
        game.EnterBoard();
        open(game);
    })
    { Setup = Early };

    /// <summary>
    /// Retreating straight after the start brings on the defeat without playing the fight out,
    /// whatever the soldiers' strength.
    /// </summary>
    private static void Retreat(GameDriver game)
    {
        game.StartFight();
        game.Tap("RetreatBtn");
    }
}
