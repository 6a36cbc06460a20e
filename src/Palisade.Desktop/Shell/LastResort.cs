namespace Palisade.Desktop;

/// <summary>
/// What becomes of an error that nothing else caught. It goes into the game's log, the game ends in order, which saves it,
/// and the player is told in a sentence. An error on another thread hands the ending to the game's own thread and waits
/// there, since the process ends as soon as it is let go.
/// </summary>
internal sealed class LastResort
{
    /// <summary>How long the game's thread has to take over from another before that one gives up on it.</summary>
    private static readonly TimeSpan TakeOverWithin = TimeSpan.FromSeconds(15);

    private readonly int _gameThread = Environment.CurrentManagedThreadId;
    private readonly ManualResetEventSlim _takenOver = new();
    private readonly Lock _gate = new();
    private RunLog? _log;
    private string _logFile = "";
    private volatile Exception? _elsewhere;

    private LastResort()
    {
    }

    /// <summary>An error on another thread is waiting for the game to end.</summary>
    public bool HasFailedElsewhere => _elsewhere is not null;

    /// <summary>Watches the whole process from the calling thread on, which is the game's own.</summary>
    public static LastResort Install()
    {
        var resort = new LastResort();
        AppDomain.CurrentDomain.UnhandledException += (_, given) => resort.OnUnhandled((Exception)given.ExceptionObject);
        // Work whose outcome nobody read has ended already; nothing waits on it, so the game goes on.
        TaskScheduler.UnobservedTaskException += (_, given) =>
        {
            resort.Write(LogLevel.Warning, $"Background work failed unnoticed: {given.Exception.GetBaseException()}");
            given.SetObserved();
        };
        return resort;
    }

    /// <summary>Sends what is caught from here on to a run's log as well as to the error output, until disposed.</summary>
    public IDisposable Into(RunLog log, string logFile)
    {
        lock (_gate) (_log, _logFile) = (log, logFile);
        return new Detach(this);
    }

    /// <summary>Writes an error down. Always true, so that it can stand in an exception filter, before anything unwinds.</summary>
    public bool Record(Exception error)
    {
        Write(LogLevel.Error, $"The game stopped on an unexpected error: {error}");
        return true;
    }

    /// <summary>The sentence for the player once the game has ended on an error.</summary>
    public string Sentence(bool isSaved) => isSaved
        ? $"The game stopped on an unexpected error, and your game is saved{WhereTold}."
        : $"The game stopped on an unexpected error and could not save, so the last good save is kept{WhereTold}.";

    /// <summary>The sentence for an error before the game began or after it ended, which claims no save.</summary>
    public string SentenceOutsidePlay() => $"The game stopped on an unexpected error, and its last save is kept{WhereTold}.";

    /// <summary>The game's thread has ended the game after an error elsewhere; that thread need wait no longer.</summary>
    public void TakeOver()
    {
        if (HasFailedElsewhere) _takenOver.Set();
    }

    private string WhereTold => _logFile.Length > 0 ? $"; what happened is written in {_logFile}" : "";

    private void OnUnhandled(Exception error)
    {
        Record(error);
        if (Environment.CurrentManagedThreadId == _gameThread) return;

        _elsewhere = error;
        if (_takenOver.Wait(TakeOverWithin))
        {
            // The game's thread tells the player and ends the process itself.
            Thread.Sleep(Timeout.Infinite);
        }

        var sentence = Sentence(isSaved: false);
        Console.Error.WriteLine(sentence);
        if (OperatingSystem.IsWindows()) Win32.Tell(sentence);
    }

    private void Write(LogLevel level, string message)
    {
        RunLog? log;
        lock (_gate) log = _log;
        if (log is null)
        {
            Console.Error.WriteLine(message);
        }
        else if (level == LogLevel.Error)
        {
            log.Error(message);
        }
        else
        {
            log.Warn(message);
        }
    }

    private sealed class Detach(LastResort resort) : IDisposable
    {
        public void Dispose()
        {
            lock (resort._gate) resort._log = null;
        }
    }
}
