namespace Palisade.Engine.Ui;

/// <summary>A named animation of a view. It runs on or off the root, and each play completes exactly once.</summary>
public sealed class Transition : IAnimated
{
    private readonly List<Track> _tracks;
    private readonly List<Cue> _cues;
    private Run? _run;

    internal Transition(View owner, string name, IEnumerable<Track> tracks, IEnumerable<Cue> cues)
    {
        (Owner, Name) = (owner, name);
        _tracks = [.. tracks.OrderBy(track => track.Start)];
        _cues = [.. cues.OrderBy(cue => cue.Time)];
        Duration = _tracks.Select(track => track.End).Concat(_cues.Select(cue => cue.Time)).DefaultIfEmpty().Max();
        foreach (var channel in _tracks.GroupBy(track => (track.Target, track.Property)))
        {
            foreach (var (earlier, later) in channel.Zip(channel.Skip(1))) (earlier.Next, later.Previous) = (later, earlier);
        }
    }

    public View Owner { get; }

    public string Name { get; }

    public float Duration { get; }

    public bool IsPlaying => _run is not null;

    /// <summary>The speed of play; it may be changed while the transition runs.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>How often a plain <see cref="Play(Action)"/> runs it.</summary>
    internal int Passes { get; init; } = 1;

    /// <summary>Whether it plays by itself for as long as its view is on the root.</summary>
    internal bool Automatic { get; init; }

    bool IAnimated.IsRunning => IsPlaying;

    /// <summary>Shows the first frame at once. A play that is still running is finished first, with its completion.</summary>
    public void Play(Action? completed = null) => Play(Passes, completed);

    /// <summary>Plays several times in a row, or <see cref="Tween.Forever"/>.</summary>
    public void Play(int times, Action? completed = null, float delay = 0) =>
        Begin(new Run(0, Duration, completed) { PassesLeft = times, Elapsed = -delay, Whole = true });

    public void PlayBackwards(Action? completed = null) => Begin(new Run(Duration, 0, completed) { Backwards = true });

    /// <summary>Plays the stretch between two times in seconds; from 0 to 0 sets the first frame.</summary>
    public void PlayRange(float from, float to, Action? completed = null) => Begin(new Run(from, to, completed));

    /// <summary>Drops a running play, without its completion, and shows what was there before the first frame.</summary>
    public void Rewind()
    {
        Stop();
        _tracks.ForEach(track => track.Rewind());
        Show(new Run(Duration, 0, null) { Backwards = true }, 0);
    }

    /// <summary>Stops where it is, without the completion.</summary>
    public void Stop() => _run = null;

    /// <summary>Stops a running play at its end state; the completion runs only if asked for.</summary>
    public void Finish(bool complete = false)
    {
        if (_run is not { } run) return;
        _run = null;
        Show(run, run.To, settled: true);
        if (complete) run.Complete();
    }

    /// <summary>Sets what is called when play passes the hook or key of that label.</summary>
    public void SetHook(string label, Action? action)
    {
        if (_cues.Find(cue => cue.Label == label) is { } found) found.Action = action;
        else Owner.ReportMissing("transition hook", $"{Name}:{label}");
    }

    public void SetKey(string label, float value) => SetKey(label, new Vector2(value));

    public void SetKey(string label, Vector2 value) => SetKey(label, PropertyValue.Of(value));

    /// <summary>Sets a labelled text or icon key.</summary>
    public void SetKey(string label, string value) => SetKey(label, PropertyValue.Of(value));

    Widget? IAnimated.Subject => Owner;

    void IAnimated.Advance(float seconds)
    {
        if (_run is not { } run) return;
        run.Elapsed += seconds * TimeScale;
        while (run.Elapsed >= 0 && _run == run)
        {
            var covered = MathF.Min(run.Elapsed, run.Length);
            var lingers = run is { Whole: true, PassesLeft: 1 } && _tracks.Exists(track => track.IsEndless);
            Show(run, lingers ? run.Elapsed : run.TimeAfter(covered));
            FireCues(run, covered);
            if (_run != run || run.Elapsed < run.Length) return;
            if (run.PassesLeft is 0 or 1 || run.Length <= 0)
            {
                if (!lingers) _run = null;
                run.Complete();
                return;
            }

            run.NextPass();
            _tracks.ForEach(track => track.Rewind());
        }
    }

    private void Begin(Run run)
    {
        Finish(complete: true);
        _run = run;
        _tracks.ForEach(track => track.Rewind());
        Show(run, run.From);
        UiRoot.Current.Animate(this);
    }

    private void Show(Run run, float time, bool settled = false)
    {
        foreach (var track in _tracks) track.Show(time, run.Backwards, settled);
    }

    private void FireCues(Run run, float covered)
    {
        var since = run.CuedUntil;
        run.CuedUntil = covered;
        foreach (var cue in _cues)
        {
            var distance = run.Backwards ? run.From - cue.Time : cue.Time - run.From;
            if (distance >= 0 && distance > since && distance <= covered && _run == run) UiRoot.Guard(cue.Action);
        }
    }

    private void SetKey(string label, PropertyValue value)
    {
        var keys = _tracks.SelectMany(track => track.Keys).Where(key => key.Label == label).ToList();
        if (keys.Count == 0) Owner.ReportMissing("transition key", $"{Name}:{label}");
        keys.ForEach(key => key.Value = value);
        _tracks.ForEach(track => track.Invalidate());
    }

    private sealed class Run(float from, float to, Action? completed)
    {
        private Action? _completed = completed;

        public float From => from;

        public float To => to;

        public float Length => MathF.Abs(to - from);

        public bool Backwards { get; init; }

        public bool Whole { get; init; }

        public int PassesLeft { get; set; } = 1;

        public float Elapsed { get; set; }

        public float CuedUntil { get; set; } = -1;

        public float TimeAfter(float covered) => covered == Length ? to : from + (Backwards ? -covered : covered);

        public void NextPass()
        {
            Elapsed -= Length;
            CuedUntil = -1;
            if (PassesLeft > 0) PassesLeft--;
        }

        public void Complete()
        {
            var action = _completed;
            _completed = null;
            UiRoot.Guard(action);
        }
    }
}
