namespace Palisade.Engine;

/// <summary>The pointer and the keys. One frame and one fixed step each see every edge exactly once.</summary>
public sealed class PlayerInput
{
    private readonly Queue<(Vector2 Position, bool Down)> _pointerReports = new();
    private readonly HashSet<Key> _keysHeld = [];
    private Edges _incoming = new();
    private Edges _frame = new();
    private readonly Edges _fixed = new();
    private bool _inFixedStep;
    private (Vector2 Position, bool Down) _lastReport;

    public static PlayerInput Current => Host.Current.Input;

    /// <summary>The pointer in <see cref="Screen"/> pixels, y up.</summary>
    public Vector2 Pointer { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>
    /// The span of screen x, in <see cref="Screen"/> pixels, over which the window shows the world: the screen's own width,
    /// or more in a window wider than the screen, where the world goes on beside it.
    /// </summary>
    public (float Left, float Right) Reach { get; private set; } = (0, Screen.Width);
    public bool WentDown => Seen.Down;
    public bool WentUp => Seen.Up;

    /// <summary>Whether this release was forced by a focus loss; it ends a drag but is no tap.</summary>
    public bool WasCancelled => Seen.Cancelled;

    /// <summary>Wheel notches in this frame; away from the player is positive.</summary>
    public float Wheel => _frame.Wheel;

    /// <summary>The characters typed in this frame.</summary>
    public string Typed => _frame.Typed;

    private Edges Seen => _inFixedStep ? _fixed : _frame;

    public bool KeyWentDown(Key key) => Seen.Keys.Contains(key);

    public bool IsKeyDown(Key key) => _keysHeld.Contains(key);

    /// <summary>Tells the game where the pointer is and whether its button is held.</summary>
    public void ReportPointer(Vector2 position, bool down)
    {
        if (_lastReport == (position, down)) return;

        _lastReport = (position, down);
        _pointerReports.Enqueue(_lastReport);
    }

    /// <summary>Tells the game how far the window shows the world beside the screen; never less than the screen.</summary>
    public void ReportReach(float left, float right) =>
        Reach = (Math.Clamp(left, -Screen.WidestOverhang, 0), Math.Clamp(right, Screen.Width, Screen.Width + Screen.WidestOverhang));

    public void ReportKey(Key key, bool down)
    {
        if (!down) _keysHeld.Remove(key);
        else if (_keysHeld.Add(key)) _incoming.Keys.Add(key);
    }

    public void ReportWheel(float notches) => _incoming.Wheel += notches;

    public void ReportTyped(string text) => _incoming.Typed += text;

    internal void Cancel()
    {
        _pointerReports.Clear();
        _keysHeld.Clear();
        _lastReport = (Pointer, false);
        if (!IsDown) return;

        _pointerReports.Enqueue(_lastReport);
        _incoming.Cancelled = true;
    }

    internal void BeginFrame()
    {
        (_frame, _incoming) = (_incoming, _frame);
        _incoming.Clear();

        // One button edge a frame, so that a click shorter than a frame is still a press and then a release.
        while (!_frame.Down && !_frame.Up && _pointerReports.TryDequeue(out var report))
        {
            _frame.Down = report.Down && !IsDown;
            _frame.Up = !report.Down && IsDown;
            (Pointer, IsDown) = report;
        }

        _fixed.Add(_frame);
    }

    internal void BeginFixedStep() => _inFixedStep = true;

    internal void EndFixedStep()
    {
        _inFixedStep = false;
        _fixed.Clear();
    }

    private sealed class Edges
    {
        public bool Down { get; set; }
        public bool Up { get; set; }
        public bool Cancelled { get; set; }
        public float Wheel { get; set; }
        public string Typed { get; set; } = "";
        public List<Key> Keys { get; } = [];

        public void Add(Edges other)
        {
            Down |= other.Down;
            Up |= other.Up;
            Cancelled |= other.Cancelled;
            Keys.AddRange(other.Keys);
        }

        public void Clear()
        {
            (Down, Up, Cancelled, Wheel, Typed) = (false, false, false, 0, "");
            Keys.Clear();
        }
    }
}
