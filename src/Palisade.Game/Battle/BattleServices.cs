namespace Palisade.Game;

/// <summary>Short names for the services that the idle battle talks to on nearly every line.</summary>
public static class BattleServices
{
    public static GameController Bootstrap => GameController.Instance;
    public static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;
    public static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;
    public static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;
    public static SoldierDataService Roster => SoldierDataService.sharedInstance;
    public static TableService Tables => TableService.sharedInstance;
    public static SoundService Sounds => SoundService.sharedInstance;
    public static ParticleService Particles => ParticleService.sharedInstance;
    public static ResourcesService Bundles => ResourcesService.sharedInstance;
    public static WindowService Windows => WindowService.sharedInstance;
    public static TimerTool Timers => TimerTool.Instance;
    public static BattleService Battlefield => BattleService.sharedInstance;
    public static SoldierService Soldiers => SoldierService.sharedInstance;
    public static ZombieService Zombies => ZombieService.sharedInstance;
    public static LevelService Levels => LevelService.sharedInstance;
    public static GoldService Pickups => GoldService.sharedInstance;
    public static MovePathController Paths => MovePathController.Instance;
    public static ClickController Taps => Host.Current.Require<ClickController>();

    /// <summary>
    /// The main HUD; none until the idle scene has first loaded, and none in a run of the rules without screens. Rules that
    /// also run then reach it with <c>?.</c>; the others bind it with <see cref="Presence.Present{T}"/>.
    /// </summary>
    public static UIMainPanelController? Hud => UIMainPanelController.Instance;

    /// <summary>A count-down. Leaving the scene completes it at once.</summary>
    public static Clock CountDown(float seconds, Action action) =>
        TimerService.sharedInstance.Decrease(seconds, action, 1f, null);

    /// <summary>A count-up that runs until it is cancelled or the scene is left.</summary>
    public static Clock CountUp(float seconds, Action action) => TimerService.sharedInstance.Increase(0f, seconds, action);

    /// <summary>A count-down of the battle: it stands still while the battle is paused.</summary>
    public static Clock BattleCountDown(float seconds, Action action) => CountDown(seconds, action).HeldWhile(IsBattlePaused);

    /// <summary>A count-up of the battle: it stands still while the battle is paused.</summary>
    public static Clock BattleCountUp(float seconds, Action action) => CountUp(seconds, action).HeldWhile(IsBattlePaused);

    private static bool IsBattlePaused() => Tutorial.battlePause;

    public static void Cancel(Clock? clock)
    {
        if (clock is not null) clock.isTerminate = true;
    }

    /// <summary>A new copy of a template that the battle cannot do without.</summary>
    public static SceneObject Instantiate(string template) =>
        Bundles.InstantiateObject(AssetsBundles.Unit, template) ?? throw Missing(template);

    /// <summary>A pooled copy of a template that the battle cannot do without.</summary>
    public static SceneObject Spawn(string template, AssetsBundles bundle) =>
        Bundles.GetGObjFromPool(template, bundle) ?? throw Missing(template);

    public static InvalidOperationException Missing(string what) => new($"The idle battle's content lacks {what}.");
}
