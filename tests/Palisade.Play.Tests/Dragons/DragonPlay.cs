/*
 * Gives the dragon tests their shared names, a setup with dragons at chosen pages, and the ways in
 * and out of the station.
 */
namespace Palisade.Play.Tests;

/// <summary>What the play-throughs of the dragons share.</summary>
internal static class DragonPlay
{
    public const string Fire = DragonController.FireDragon;
    public const string Wind = DragonController.WindDragon;
    public const string Panel = WindowService.DEfine_Dragon;

    public static DragonController Dragons => DragonController.sharedInstance;
    public static UIDragonController Station => Host.Current.Require<UIDragonController>();

    /// <summary>
    /// Fails the test when the booth or its model is missing, since the null that comes through the
    /// chain is not a SceneObject.
    /// </summary>
    public static SceneObject ModelOf(string id) =>
        Assert.IsType<SceneObject>(DragonChangeController.Instance?.GetBooth(id)?.DragonObject);

    public static GameSetup With(DragonPage fire, DragonPage? wind = null) => new()
    {
        Lessons = Lessons.All,
        Soldiers = [(2, 12)],
        Prepare = () =>
        {
            LocalDataTool.SetInt("IsFristclickHatchBtn", 1);
            CurrencyDataService.sharedInstance.AddDragonFood(2000);
            // Fire is raised before Wind, and without a page for Wind that step is left out.
            DragonSaves.Raise(Fire, fire);
            if (wind is { } page) DragonSaves.Raise(Wind, page);
        },
    };

    public static void EnterStation(this GameDriver game) => game.Open("DragonEgg", Panel);

    public static void LeaveStation(this GameDriver game)
    {
        // Waits for the panel to go, so that the next tap meets the camp.
        game.DoubleTap("BackHomeBtn");
        game.WaitUntilClosed(Panel);
    }
}
