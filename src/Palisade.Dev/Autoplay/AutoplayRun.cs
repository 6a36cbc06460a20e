namespace Palisade.Dev;

/// <summary>Takes the bot, and the monkey if asked, through the visits of a plan, and notices when the game is stuck.</summary>
public sealed class AutoplayRun
{
    private const int MinutesAway = 8 * 60;
    private const int MostStalls = 3;

    /// <summary>Small, as drawing takes far longer than play: the renderer reads the same whatever the size.</summary>
    private const int PaintedWidth = 120;

    /// <summary>
    /// Free soldiers keep coming, so a player who can reach the camp and play has something to merge well within this time,
    /// even after a trip to the stages.
    /// </summary>
    private const int SecondsToMerge = 420;

    private readonly AutoplayPlan _plan;
    private readonly GameDriver _game;
    private readonly PlayRecord _record;
    private readonly Bot _bot;
    private readonly Monkey? _monkey;
    private double _watchedSince;

    private AutoplayRun(AutoplayPlan plan, GameDriver game)
    {
        (_plan, _game, _record) = (plan, game, new PlayRecord(game, plan.Trace));
        var dice = new Random(plan.Setup.Seed);
        _bot = new Bot(new Hand(game, _record, dice));
        _monkey = plan.Monkey ? new Monkey(game, _record, dice) : null;
        if (plan.Album is { } album) game.FrameEnded += () => album.Watch(game, _record.Seconds);
        if (plan.Painter is { } painter) game.FrameEnded += () => painter.Paint(game.Host, PaintedWidth);
    }

    /// <summary>No merge has shown yet that the monkey's last burst left the game playable.</summary>
    private bool IsInDoubt => _monkey is { Bursts: > 0 } && _record.LastMerge <= _watchedSince;

    public static PlayRecord Play(AutoplayPlan plan)
    {
        using var game = GameDriver.Launch(plan.Setup);
        var run = new AutoplayRun(plan, game);
        run.PlayVisits();
        game.Host.Quit();
        run._record.Close();
        return run._record;
    }

    private void PlayVisits()
    {
        var isRunning = Attempt(_game.WaitForCamp);
        for (var visit = 0; visit < _plan.Visits && isRunning; visit++)
        {
            if (visit > 0) isRunning = Attempt(() => _game.Restart(MinutesAway));
            _bot.BeginVisit();
            var end = _record.Seconds + _plan.Minutes * 60;
            while (isRunning && _record.Seconds < end) isRunning = Attempt(Turn);
            while (isRunning && IsInDoubt) isRunning = Attempt(MoveBot);
        }
    }

    private void Turn()
    {
        if (_monkey is { IsRested: true } && !IsInDoubt)
        {
            _monkey.Burst();
            _watchedSince = _record.Seconds;
        }

        MoveBot();
    }

    private void MoveBot()
    {
        _bot.Move();
        if (_record.Seconds - Math.Max(_record.LastMerge, _watchedSince) > SecondsToMerge)
        {
            throw new PlayException($"Nothing was merged for {SecondsToMerge} s. On screen: {string.Join(", ", _game.Screens)}.");
        }
    }

    /// <summary>Answers a stall as a player would, by starting the game again, and says whether play can go on.</summary>
    private bool Attempt(Action play)
    {
        try
        {
            play();
            return true;
        }
        catch (PlayException stall)
        {
            _record.AddStall(stall.Message);
            _plan.Album?.Take(_game, _record.Seconds, "stall");
            _watchedSince = _record.Seconds;
            return _record.Stalls.Count < MostStalls && Attempt(() => _game.Restart());
        }
    }
}
