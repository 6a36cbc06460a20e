namespace Palisade.Game.Tool;

/// <summary>One stretch of a stopwatch, from a start or resume to the next pause or end.</summary>
public sealed class TimeCount(float startTime)
{
    public const int Running = 0, Paused = 1, Ended = 2;

    public float StartTime { get; } = startTime;
    public float EndTime { get; set; } = startTime;
    public int Type { get; set; } = Running;
}
