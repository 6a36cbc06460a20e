using System.Diagnostics;
using Palisade.Desktop.Audio;
using Palisade.Game.Table;

namespace Palisade.Desktop;

/// <summary>Runs a host in the window, at its frame rate while it has the focus and not at all otherwise.</summary>
internal sealed class GameLoop(Host host, GameWindow window) : IDisposable
{
    private const int PollMilliseconds = 4, UnfocusedPollMilliseconds = 50;
    private const double UnfocusedRepaintSeconds = 0.5;
    private const string OutOfRoomId = "45005", SaveFailingId = "45006";
    private const string OutOfRoomEnglish = "The game cannot be saved. Is the disk full? It will keep trying.";
    private const string SaveFailingEnglish = "The game cannot be saved. It will keep trying.";

    private readonly Canvas _canvas = new(host.Content);
    private readonly Speakers _speakers = new(host);
    private readonly InputReader _input = new(window, host.Input);
    private readonly Stopwatch _watch = new();
    private readonly SmoothingGovernor _governor = new();
    private bool _isReady;

    private double Now => _watch.Elapsed.TotalSeconds;

    /// <summary>In the player's language once the tables are in; before that, only in English. The disk is named only when full.</summary>
    private string SaveFailingText => (host.Store.IsOutOfRoom, GameBoot.IsPlayable) switch
    {
        (true, true) => TableService.sharedInstance.LanguageTable.GetString(OutOfRoomId),
        (true, false) => OutOfRoomEnglish,
        (false, true) => TableService.sharedInstance.LanguageTable.GetString(SaveFailingId),
        (false, false) => SaveFailingEnglish,
    };

    private (Letterbox Picture, Letterbox Band) _paintedFor;

    private bool FitsWindow => _paintedFor == (window.Picture, window.WorldBand);

    /// <summary>Until the game is ready, a reason why it cannot run means that it never will.</summary>
    private bool CannotStart => !_isReady && host.CannotRun is not null;

    /// <summary>
    /// Starts the game and runs its first frame, in which it builds its tables and begins to load. From here on a quit ends
    /// a game that is set up, whose focus loss and quit find what they save.
    /// </summary>
    public void Start()
    {
        host.Start(GameBoot.StartScene);
        host.Advance(0);
        StopIfCannotStart();
    }

    public void Run(Func<bool> stopRequested)
    {
        try
        {
            Turn(stopRequested);
        }
        finally
        {
            Quit();
        }

        StopIfCannotStart();
    }

    /// <summary>
    /// Ends the game in order. One that could not start ends without its quit, which would read what was never built, and
    /// without a save, so that the folder keeps what it held.
    /// </summary>
    public void Quit()
    {
        if (!CannotStart) host.Quit();
    }

    public void Dispose()
    {
        _speakers.Dispose();
        _canvas.Dispose();
    }

    private void Turn(Func<bool> stopRequested)
    {
        _watch.Start();
        var (lastFrame, nextFrame) = (0.0, 0.0);
        while (!stopRequested() && !window.IsClosing && !CannotStart)
        {
            _input.Poll();
            if (window.HasFocus != host.HasFocus) lastFrame = nextFrame = Now;
            host.SetFocus(window.HasFocus);
            _speakers.Follow();

            var now = Now;
            if (now < nextFrame && (host.HasFocus || FitsWindow))
            {
                Thread.Sleep(
                    host.HasFocus ? Math.Clamp((int)((nextFrame - now) * 1000), 1, PollMilliseconds) : UnfocusedPollMilliseconds);
                continue;
            }

            host.Advance((float)(now - lastFrame));
            if (host.HasFocus || !FitsWindow) Paint();
            // Until the first whole frame, the window keeps its first card.
            if (_canvas.HasFrame) window.Present(_canvas);
            if (host.HasFocus) _governor.Record(Now - now);
            if (!_isReady && (_isReady = GameBoot.IsPlayable)) host.Log.Info(GameBoot.ReadyLine);

            var interval = host.HasFocus ? 1.0 / Math.Max(host.Clock.TargetFrameRate, 1) : UnfocusedRepaintSeconds;
            (lastFrame, nextFrame) = (now, Math.Max(nextFrame + interval, now));
        }
    }

    private void StopIfCannotStart()
    {
        if (CannotStart) throw new GameCannotStart(host.CannotRun!);
    }

    private void Paint()
    {
        _canvas.Scene.IsSmooth = _governor.IsSmooth;
        var (picture, band) = _paintedFor = (window.Picture, window.WorldBand);
        _canvas.Paint(host, picture.Width, picture.Height, reach: band.Width);
        if (host.Store.IsFailing) _canvas.Warn(SaveFailingText);

        // A drag may go on over the world beside the screen, up to the edges of what is drawn.
        var drawn = _canvas.PlaceFor(picture);
        host.Input.ReportReach(picture.ToScreen(new Vector2(drawn.X, 0)).X, picture.ToScreen(new Vector2(drawn.X + drawn.Width, 0)).X);
    }
}

/// <summary>The game could not start, for a reason that its log and the error output have told already.</summary>
internal sealed class GameCannotStart(StartupException reason) : StartupException(reason.Message, reason);
