namespace Palisade.Engine;

/// <summary>Shorthand for the current host's <see cref="FrameClock"/>.</summary>
public static class Time
{
    public const float FixedStep = FrameClock.FixedStep;

    /// <inheritdoc cref="FrameClock.Delta"/>
    public static float Delta => Host.Current.Clock.Delta;
    public static float RealDelta => Host.Current.Clock.RealDelta;

    /// <summary>Scaled seconds since the start.</summary>
    public static double Now => Host.Current.Clock.Time;

    /// <summary>Unscaled seconds since the start, not counting time spent unfocused.</summary>
    public static double Real => Host.Current.Clock.RealTime;
    public static long Frame => Host.Current.Clock.Frame;
}
