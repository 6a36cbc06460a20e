/*
 * Lists the loading screen, toasts, pop-ups and guide screens. Most samples call the window
 * service directly, while the guide's are played from a new game, because Veteran is past every
 * lesson. Lesson gives those samples their setup and settling time, and AskedToRecruit plays the
 * opening speech through to the first pointing hand. The dragging sample carries on from there, so
 * a change to that helper moves both.
 */
namespace Palisade.Dev;

/// <summary>The loading screen, the battlefield overlay, toasts, pop-ups and the first tutorial.</summary>
public sealed class WindowScreens : IScreenCatalogue
{
    private static WindowService Windows => WindowService.sharedInstance;

    /// <summary>
    /// Toasts have a Settle of 0.3 to 0.6 in place of the default 1.5, so that they are caught
    /// early in their showing.
    /// </summary>
    public IEnumerable<ScreenSample> Samples =>
    [
        new("Panel_Loading", _ => Windows.ShowLoading(2.5f, null)),
        new("Panel_HeaderBar", game => game.WaitUntil(() => game.IsShown("CollectProgressBar.n2"), 60)) { Settle = 0.4 },
        new("Tips_Text", _ => Windows.ShowTips(Text("10208"))) { Settle = 0.6 },
        new("Tips_Collect", _ => Windows.ShowTipsCollect("+12.5K", 100, 400)) { Settle = 0.3 },
        new("Tips_CollectB", _ => Windows.ShowTpisAddMoney("+12.5K", 100, 400, level: 1)) { Settle = 0.3 },
        new("PopCom", _ => Windows.ShowConfirmTips(Text("26108"), Text("26116").Fmt(12, 22), null, null)),
        new("Panel_Warn", _ => Windows.ShowWindow<UIWarnController>(
            WindowService.DEFINE_PACKAGENAME, WindowService.DEFINE_WARN, WindowAnimationType.Effect, canOverlap: true)),
        new("Com_Aim", _ => UIWraperService.sharedInstance.GetAim(UiRoot.Current, new Vector3(375, 400, 0))),
        Lesson("speaking", game => game.WaitUntil(() => game.IsShown("txt_Close"), 60)),
        Lesson("pointing", AskedToRecruit),
        Lesson("dragging", game =>
        {
            // Picks up where the pointing sample ends: the tap on the button that the hand asks
            // for moves the lesson on to image_Tip3.
            AskedToRecruit(game);
            game.Tap("btn_SoldierLevelUp");
            game.WaitUntil(() => game.IsShown("Panel_Guidelines.image_Tip3"));
        }),
        new("Panel_Guidelines-boost", game =>
        {
            // Set once the camp is running, and the guide's speech is then awaited. The setup
            // counts only the basic lessons as done, so this later one can still start.
            LocalStoreService.sharedInstance.GuideData.isFirstDefensive = true;
            game.WaitUntil(() => game.IsShown("txt_Close"), 10);
        }) { Setup = new GameSetup { Lessons = Lessons.Basics, Soldiers = [(1, 3), (2, 2)] }, Settle = 0.8 },
    ];

    private static string Text(string id) => TableService.sharedInstance.LanguageTable.GetString(id);

    /// <summary>
    /// The empty GameSetup matters here: a setup that has its lessons done would leave nothing for
    /// the guide to say.
    /// </summary>
    private static ScreenSample Lesson(string moment, Action<GameDriver> play) =>
        new($"Panel_Guidelines-{moment}", play) { Setup = new GameSetup(), Settle = 0.8 };

    private static void AskedToRecruit(GameDriver game)
    {
        // The speech takes a while to reach its closing text, so the tap is given a patience of
        // 60. The wait after it makes sure that the first hand is up before a caller goes on.
        game.Tap("txt_Close", patience: 60);
        game.WaitUntil(() => game.IsShown("image_Tip1"));
    }
}
