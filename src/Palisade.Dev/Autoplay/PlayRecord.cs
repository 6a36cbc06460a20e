using static Palisade.Game.BattleServices;

namespace Palisade.Dev;

/// <summary>Watches a game frame by frame and keeps its faults and its pace. Times are seconds of play.</summary>
public sealed partial class PlayRecord
{
    private const int Hour = 3600;

    private readonly GameDriver _game;
    private readonly TextWriter _trace;
    private readonly DateTimeOffset _start;
    private readonly HashSet<string> _told = [];
    private readonly Dictionary<Deed, int> _deeds = [];
    private (ZombieAI Boss, double FirstHit, int Level)? _duel;
    private Host? _host;
    private long _frames;
    private double _lastDeed;
    private bool _wasFighting;
    private int _failedAttempts;

    public PlayRecord(GameDriver game, TextWriter trace)
    {
        (_game, _trace, _start) = (game, trace, game.Clock.Now);
        game.FrameEnded += Watch;
    }

    public double Seconds => _frames / 30.0;

    /// <summary>When the player last merged. At the top level, where the camp runs out of pairs, a discard is as good.</summary>
    public double LastMerge { get; private set; }
    public double? TutorialSeconds { get; private set; }

    /// <summary>The longest time in the camp without a purchase, a merge or a claim, within the first hour.</summary>
    public double LongestWait { get; private set; }

    /// <summary>How long each boss that fell took, from its first wound.</summary>
    public List<double> BossSeconds { get; } = [];
    public int Fights { get; private set; }
    public int FightsLost { get; private set; }

    /// <summary>Whether the camp fights numbered levels, each ending in a timed boss, rather than endless waves.</summary>
    public bool IsLevelMode { get; private set; }

    /// <summary>The highest soldier level of the tables played.</summary>
    public int TopLevel { get; private set; }

    /// <summary>Level bosses that outlasted their time.</summary>
    public int LevelBossesLost { get; private set; }

    public List<Milestone> Milestones { get; } = [];

    /// <summary>Each different error line, and each negative balance, when it first appeared.</summary>
    public List<string> Errors { get; } = [];
    public List<string> Stalls { get; } = [];
    public bool IsClean => Errors.Count == 0 && Stalls.Count == 0;

    public int CountOf(Deed deed) => _deeds.GetValueOrDefault(deed);

    public void Count(Deed deed)
    {
        _deeds[deed] = CountOf(deed) + 1;
        _lastDeed = Seconds;
        if (deed == Deed.Merges || (deed == Deed.Discards && Player.UnlockLevel == Player.maxLevel)) LastMerge = Seconds;
    }

    public void Tell(string what) => _trace.WriteLine(Stamped(what));

    public void AddStall(string what) => Add(Stalls, $"stall: {what}");

    /// <summary>Takes in what the game logged as it closed, and marks where the run ended.</summary>
    public void Close()
    {
        TakeErrors();
        Milestones.Add(Position);
    }

    private static bool IsInDebt => Wallet.Gold() < 0 || Wallet.Gem < 0 || Wallet.SlaveNum < 0 || Wallet.DragonFood < 0;

    private Milestone Position => new(
        Seconds / 60, (_game.Clock.Now - _start).TotalDays, Player.UnlockLevel, Player.Level,
        Tables.RankLevelTable[StageServices.Progress.RankLevel].LevelNum, IsLevelMode ? LevelNumber : 0);

    private static int LevelNumber =>
        1 + Tables.LevelTable.Rows.Select(row => row.Id).ToList().IndexOf(Levels.CurLevelId.IntToString());

    private string Stamped(string what) => FormattableString.Invariant($"{Seconds,8:0.0} {what}");

    private void Add(List<string> faults, string what)
    {
        faults.Add(Stamped(what));
        Tell(what);
    }

    private void AddError(string what)
    {
        if (_told.Add(what)) Add(Errors, $"error: {what}");
    }

    private void TakeErrors()
    {
        foreach (var problem in _game.Host.Log.TakeProblems()) AddError(problem);
    }

    private void Watch()
    {
        _frames++;
        TakeErrors();
        if (!Bootstrap.isInit) return;

        if (_host != _game.Host) Attach();
        if (IsInDebt) AddError("A balance is negative.");
        if (Tutorial.isCompleted) TutorialSeconds ??= Seconds;
        WatchProgress();
        WatchBoss();
        WatchLevelBoss();
        WatchFight();

        if (Bootstrap.CurSceneName != SceneName.IdleScene || !Tutorial.isCompleted) _lastDeed = Seconds;
        if (Seconds < Hour) LongestWait = Math.Max(LongestWait, Seconds - _lastDeed);
    }

    private void Attach()
    {
        (_host, _duel, _wasFighting, IsLevelMode) = (_game.Host, null, false, Bootstrap.IsLevel);
        _failedAttempts = IsLevelMode ? Levels.LevelBackTime : 0;
        TopLevel = Player.maxLevel;
        EventDispatchService.sharedInstance.Register(CustomEventType.SoldierCombileLevelUp, _ => Count(Deed.Merges));
    }

    private void WatchProgress()
    {
        var now = Position;
        if (Milestones is [.., var last] && now with { Minutes = last.Minutes, Days = last.Days } == last) return;

        Milestones.Add(now);
        var place = IsLevelMode ? $"level {now.Level}" : $"stage {now.Stage}";
        Tell(FormattableString.Invariant(
            $"day {now.Days:0.0}: soldier level {now.SoldierLevel}, player level {now.PlayerLevel}, {place}"));
    }

    /// <summary>A boss is timed from its first wound to its death; one that is left behind does not count.</summary>
    private void WatchBoss()
    {
        var boss = Bootstrap.CurSceneName == SceneName.IdleScene ? Zombies.GetBossAi() : null;
        if (_duel is not var (fought, firstHit, level))
        {
            if (boss is { m_Healthy: > 0 } && boss.m_Healthy < boss.m_MaxHealthy)
            {
                _duel = (boss, Seconds, IsLevelMode ? LevelNumber : 0);
            }
        }
        else if (fought.m_Healthy <= 0 || fought != boss)
        {
            _duel = null;
            if (fought.m_Healthy > 0) return;

            BossSeconds.Add(Seconds - firstHit);
            var which = IsLevelMode ? $"level {level} boss" : "boss";
            Tell(FormattableString.Invariant($"{which} at soldier level {Player.UnlockLevel} took {BossSeconds[^1]:0} s"));
        }
    }

    /// <summary>A failed attempt adds to the count of the level's failures, which a win clears.</summary>
    private void WatchLevelBoss()
    {
        if (!IsLevelMode) return;

        var failed = Levels.LevelBackTime;
        if (failed > _failedAttempts)
        {
            LevelBossesLost += failed - _failedAttempts;
            Tell($"level {LevelNumber} boss at soldier level {Player.UnlockLevel} outlasted its time");
        }

        _failedAttempts = failed;
    }

    private void WatchFight()
    {
        var isOnStage = Bootstrap.CurSceneName == SceneName.RankScene;
        var isFighting = isOnStage && StageServices.Board.IsFighting;
        if (_wasFighting && !isFighting && isOnStage)
        {
            var flow = StageServices.Flow;
            Fights++;
            if (flow.IsLose) FightsLost++;
            Tell($"stage {flow.RankLevelData.LevelNum} {(flow.IsLose ? "lost" : "won")} with strength {flow.BoardStrength}");
        }

        _wasFighting = isFighting;
    }
}
