namespace Palisade.Play.Tests;

/// <summary>What the play-throughs of the stage mode share.</summary>
internal static class StagePlay
{
    public const string Swordsman = "100000";
    public const string Archer = "101000";
    public const string Wheel = WindowService.DEFINE_UIRankVictory;

    public static RankDataService Progress => RankDataService.sharedInstance;
    public static RankBattleService Board => RankBattleService.sharedInstance;
    public static RankSoldierService Army => RankSoldierService.sharedInstance;
    public static UIRankController StageHud => Host.Current.Require<UIRankController>();

    /// <summary>The placements as "cell:soldier", in the order of their cells.</summary>
    public static string[] Placements =>
        [.. Progress.RankSoldierInfos.Select(pair => $"{pair.Key}:{pair.Value.SoldierId}").Order()];

    /// <summary>A player with something to spend, standing at the board of a stage.</summary>
    public static GameDriver AtStage(int stage, Action? prepare = null, int seed = 1, string language = "en") =>
        AtStage(() => stage, prepare, seed, language);

    /// <summary>As above, with the stage read once the tables are loaded.</summary>
    public static GameDriver AtStage(Func<int> stage, Action? prepare = null, int seed = 1, string language = "en")
    {
        var game = GameDriver.Start(PanelPlay.QuietCamp with
        {
            Seed = seed,
            Language = language,
            Gold = 100_000,
            Gems = 100,
            Prepare = () =>
            {
                StageSaves.Reach(stage());
                prepare?.Invoke();
            },
        });
        game.EnterBoard();
        return game;
    }

    public static void Flip(this GameDriver game, int card)
    {
        game.Wait(1);
        game.Tap(Assert.IsType<ListView>(game.Find("SoldierCardList")).Children[card]);
    }

    public static void WinAndWaitForPrize(this GameDriver game)
    {
        game.StartFight();
        game.WaitUntil(() => game.CanTap("ADbtn"), 120);
    }

    public static void WaitForBoard(this GameDriver game) => game.WaitUntil(() => game.IsAtBoard, 15);
}
