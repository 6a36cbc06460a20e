namespace Palisade.Engine;

/// <summary>A run's game time: frames, and the fixed steps that catch up with them.</summary>
public sealed class FrameClock
{
    public const float FixedStep = 0.02f;
    public const float NominalFrame = 1f / 30;

    /// <summary>A longer stall is forgotten, so that catching up cannot make the next frame longer still.</summary>
    public const float LongestFrame = 0.25f;

    private double _owed;
    private float _frameDelta;

    public int TargetFrameRate { get; set; } = 30;
    public float Scale { get; set; } = 1;
    public long Frame { get; private set; }
    public long FixedSteps { get; private set; }
    public bool InFixedStep { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float RealDelta { get; private set; }

    /// <summary>
    /// The real seconds that the frames took, long stalls included: what the player waited through. The periodic save is
    /// timed by it, so that a slow computer, whose frames are shortened to the longest frame, saves as often as a fast one.
    /// </summary>
    public double WallTime { get; private set; }

    /// <summary>Scaled seconds covered by the running callback: the fixed step inside one, else the frame.</summary>
    public float Delta => InFixedStep ? FixedStep : _frameDelta;

    internal void BeginFrame(float realSeconds)
    {
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        _frameDelta = RealDelta * Scale;
        RealTime += RealDelta;
        WallTime += Math.Max(realSeconds, 0);
        Time += _frameDelta;
        _owed += _frameDelta;
        Frame++;
    }

    internal bool BeginFixedStep()
    {
        if (_owed < FixedStep) return false;

        _owed -= FixedStep;
        FixedSteps++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
