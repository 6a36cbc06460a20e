using System.Globalization;

/// <summary>
/// Loaded into a running game by the runtime (DOTNET_STARTUP_HOOKS), to plant a fault that nothing in the game catches:
/// on the game's own thread, a listener of the periodic save that throws; or a thread of its own that throws. Either way
/// it first changes the save, so that a test can see whether the game still saved. Or, planting nothing, it measures on the
/// game's own thread, once the window is open, how the heap gives back blocks that were freed, and logs that.
/// </summary>
internal static class StartupHook
{
    public const string Variable = "PALISADE_PLANTED_FAULT", Key = "planted", Value = "before the fault";

    /// <summary>Runs on the game's thread before the game does.</summary>
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { } where) CultureInfo.CurrentCulture = new Planting(where);
    }

    private static void Plant(Host host, string where) => host.Post(() =>
    {
        if (where == Palisade.Desktop.Tests.NativeHeapTests.InTheGame)
        {
            host.Log.Info(Palisade.Desktop.Tests.NativeHeapTests.Measure());
            return;
        }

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

    /// <summary>
    /// The game's run is reached only from its own thread. That thread writes numbers and times all the time, and asks
    /// its culture how each time, so the first question once there is a run plants the fault.
    /// </summary>
    private sealed class Planting(string where) : CultureInfo("")
    {
        private bool _isPlanted;

        public override NumberFormatInfo NumberFormat
        {
            get => Asked(base.NumberFormat);
            set => base.NumberFormat = value;
        }

        public override DateTimeFormatInfo DateTimeFormat
        {
            get => Asked(base.DateTimeFormat);
            set => base.DateTimeFormat = value;
        }

        private T Asked<T>(T answer)
        {
            if (!_isPlanted && Current() is { } host)
            {
                _isPlanted = true;
                Plant(host, where);
            }

            return answer;
        }

        private static Host? Current()
        {
            try
            {
                return Host.Current;
            }
            catch (InvalidOperationException)
            {
                return null;
            }
        }
    }
}
