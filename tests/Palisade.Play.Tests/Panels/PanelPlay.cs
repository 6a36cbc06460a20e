namespace Palisade.Play.Tests;

/// <summary>What the play-throughs of the panels share.</summary>
internal static class PanelPlay
{
    /// <summary>Nobody stands on a collecting slot, so no income blurs what a test takes or pays.</summary>
    public static GameSetup QuietCamp { get; } = new() { Lessons = Lessons.All, Soldiers = [(2, 8)], PlayerLevel = 1 };

    public static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;
    public static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;
    public static int BoostSeconds => BufferService.sharedInstance.GetAttackRate()?.LeftTime ?? 0;

    public static SoldierAttributeData Soldier(int level) => TableService.sharedInstance.SoldierAttributeTable.OfLevel(level);

    /// <summary>Collects each frame's gain of gold from now on, which keeps a payment apart from the zombies' coins.</summary>
    public static List<BigInteger> WatchGold(this GameDriver game)
    {
        var (gains, held) = (new List<BigInteger>(), Wallet.Gold());
        game.FrameEnded += () =>
        {
            gains.Add(Wallet.Gold() - held);
            held = Wallet.Gold();
        };
        return gains;
    }

    public static void DoubleTap(this GameDriver game, Widget widget)
    {
        var point = widget.CenterOnRoot;
        game.Tap(widget);
        game.TapAt(point);
    }

    public static void DoubleTap(this GameDriver game, string path)
    {
        game.WaitUntil(() => game.CanTap(path), what: $"'{path}' can be tapped");
        game.DoubleTap(UiRoot.Current.FindOnScreen(path).First());
    }

    public static void Open(this GameDriver game, string button, string panel)
    {
        game.Tap(button);
        game.WaitUntil(() => game.IsShown(panel), what: $"{panel} is open");
        game.Wait(0.5);
    }

    /// <summary>Opens a panel without its button, and waits for its entrance.</summary>
    public static T Show<T>(this GameDriver game, string name) where T : PanelBehavior, new()
    {
        T? panel = null;
        ScreenSample.Show<T>(name, shown => panel = shown);
        game.Wait(1);
        return Assert.IsType<T>(panel);
    }

    /// <summary>
    /// The parts of a screen that are not yet seen: off the screen, or drawn at less than half their size or their opacity
    /// by themselves and what holds them.
    /// </summary>
    public static IEnumerable<string> Unseen(this GameDriver game, string screen, params string[] parts) =>
        parts.Where(part => game.Find($"{screen}.{part}") is not { } widget
            || widget.SelfAndAncestors.Aggregate(1f, (scale, holder) => scale * Math.Min(holder.Scale.X, holder.Scale.Y)) < 0.5f
            || widget.SelfAndAncestors.Aggregate(1f, (alpha, holder) => alpha * holder.Alpha) < 0.5f);

    public static void WaitUntilClosed(this GameDriver game, string panel) =>
        game.WaitUntil(() => !game.Screens.Contains(panel), what: $"{panel} is closed");
}
