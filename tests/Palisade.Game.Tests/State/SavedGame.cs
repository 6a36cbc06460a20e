/*
 * Boots a game for a test and replaces some of its shipped tables with small ones before it
 * starts. The static properties reach the running game's shared services, so tests read and change
 * state through them without holding references. Restart quits, disposes and boots again with the
 * same options, which is how tests check that something was saved. Changed task rows count only
 * from the next boot, and Dispose checks the log that all boots of one instance share.
 */
namespace Palisade.Game.Tests;

/// <summary>
/// The player's state with no field round it, on small tables of round numbers so that balancing does not move the
/// expected values. A soldier of level n is "20000n-1", costs 1000 n and earns 10 n a second. Any logged error fails the test.
/// </summary>
internal sealed class SavedGame : IDisposable
{
    /// <summary>
    /// Kept for every boot, so a restart goes on with the same clock, settings and log.
    /// </summary>
    private readonly HostOptions _options;

    public SavedGame(params string[] settings)
    {
        _options = GameBoot.Options with
        {
            WallClock = Clock,
            Settings = settings.Aggregate(GameBoot.DefaultSettings, (all, change) => all.With(change)),
        };
        Host = Boot();
    }

    public Host Host { get; private set; }

    public ManualWallClock Clock { get; } = new();

    /// <summary>The task table from the next start on.</summary>
    public List<AchievementData> TaskRows { get; set; } = [];

    public static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;

    public static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    public static CurrencyDataService Wallet => CurrencyDataService.sharedInstance;

    public static SoldierDataService Roster => SoldierDataService.sharedInstance;

    public static ScienceDataService Science => ScienceDataService.sharedInstance;

    public static AchievementDataService Tasks => AchievementDataService.sharedInstance;

    public static BufferService Buffs => BufferService.sharedInstance;

    /// <summary>
    /// Level 1 is "200000" and level 14 is "200013".
    /// </summary>
    public static string Id(int level) => $"{199999 + level}";

    /// <summary>Puts soldiers of these levels on the slots from 0 up, as "s0", "s1" and so on, and ends the tutorial.</summary>
    public static void Own(params int[] levels)
    {
        foreach (var (slot, level) in levels.Index())
            Roster.soldiers[$"s{slot}"] = new SoldierInfo { SoldierId = Id(level), Identify = $"s{slot}", Index = slot };
        // The soldiers went straight into the dictionary, so the save and the player's slot map
        // have to be brought up to date by hand.
        Roster.Save();
        Player.ForgetIndices();
        Player.UnlockLevel = Math.Max(Player.UnlockLevel, levels.Max());
        Tutorial.isCompleted = true;
    }

    /// <summary>Collects the events of these kinds from now on.</summary>
    public static List<CustomEventType> Listen(params CustomEventType[] kinds)
    {
        List<CustomEventType> heard = [];
        foreach (var kind in kinds) EventDispatchService.sharedInstance.Register(kind, args => heard.Add(args.eventType));
        return heard;
    }

    /// <summary>
    /// Rounds up to whole fixed steps and drives only the timers; the host does not advance a
    /// frame. Zero seconds run no step.
    /// </summary>
    public static void RunClocks(float seconds)
    {
        for (var step = 0; step < seconds / Time.FixedStep; step++) TimerService.sharedInstance.Update();
    }

    /// <summary>Clicks a widget where it is on the screen, through whatever covers it.</summary>
    public void Tap(string path)
    {
        // Single throws unless exactly one widget matches the path. The flip turns the widget's
        // height into that of pointer input.
        var point = Screen.FlipY(UiRoot.Current.FindOnScreen(path).Single().CenterOnRoot);
        // Press and release each get a frame of their own, so the game sees the button go down
        // before it comes up.
        foreach (var down in new[] { true, false })
        {
            Host.Input.ReportPointer(point, down);
            Host.Advance();
        }
    }

    public void Restart()
    {
        // Quit comes before Dispose so that the game can close normally, and the old host is gone
        // before the next one boots.
        Host.Quit();
        Host.Dispose();
        Host = Boot();
    }

    public void Dispose()
    {
        // The host goes first, so an error logged while it shuts down also fails the test.
        Host.Dispose();
        Assert.Empty(_options.Log.Problems);
    }

    private Host Boot()
    {
        // The order matters: the host must exist before its table service is used, Init then loads
        // the shipped tables, and Start comes last so that the game starts on the replaced ones.
        var host = GameBoot.CreateHost(_options);
        var tables = TableService.sharedInstance;
        tables.Init();
        var levels = Enumerable.Range(1, tables.CharacterTable.Rows.Count).ToList();
        var soldiers = tables.SoldierAttributeTable.Rows.Select(SoldierRow);
        tables.SoldierAttributeTable = new(new SoldierAttributeInfo { Data = [.. soldiers] });
        // The level-up data is derived from the soldier rows, so it is reloaded after they are
        // exchanged.
        tables.SoldierAttributeTable.ReloadLevelUps();
        tables.CharacterTable = new(new CharacterInfo { Data = [.. levels.Select(PlayerLevelRow)] });
        tables.WavebossTable = new(new WavebossInfo { Data = [new() { Level = 1, BossDieSlave = 60 }] });
        tables.BuffTable = new(new BuffInfo { Data = [.. Enumerable.Range(800000, 3).Select(BuffRow)] });
        tables.AchievementTable = new(new AchievementInfo { Data = TaskRows });
        tables.NewScienceTable = new(new NewScienceInfo
        {
            Data =
            [
                .. Track(ScienceAdditionType.ReduceSoldierPrice, 100, 80),
                .. Track(ScienceAdditionType.PlacedEarningEfficiency, 100, 150, 200, 250),
                .. Track(ScienceAdditionType.OffLineEarningMultiple, 100, 200, 300, 400),
                .. Track(ScienceAdditionType.RageWorkTime, 5),
                .. Track(ScienceAdditionType.OffLineSlaveSpeed, 1000),
            ],
        });
        host.Start();
        return host;
    }

    private static SoldierAttributeData SoldierRow(SoldierAttributeData shipped) => shipped with
    {
        FoodPrice = $"{1000 * shipped.Level}",
        PriceAddition = 1.5f,
        DiamondPrice = 5,
        ProduceFood = $"{10 * shipped.Level}",
        Exp = 10,
    };

    /// <summary>
    /// Leaving level 1 takes 10 experience, leaving level 2 takes 20.
    /// </summary>
    private static CharacterData PlayerLevelRow(int level) =>
        new() { Id = $"{level}", Level = level, Exp = 10 * level, Unlock = level == 2 ? 5 : 0 };

    private static Table.BuffData BuffRow(int id) => new() { Id = $"{id}", Time = 100 };

    /// <summary>
    /// Makes one row per addition, with levels from 0. ReduceSoldierPrice with 100 and 80 has
    /// levels 0 and 1 and can rise once, for 20 gems; a track with a single addition cannot rise.
    /// </summary>
    private static IEnumerable<NewScienceData> Track(ScienceAdditionType type, params float[] additions) =>
        additions.Select((addition, level) => new NewScienceData
        {
            ScienceId = $"{type}{level}",
            ScienceType = type,
            Level = level,
            MaxLevel = additions.Length - 1,
            Addition = addition,
            ConsumeId = PropEnum.Gem,
            ConsumeNum = 20,
        });
}
