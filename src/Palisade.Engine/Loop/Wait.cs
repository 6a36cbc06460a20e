namespace Palisade.Engine;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly record struct Wait
{
    public static Wait NextFrame => default;
    public static Wait FixedStep => new() { Point = ResumePoint.FixedStep };
    public static Wait EndOfFrame => new() { Point = ResumePoint.EndOfFrame };

    internal ResumePoint Point { get; private init; }
    internal float Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Asks once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(Routine other) => Until(() => !other.IsRunning);
}
