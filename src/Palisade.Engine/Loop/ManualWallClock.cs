namespace Palisade.Engine;

/// <summary>A wall clock that moves only when told to, for runs without a window.</summary>
public sealed class ManualWallClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2025, 3, 10, 9, 0, 0, TimeSpan.Zero);
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
