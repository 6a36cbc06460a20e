/*
 * Boots a host without a scene for the battle tests and hands them the shared services. The
 * constructor and Restart both go through Launch, which starts the host, loads the tables and
 * fills the pickup pools; tests then move time forward with Run. The services are reached through
 * static members, so a test creates its BareBattle before it touches them and disposes it at the
 * end.
 */
namespace Palisade.Game.Tests.Battle;

/// <summary>
/// The battle's services on the shipped tables, with no scene or screen. Clocks run; figures are empty objects.
/// </summary>
internal sealed class BareBattle : IDisposable
{
    private readonly HostOptions _options;

    public BareBattle(bool levelMode = false)
    {
        var shipped = GameBoot.Options;
        // Clock is already set here, because property initialisers run before the constructor
        // body. Restart launches from these same options, so the clock and the level mode carry
        // over.
        _options = shipped with { Settings = shipped.Settings.With($"IsLevel={levelMode}"), WallClock = Clock };
        Host = Launch();
    }

    public Host Host { get; private set; }
    public ManualWallClock Clock { get; } = new();

    public static PlayerData Player => LocalStoreService.sharedInstance.PlayerData;
    public static GuideData Tutorial => LocalStoreService.sharedInstance.GuideData;

    public static List<string> Record(CustomEventType type)
    {
        var messages = new List<string>();
        EventDispatchService.sharedInstance.Register(type, raised => messages.Add(raised.message));
        return messages;
    }

    public static ZombieAI AddZombie(float x, float z, bool targetable = true)
    {
        var zombie = new ZombieAI { gameObject = new SceneObject("zombie"), CanBeFind = targetable };
        zombie.Position = new Vector3(x, 0, z);
        ZombieService.sharedInstance.zombieAis.Add(zombie);
        return zombie;
    }

    /// <summary>Runs the clocks, and beside them one service's step.</summary>
    public void Run(double seconds, Action? step = null)
    {
        // Rounded, because a floating-point quotient can fall just below a whole number and the
        // cast alone would then drop a step.
        for (var steps = (int)Math.Round(seconds / Time.FixedStep); steps > 0; steps--)
        {
            Host.Advance(Time.FixedStep);
            TimerService.sharedInstance.Update();
            step?.Invoke();
        }

        // Any run also fails the test if the host has logged a problem by its end.
        Assert.Empty(Host.Log.Problems);
    }

    public void Restart()
    {
        Host.Quit();
        Host.Dispose();
        Host = Launch();
    }

    public void Dispose() => Host.Dispose();

    private Host Launch()
    {
        var host = GameBoot.CreateHost(_options);
        host.Start();
        TableService.sharedInstance.Init();
        ResourcesService.sharedInstance.LoadBundle(AssetsBundles.Sound);
        var pickups = ContentLibrary.FromYaml("objects: { GoldPre: {}, Diamond: {}, Bottle: {} }");
        foreach (var name in pickups.Names("objects"))
        {
            ObjectPoolTool.Instance.AddPool(new Template(pickups.Get("objects", name)), name);
        }

        // Set on each launch, so a restarted battle has its tutorial completed too.
        Tutorial.isCompleted = true;
        return host;
    }
}
