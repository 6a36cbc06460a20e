using System.Reflection;

/// <summary>
/// Loaded into a running game by the runtime (DOTNET_STARTUP_HOOKS), to plant a fault that nothing in the game catches:
/// on the game's own thread, a listener of the periodic save that throws; or a thread of its own that throws.
/// Either way it first changes the save, so that a test can see whether the game still saved.
/// </summary>
internal static class StartupHook
{
    public const string Variable = "PALISADE_PLANTED_FAULT", Key = "planted", Value = "before the fault";
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    private static int s_planted;

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { } where) return;

        var gameThread = Environment.CurrentManagedThreadId;
        new Thread(() => AwaitPlay(where, gameThread)) { IsBackground = true }.Start();
    }

    /// <summary>The game's run is reached only from its own thread, which writes to the log once it is playing.</summary>
    private static void AwaitPlay(string where, int gameThread)
    {
        var field = Type.GetType("Palisade.Desktop.LastResort, Palisade.Desktop")!.GetField("s_log", Hidden)!;
        RunLog? log;
        while ((log = (RunLog?)field.GetValue(null)) is null) Thread.Sleep(5);

        log.Written += (_, _) =>
        {
            if (Environment.CurrentManagedThreadId == gameThread && Interlocked.Exchange(ref s_planted, 1) == 0) Plant(where);
        };
    }

    private static void Plant(string where)
    {
        var host = Host.Current;
        host.Post(() =>
        {
            host.Store.SetString(Key, Value);
            if (where == "game")
            {
                // The periodic save tells its listeners outside any guard.
                host.Store.Saving += () => throw new InvalidOperationException("A save's listener failed.");
            }
            else
            {
                new Thread(() => throw new InvalidOperationException("A thread of its own failed.")).Start();
            }
        });
    }
}
