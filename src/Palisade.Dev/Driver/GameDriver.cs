using System.Runtime.CompilerServices;

namespace Palisade.Dev;

/// <summary>
/// Plays the shipped game without a window, as a player would. Any error line in its log fails the step that caused it.
/// </summary>
/// <remarks>Its host is the current one of the calling thread, so the game's static members can be read at any time.</remarks>
public sealed partial class GameDriver : IDisposable
{
    private readonly HostOptions _options;
    private readonly Action<LogLevel, string>? _listen;
    private int _runs;

    private GameDriver(GameSetup setup)
    {
        var shipped = GameBoot.Options;
        _options = shipped with
        {
            Settings = setup.Settings.Aggregate(shipped.Settings, (settings, change) => settings.With(change)),
            SaveFile = setup.SaveFile ?? shipped.SaveFile,
            DataFolder = setup.DataFolder,
            Device = setup.Device with { Language = setup.Language },
            WallClock = Clock,
            Seed = setup.Seed,
        };
        _listen = setup.Listen;
        setup.WriteSave(_options);
        Host = Launch();
    }

    public Host Host { get; private set; }
    public ManualWallClock Clock { get; } = new();

    /// <summary>Called after every frame.</summary>
    public event Action? FrameEnded;

    /// <summary>Starts the game and stops at its first frame, on the loading screen.</summary>
    public static GameDriver Launch(GameSetup setup) => new(setup);

    /// <summary>Starts the game, by default for a new player, and waits for the camp.</summary>
    public static GameDriver Start(GameSetup? setup = null)
    {
        var game = Launch(setup ?? new GameSetup());
        game.WaitForCamp();
        return game;
    }

    /// <summary>Starts a game in the camp with every lesson behind it.</summary>
    public static GameDriver AfterTutorial(params (int Slot, int Level)[] soldiers) =>
        Start(new GameSetup { Lessons = Lessons.All, Soldiers = soldiers });

    public void Frame()
    {
        Clock.Advance(FrameClock.NominalFrame);
        Host.Advance();
        FrameEnded?.Invoke();
        if (Host.Log.Problems.Count > 0) throw new PlayException(string.Join('\n', Host.Log.TakeProblems().Distinct().Take(5)));
    }

    public void Wait(double seconds)
    {
        for (var frames = (int)Math.Round(seconds / FrameClock.NominalFrame); frames > 0; frames--) Frame();
    }

    /// <summary>Plays until the condition holds or the time is up, and says which.</summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var frames = seconds / FrameClock.NominalFrame; !condition(); frames--)
        {
            if (frames <= 0) return false;
            Frame();
        }

        return true;
    }

    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PlayException($"After {seconds} s still not: {what}. On screen: {OnScreen}.");
    }

    /// <summary>Leaves the window for a while and comes back.</summary>
    public void Away(double minutes)
    {
        Host.SetFocus(false);
        Clock.Advance(minutes * 60);
        Host.SetFocus(true);
        Frame();
    }

    /// <summary>Closes the game, or kills it, then starts it again on the same save and waits for the camp.</summary>
    public void Restart(double minutesAway = 0, bool crash = false)
    {
        if (!crash) Host.Quit();
        var log = Host.Log;
        Host.Dispose();
        Clock.Advance(minutesAway * 60);
        Host = Launch();
        foreach (var problem in log.TakeProblems()) Host.Log.Error(problem);
        WaitForCamp();
    }

    public void WaitForCamp() =>
        WaitUntil(() => GameController.Instance.CurSceneName == SceneName.IdleScene && GameBoot.IsPlayable);

    public void Dispose() => Host.Dispose();

    private Host Launch()
    {
        var log = new RunLog();
        log.Written += _listen;
        var host = GameBoot.CreateHost(_options with { Log = log, Seed = _options.Seed + _runs++ });
        host.Start(GameBoot.StartScene);
        return host;
    }
}
