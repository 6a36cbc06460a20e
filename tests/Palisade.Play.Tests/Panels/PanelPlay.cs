namespace Palisade.Play.Tests;

/// <summary>What the play-throughs of the panels share.</summary>
internal static class PanelPlay
{
    /// <summary>Nobody stands on a collecting slot, so the gold changes only by what a test does.</summary>
    public static GameSetup QuietCamp { get; } = new() { Lessons = Lessons.All, Soldiers = [(2, 8)], PlayerLevel = 1 };

    public static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;
    public static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;

    public static SoldierAttributeData Soldier(int level) => TableService.sharedInstance.SoldierAttributeTable.OfLevel(level);

    public static void DoubleTap(this GameDriver game, string path)
    {
        game.WaitUntil(() => game.CanTap(path), what: $"'{path}' can be tapped");
        var point = UiRoot.Current.FindOnScreen(path).Select(UiRoot.Current.TapPointOf).OfType<Vector2>().First();
        game.TapAt(point);
        game.TapAt(point);
    }

    public static void Open(this GameDriver game, string button, string panel)
    {
        game.Tap(button);
        game.WaitUntil(() => game.IsShown(panel), what: $"{panel} is open");
        game.Wait(0.5);
    }

    public static void WaitUntilClosed(this GameDriver game, string panel) =>
        game.WaitUntil(() => !game.Screens.Contains(panel), what: $"{panel} is closed");
}
